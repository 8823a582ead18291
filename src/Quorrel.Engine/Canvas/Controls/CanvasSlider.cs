namespace Quorrel.Engine;

/// <summary>
/// A value between two limits, shown from left to right, or from right to left for a language written that way. Made
/// non-interactable it serves as a progress bar.
/// </summary>
public class CanvasSlider : CanvasControl, IPrepareDragHandler, IDragHandler
{
    private float current;

    public event Action<float>? ValueChanged;

    /// <summary>Stretched from its parent's starting edge as far as the value.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>Whether the lowest value is at the right and the bar grows leftwards.</summary>
    public bool FromTheRight { get; set; }

    /// <summary>Moved along its parent.</summary>
    public RectTransform? Handle { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotify(value);
            if (current != before)
                ValueChanged?.Invoke(current);
        }
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, current);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    public void SetWithoutNotify(float value)
    {
        // Progress is often a quotient, and nothing out of nothing is an empty bar.
        var clamped = float.IsNaN(value) ? MinValue : Maths.Clamp(value, MinValue, MaxValue);
        current = WholeNumbers ? MathF.Round(clamped) : clamped;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnPrepareDrag(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (!Answers(pointer))
            return;
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        var along = Maths.InverseLerp(track.Rect.XMin, track.Rect.XMax, track.ScreenToLocal(pointer.Position).X);
        NormalizedValue = FromTheRight ? 1 - along : along;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        ShowValue();
    }

    private void ShowValue()
    {
        var share = FromTheRight ? 1 - NormalizedValue : NormalizedValue;
        if (Fill != null && FromTheRight)
            (Fill.AnchorMin, Fill.AnchorMax) = (Fill.AnchorMin with { X = share }, Fill.AnchorMax with { X = 1 });
        else if (Fill != null)
            Fill.AnchorMax = Fill.AnchorMax with { X = share };
        if (Handle != null)
            (Handle.AnchorMin, Handle.AnchorMax) = (Handle.AnchorMin with { X = share }, Handle.AnchorMax with { X = share });
    }
}
