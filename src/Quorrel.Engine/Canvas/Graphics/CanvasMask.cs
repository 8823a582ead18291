namespace Quorrel.Engine;

/// <summary>Shows what is beneath it, and lets the pointer reach it, only within the object's graphic, or rectangle if it has none.</summary>
public sealed class CanvasMask : CanvasBehaviour
{
    public bool ShowGraphic { get; set; } = true;

    internal void Clip(DrawContext context, Graphic? shape, bool outside)
    {
        if (shape is null)
            context.ClipRect(RectTransform.Rect, outside);
        else
            shape.Clip(context, outside);
    }
}
