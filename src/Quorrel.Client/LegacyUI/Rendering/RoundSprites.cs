namespace Quorrel.LegacyUI;

/// <summary>A sprite drawn inside the circle (or ellipse) of its own box: a player's picture that arrives square.</summary>
public sealed class RoundSpriteRenderer : SpriteRenderer
{
    protected override void Draw(DrawContext context)
    {
        RoundClip.Apply(context, LocalBounds.ToRect());
        base.Draw(context);
    }
}

/// <summary>A toolkit sprite drawn inside the circle of its box, as the placeholder face of a round avatar.</summary>
public sealed class RoundToolkitSprite : ToolkitSlicedSprite
{
    public RoundToolkitSprite(SpriteCollection collection, string spriteName)
        : base(collection, spriteName)
    {
    }

    protected override void Draw(DrawContext context)
    {
        RoundClip.Apply(context, LocalBounds.ToRect());
        base.Draw(context);
    }
}

internal static class RoundClip
{
    // The compositor restores the canvas after each renderer, so the clip ends with the sprite.
    public static void Apply(DrawContext context, Rect box)
    {
        var radius = Math.Min(Math.Abs(box.Width), Math.Abs(box.Height)) / 2;
        context.ClipRounded(box, new Vector4(radius));
    }
}
