/*
 * Fits the mask once, at start; if the bounds change later, InitializeMaskRegion has to be called
 * again.
 */
using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>A mask whose sprite covers the procedural bounds of its object.</summary>
public class WidgetMaskDinamic : Node
{
    public void InitializeMaskRegion()
    {
        // Without a sprite that has a definition, or without ProceduralBounds, scale and position
        // stay as they are.
        if (GetComponent<ToolkitSprite>() is not { Definition: { } picture } sprite || GetComponent<ProceduralBounds>() is not { } region)
            return;

        var bounds = region.GetMaxBounds();
        sprite.Scale = bounds.Size.ScaledInverse(picture.Size.ToVector3() * Transform.WorldScale);
        Transform.Position = bounds.Center;
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitializeMaskRegion();
    }
}
