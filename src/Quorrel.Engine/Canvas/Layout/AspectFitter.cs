namespace Quorrel.Engine;

public enum AspectMode
{
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    CoverParent,
}

/// <summary>Keeps its object at a ratio of width to height.</summary>
public sealed class AspectFitter : LayoutBehaviour, ILayoutFitter
{
    public AspectMode Mode { get; set => SetLayoutProperty(ref field, value); } = AspectMode.FitInParent;

    public float AspectRatio { get; set => SetLayoutProperty(ref field, Math.Max(value, 0.001f)); } = 1;

    public void Fit(CanvasAxis axis)
    {
        var rect = RectTransform;
        if (Mode == AspectMode.WidthControlsHeight)
        {
            rect.SetSize(CanvasAxis.Vertical, rect.Rect.Width / AspectRatio);
        }
        else if (Mode == AspectMode.HeightControlsWidth)
        {
            rect.SetSize(CanvasAxis.Horizontal, rect.Rect.Height * AspectRatio);
        }
        else if (rect.Parent is RectTransform { Rect: var room })
        {
            // Stretched anchors make the parent's next change of size a change of this rectangle, and so a new fit.
            rect.Stretch();
            var atFullHeight = room.Height * AspectRatio;
            var width = Mode == AspectMode.FitInParent ? Math.Min(room.Width, atFullHeight) : Math.Max(room.Width, atFullHeight);
            rect.SizeDelta = new Vector2(width, width / AspectRatio) - room.Size;
        }
    }
}
