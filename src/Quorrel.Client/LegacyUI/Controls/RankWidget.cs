/*
 * Keeps a number as a position and reports it as a real value, which comes from ValuesArray when
 * the position falls inside it. The button handlers work out the next position and pass it to
 * UpdateValue, which asks OnPreValueChanged, tells OnValueChanged, and then stores and shows it.
 */
using Button = KorvaneLib.Button;

namespace Quorrel.LegacyUI;

/// <summary>A number stepped between a minimum and a maximum with a left and a right button, wrapping at the ends.</summary>
public class RankWidget : Widget
{
    private float value;

    public bool CycleRight { get; set; }

    public bool CycleLeft { get; set; }

    public bool EnableOnAwake { get; set; } = true;

    public Button? ButtonLeft { get; private set; }

    public Button? ButtonRight { get; private set; }

    public ToolkitText? LabelValue { get; private set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public float Step { get; set; } = 1;

    /// <summary>When set, a value from 0 up to below its count is an index into it.</summary>
    public List<int> ValuesArray { get; private set; } = [];

    public Action<long, long>? OnValueChanged { get; set; }

    public Func<long, long, bool>? OnPreValueChanged { get; set; }

    /// <summary>The real value of the current one.</summary>
    public long GetValue() => RealValue(value);

    public void EnableButtons()
    {
        // At an end the button stays enabled only if its cycle flag is set, and that is what lets
        // a touch wrap.
        ButtonLeft?.Enable(CycleLeft || MinValue < value);
        ButtonRight?.Enable(CycleRight || value < MaxValue);
    }

    public void DisableButtons()
    {
        ButtonLeft?.Disable();
        ButtonRight?.Disable();
    }

    /// <summary>
    /// Does not limit the value to MinValue and MaxValue; the button handlers do that for their own
    /// steps.
    /// </summary>
    public void UpdateValue(float newValue)
    {
        if (newValue == value)
            return;
        var (oldReal, newReal) = (RealValue(value), RealValue(newValue));
        if (OnPreValueChanged is { } check && !check(oldReal, newReal))
            return;
        // The listener runs before the value is stored, so GetValue still returns the old one
        // inside it.
        OnValueChanged?.Invoke(oldReal, newReal);
        value = newValue;
        LabelValue?.Text = newReal.ToStringLocale();
        EnableButtons();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        ButtonLeft = GetChildButton("ButtonLeft");
        ButtonRight = GetChildButton("ButtonRight");
        // With 0 to 5 and a step of 2, right gives 0, 2, 4, 5 and then 0; left from 5 gives 3, 1,
        // 0 and then 5.
        ButtonLeft?.OnTouched = _ => UpdateValue(value > MinValue ? Math.Max(MinValue, value - Step) : MaxValue);
        ButtonRight?.OnTouched = _ => UpdateValue(value < MaxValue ? Math.Min(MaxValue, value + Step) : MinValue);
        LabelValue = GetChildLabel("LabelValue");
        // Replaces the list, so it has to be filled after OnAwake.
        ValuesArray = [];
    }

    /// <summary>
    /// With 10, 20, 50 in the list, 1 and 1.5 both give 20, while 3 lies outside it and gives 3.
    /// </summary>
    private long RealValue(float of) => of >= 0 && of < ValuesArray.Count ? ValuesArray[(int)of] : (long)of;
}
