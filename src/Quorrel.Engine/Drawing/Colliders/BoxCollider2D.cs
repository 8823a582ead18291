/*
 * Hit-tests a box centred on Offset in the object's own space, where turns and scale are already
 * undone; edges count as inside.
 */
namespace Quorrel.Engine;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set => PointerEvents.NoteTargetsChanged(ref field, value); } = Vector2.One;

    protected override Vector2 LocalSize => Size;

    protected override bool ContainsLocal(Vector2 fromCenter) =>
        Math.Abs(fromCenter.X) <= Size.X / 2 && Math.Abs(fromCenter.Y) <= Size.Y / 2;
}
