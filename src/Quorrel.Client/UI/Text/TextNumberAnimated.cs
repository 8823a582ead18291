using Quorrel.Assets;

namespace Quorrel.UI;

/// <summary>A label that counts from one number to the next in the number form of the chosen language.</summary>
public class TextNumberAnimated : TextWidgets.Text
{
    public const string ANIMATOR_FINISH_PARAMETER = "Finish";

    private long value = -1;
    private long nextValue = -1;
    private float currentUpdate;

    /// <summary>Seconds of one count; at 0 or less a new number shows at once.</summary>
    public float duration { get; set; } = 1;

    public bool shortenLocale { get; set; }

    public Animator? animator { get; set; }

    public Action? OnNextValueFinished { get; set; }

    /// <summary>Raised on the frames of a count that change the shown text.</summary>
    public Action? OnValueUpdated { get; set; }

    /// <summary>Counts from the current target to <paramref name="newValue"/>; the current target again changes nothing.</summary>
    public void SetNextValue(long newValue)
    {
        if (newValue == nextValue)
            return;
        value = nextValue;
        nextValue = newValue;
        currentUpdate = 0;
        Enabled = true;
    }

    public void ForceValue(long newValue)
    {
        value = nextValue = newValue;
        text = Format(newValue);
        Enabled = false;
    }

    /// <summary>Where the running count started, or the forced number.</summary>
    public long GetCurrentValue() => value;

    public void TriggerFinishAnimation() => animator?.SetTrigger(ANIMATOR_FINISH_PARAMETER);

    protected override void OnAwake()
    {
        base.OnAwake();
        animator ??= GetComponent<Animator>();
        GameController.RegisterUpdateCallback(this);
        OnNextValueFinished -= TriggerFinishAnimation;
        OnNextValueFinished += TriggerFinishAnimation;
    }

    protected override void OnDie()
    {
        OnNextValueFinished -= TriggerFinishAnimation;
        base.OnDie();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (value == -1 && nextValue == -1)
            return;
        if (duration <= 0)
        {
            Enabled = false;
            text = Format(nextValue);
            OnNextValueFinished.SafeInvoke();
            return;
        }

        var t = Math.Clamp(currentUpdate / duration, 0, 1);
        var shown = Format((long)((value * (1.0 - t)) + (nextValue * (double)t)));
        if (OnValueUpdated != null && !string.Equals(shown, text, StringComparison.OrdinalIgnoreCase))
            OnValueUpdated.SafeInvoke();
        text = shown;
        if (t < 1)
        {
            currentUpdate += Clock.DeltaTime;
            return;
        }

        Enabled = false;
        OnNextValueFinished.SafeInvoke();
    }

    private string Format(long number) => shortenLocale ? number.ToStringLocaleShortened() : number.ToStringLocale();
}
