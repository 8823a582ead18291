namespace Quorrel.Engine;

/// <summary>Shows what is beneath it, and lets the pointer reach it, only within the object's graphic, or rectangle if it has none.</summary>
public sealed class CanvasMask : CanvasBehaviour
{
    public bool ShowGraphic
    {
        get;
        set
        {
            if (field != value && IsAttached)
                PictureLog.MarkTree(SceneObject);
            field = value;
        }
    } = true;

    private protected override bool ChangesPictureBeneath => true;

    protected internal override void WhenRectChanged() => PictureLog.MarkTree(SceneObject);

    internal void Clip(DrawContext context, Graphic? shape, bool outside)
    {
        if (shape is null)
            context.ClipRect(RectTransform.Rect, outside);
        else
            shape.Clip(context, outside);
    }
}
