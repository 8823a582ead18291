/*
 * Keeps a position in an array of numbers and moves it with two buttons. A touch asks
 * GetNextPosibleStep for an index and passes it to TryApply, which checks it with the validator,
 * stores it, refreshes the buttons and the label, and tells the listeners. Refresh uses the same
 * search to decide whether a button leads anywhere. Init finds the children and sets the index to
 * 0, but leaves the label and the button states to later calls.
 */
namespace Quorrel.LegacyUI;

/// <summary>Steps through a fixed list of whole numbers with two buttons, passing over the ones its validator refuses.</summary>
public class RangeSpinnerWidget : Widget
{
    private bool inited;

    public List<Action<int>> OnValueChanged { get; } = [];

    /// <summary>The last validator's answer counts.</summary>
    public List<Func<int, bool>> NewValueValidator { get; } = [];

    public bool CycleLeft { get; set; }

    public bool CycleRight { get; set; }

    public KorvaneLib.Button? ButtonLeft { get; private set; }

    public KorvaneLib.Button? ButtonRight { get; private set; }

    public ToolkitText? LabelValue { get; private set; }

    public int[] Values { get; set; } = [];

    /// <summary>
    /// Setting this directly skips the validator, the label and the listeners. It must stay within
    /// Values, or CurrentValue throws.
    /// </summary>
    public int CurrentValueIndex { get; set; }

    /// <summary>
    /// This and MaxValue are the first and last entries, so Values must be ascending for them to be
    /// the limits. Both throw on an empty array, where CurrentValue gives 0.
    /// </summary>
    public int MinValue => Values[0];

    public int MaxValue => Values[^1];

    public int CurrentValue => Values.Length == 0 ? 0 : Values[CurrentValueIndex];

    public void Init()
    {
        // Init may be called ahead of OnAwake; the second call then does not reset the index.
        if (inited)
            return;
        inited = true;
        ButtonLeft = GetChildButton("ButtonLeft");
        ButtonRight = GetChildButton("ButtonRight");
        ButtonLeft?.OnTouched = _ => TryUpdateValue(right: false);
        ButtonRight?.OnTouched = _ => TryUpdateValue(right: true);
        LabelValue = GetChildLabel("LabelValue");
        CurrentValueIndex = 0;
        PropagateTouch = PropagateTouchPassThrough = true;
    }

    /// <summary>One step; false when the step found nothing allowed.</summary>
    public bool TryUpdateValue(bool right) => TryApply(GetNextPosibleStep(right));

    /// <summary>Steps right for as long as the steps are allowed.</summary>
    public void TryUpdateMaxPossibleValue()
    {
        // At the right end a step can succeed without moving, so the count of rounds ends the loop
        // there, not a failed step.
        for (var left = Values.Length - CurrentValueIndex; left > 0; left--)
        {
            if (!TryApply(GetNextPosibleStep(right: true)))
                return;
        }
    }

    public void TryEnableButtons()
    {
        Refresh(ButtonLeft, right: false);
        Refresh(ButtonRight, right: true);
    }

    public void DisableButtons()
    {
        ButtonLeft?.Disable();
        ButtonRight?.Disable();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Init();
    }

    /// <summary>
    /// Returns the index a step leads to, which is the current one when there is nowhere to go, and
    /// can be -1 when no value is allowed.
    /// </summary>
    private int GetNextPosibleStep(bool right)
    {
        var current = CurrentValueIndex;
        if (right && current + 1 >= Values.Length)
            return CycleRight ? LowestAllowed() is var low and >= 0 ? low : Values.Length - 1 : current;
        if (!right && current - 1 < 0)
            return CycleLeft ? HighestAllowed() is var high and >= 0 ? high : 0 : current;
        var next = current + (right ? 1 : -1);
        if (Allowed(Values[next]))
            return next;
        // A refused neighbour sends the step to the highest allowed index going right, or the
        // lowest going left. With values 1, 2, 5, 10 and a validator that stops at 5, stepping
        // right from 5 gives the index of 5 again, and Refresh disables the button.
        return right ? HighestAllowed() : LowestAllowed();
    }

    private bool TryApply(int index)
    {
        if (index < 0 || index >= Values.Length || !Allowed(Values[index]))
            return false;
        // Stored before the buttons refresh, since Refresh searches from it, and before the
        // listeners run, so that they can read the new value.
        CurrentValueIndex = index;
        TryEnableButtons();
        LabelValue?.Text = Values[index].ToStringLocale();
        foreach (var listener in OnValueChanged)
            listener(Values[index]);
        return true;
    }

    private void Refresh(KorvaneLib.Button? button, bool right)
    {
        if (button == null)
            return;
        var next = GetNextPosibleStep(right);
        if (next != CurrentValueIndex && next != -1)
            button.Enable();
        else
            button.Disable();
    }

    private bool Allowed(int value) => NewValueValidator.Count == 0 || NewValueValidator[^1](value);

    private int LowestAllowed()
    {
        for (var i = 0; i < Values.Length; i++)
        {
            if (Allowed(Values[i]))
                return i;
        }

        return -1;
    }

    private int HighestAllowed()
    {
        for (var i = Values.Length - 1; i >= 0; i--)
        {
            if (Allowed(Values[i]))
                return i;
        }

        return -1;
    }
}
