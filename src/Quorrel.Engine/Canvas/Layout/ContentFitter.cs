namespace Quorrel.Engine;

/// <summary>Gives its object the size that the object's own text, image or group prefers.</summary>
public sealed class ContentFitter : LayoutBehaviour, ILayoutFitter
{
    public bool FitWidth { get; set => SetLayoutProperty(ref field, value); }

    public bool FitHeight { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>The fitted size stops growing here.</summary>
    public Vector2 MaxSize { get; set => SetLayoutProperty(ref field, value); } = new(float.PositiveInfinity);

    public void Fit(CanvasAxis axis)
    {
        if (axis == CanvasAxis.Horizontal ? FitWidth : FitHeight)
            RectTransform.SetSize(axis, Math.Min(CanvasLayout.Measure(RectTransform, axis).Preferred, MaxSize[(int)axis]));
    }
}
