/*
 * Holds an on/off value that a click flips and the check mark mirrors; IsOn raises ValueChanged
 * only on a real change, after updating the mark, while SetWithoutNotify raises nothing.
 */
namespace Quorrel.Engine;

public class CanvasToggle : CanvasControl, IPointerClickHandler
{
    private bool isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Shown only while the toggle is on.</summary>
    public Graphic? CheckMark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetWithoutNotify(bool on)
    {
        isOn = on;
        if (CheckMark != null)
            CheckMark.Enabled = on;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Answers(pointer))
            IsOn = !IsOn;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Assigning CheckMark does not update it, so it is brought into line here.
        SetWithoutNotify(isOn);
    }
}
