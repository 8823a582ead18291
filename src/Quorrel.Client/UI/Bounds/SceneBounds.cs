/*
 * Shrinks what the main or toolkit camera sees by margins; without a camera the bounds are empty.
 */
using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>The screen around the world origin, less margins.</summary>
public class SceneBounds : ProceduralBounds
{
    /// <summary>Top, then bottom.</summary>
    public Vector2 VerticalMargin { get; set; }

    /// <summary>Right, then left.</summary>
    public Vector2 HorizontalMargin { get; set; }

    public override Bounds GenerateBounds()
    {
        if ((CurrentScene?.BaseScene.MainCamera?.ScreenExtents ?? ScreenUtils.GetSprite2dCamera()?.ScreenExtents) is not { } screen)
        {
            return default;
        }

        // With a 20 by 10 screen and margins right 1, left 2, top 3, bottom 1, min is (-8, -4) and
        // max (9, 2).
        var half = screen.Size / 2;
        var min = new Vector2(HorizontalMargin.Y, VerticalMargin.Y) - half;
        var max = half - new Vector2(HorizontalMargin.X, VerticalMargin.X);
        return new Bounds(Rect.FromMinMax(min, max));
    }
}
