namespace Quorrel.LegacyUI;

/// <summary>A label that counts from its last number to the next, as the coin counters do.</summary>
public class LabelAnimatedNumber : Label
{
    private double value;
    private double nextValue;
    private float currentUpdate;
    private bool counting;

    /// <summary>Seconds that one count takes.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Decimals shown while counting.</summary>
    public int Decimals { get; set; }

    public Action? OnNextValueFinished { get; set; }

    public Action? OnValueUpdated { get; set; }

    public void SetNextValue(int newValue) => SetNextValue((long)newValue);

    /// <summary>Counts on from the last target, not from what the label shows now; the same target again changes nothing.</summary>
    public void SetNextValue(long newValue)
    {
        if (newValue == nextValue)
            return;
        (value, nextValue, currentUpdate, counting) = (nextValue, newValue, 0, true);
    }

    public void ForceValue(long newValue)
    {
        value = nextValue = newValue;
        text = newValue.ToStringLocale();
        counting = false;
    }

    public override bool CanUpdate() => counting && base.CanUpdate();

    protected override void OnStart()
    {
        base.OnStart();
        GameController.RegisterUpdateCallback(this);
        text = Format(value, 0);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Duration <= 0)
        {
            counting = false;
            text = Format(nextValue, Decimals);
            OnNextValueFinished?.Invoke();
            return;
        }

        var t = Math.Clamp(currentUpdate / Duration, 0, 1);
        var shown = Format(value * (1 - t) + nextValue * t, Decimals);
        if (OnValueUpdated != null && !string.Equals(shown, text, StringComparison.OrdinalIgnoreCase))
            OnValueUpdated();
        text = shown;
        if (t < 1)
        {
            currentUpdate += Clock.DeltaTime;
            return;
        }

        counting = false;
        OnNextValueFinished?.Invoke();
    }

    private static string Format(double number, int decimals) => LocalesExtensions.ToStringLocale(number, decimals);
}
