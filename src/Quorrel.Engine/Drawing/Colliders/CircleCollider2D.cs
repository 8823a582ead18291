/*
 * Hit-tests a circle in the object's own space, rim included, and measures its world box straight
 * from the matrix.
 */
namespace Quorrel.Engine;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set => PointerEvents.NoteTargetsChanged(ref field, value); } = 0.5f;

    // The box around a circle does not grow as the circle turns.
    public override Bounds Bounds
    {
        get
        {
            var matrix = Transform.LocalToWorld;
            // Each world axis reaches as far as its matrix column is long: turned by 45 degrees,
            // Hypot(0.71, 0.71) is 1, so the width stays 2 * Radius.
            var stretch = new Vector2(float.Hypot(matrix.M11, matrix.M21), float.Hypot(matrix.M12, matrix.M22));
            return new Bounds(Rect.FromCenter(Vector2.Transform(Offset, matrix), LocalSize * stretch), Transform.Position.Z);
        }
    }

    protected override Vector2 LocalSize => new(2 * Radius);

    protected override bool ContainsLocal(Vector2 fromCenter) => fromCenter.Length() <= Radius;
}
