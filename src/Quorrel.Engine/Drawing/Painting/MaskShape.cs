namespace Quorrel.Engine;

/// <summary>The outline of a mask: a rectangle with elliptical corners, which clips far faster than a picture's alpha would.</summary>
public readonly record struct MaskShape(Rect Rect, Vector2 Radius = default)
{
    public static MaskShape Of(Sprite? sprite, Rect rect, SpriteFit fit, float borderScale = 1)
    {
        if (sprite == null || sprite.Texture == null)
        {
            return new MaskShape(rect);
        }

        var stretches = fit == SpriteFit.Stretch || sprite.Border == Vector4.Zero;
        var unitsPerPixel = stretches ? Vector2.Abs(rect.Size) / sprite.Rect.Size : new Vector2(borderScale / sprite.PixelsPerUnit);
        return new MaskShape(rect, sprite.CornerRadius * unitsPerPixel);
    }
}
