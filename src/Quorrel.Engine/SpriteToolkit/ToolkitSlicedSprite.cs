namespace Quorrel.Engine;

/// <summary>A toolkit sprite of any size, whose corners keep theirs.</summary>
public class ToolkitSlicedSprite : ToolkitSprite
{
    public ToolkitSlicedSprite()
    {
    }

    public ToolkitSlicedSprite(SpriteCollection? collection, string spriteName)
        : base(collection, spriteName)
    {
    }

    public ToolkitSlicedSprite(Sprite definition)
        : base(definition)
    {
    }

    /// <summary>Width and height in the definition's pixels, which for our own art are world units.</summary>
    public Vector2 Dimensions { get; set; } = new(50);

    /// <summary>The point of the box that lies at the object's position.</summary>
    public AnchorPoint Anchor { get; set; } = AnchorPoint.MiddleCenter;

    private protected override Rect Rect => new(-Anchor.ToPivot() * Dimensions / PixelsPerUnit, Dimensions / PixelsPerUnit);

    private protected override SpriteFit Fit => SpriteFit.Sliced;

    private float PixelsPerUnit => Definition?.PixelsPerUnit ?? 1;

    /// <summary>The dimensions at which this sprite would be as large as a box in the world.</summary>
    public Vector2 DimensionsOf(Bounds worldBounds)
    {
        var scale = Vector2.Abs(Scale.XY() * Transform.WorldScale.XY());
        var size = worldBounds.Size.XY() * PixelsPerUnit;
        return new Vector2(scale.X > 0 ? size.X / scale.X : 0, scale.Y > 0 ? size.Y / scale.Y : 0);
    }

    /// <summary>
    /// The dimensions at which this sprite would be as large as a box of an object beneath it, given in that object's own space: unlike
    /// a box in the world, it holds while an opening screen still has everything shrunk to nothing.
    /// </summary>
    public Vector2 DimensionsOf(Bounds localBounds, Transform within)
    {
        var between = Vector2.One;
        for (var step = within; step is not null && step != Transform; step = step.Parent)
            between *= Vector2.Abs(step.LocalScale.XY());
        var scale = Vector2.Abs(Scale.XY());
        var size = localBounds.Size.XY() * between * PixelsPerUnit;
        return new Vector2(scale.X > 0 ? size.X / scale.X : 0, scale.Y > 0 ? size.Y / scale.Y : 0);
    }
}
