namespace Quorrel.LegacyUI;

/// <summary>
/// The ring of a round avatar: its own sprite in the ring's colour, and over it an edge that keeps its own colour, so that a ring
/// painted in a row's colour still stands out from the row.
/// </summary>
public sealed class AvatarRingSprite : ToolkitSlicedSprite
{
    public AvatarRingSprite(SpriteCollection collection, string spriteName, Sprite edge)
        : base(collection, spriteName) => Edge = edge;

    public Sprite Edge { get; }

    public Color EdgeColor { get; init; } = Color.White;

    protected override void Draw(DrawContext context)
    {
        base.Draw(context);
        if (Definition is null)
            return;

        // The edge covers the same box, so it follows the ring's size, order and fading without being told.
        context.SetTransform(Transform.LocalToWorld);
        context.DrawSprite(Edge, LocalBounds.ToRect(), EdgeColor with { A = EdgeColor.A * Color.A }, material: CurrentMaterial);
    }
}
