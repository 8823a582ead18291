namespace Quorrel.Content;

/// <summary>Slides the knob of a toggle and colours its track.</summary>
internal sealed class SwitchLook(CanvasToggle toggle, Graphic track, RectTransform knob) : SceneBehaviour
{
    private const float Seconds = 0.12f;
    private const float Travel = 52;

    private float shown;

    // On is the end the language reads towards: the right, or the left where it is written from the right.
    private static float Side => Kit.RightToLeft ? -1 : 1;

    private float Target => toggle.IsOn ? 1 : 0;

    protected override void WhenEnabled() => Show(Target);

    protected override void EveryLateFrame() => Show(Maths.MoveTowards(shown, Target, Clock.UnscaledDeltaTime / Seconds));

    private void Show(float amount)
    {
        shown = amount;
        knob.AnchoredPosition = new Vector2((amount - 0.5f) * Travel * Side, 0);
        track.Color = Color.Lerp(Tone.Disabled.Face, Tone.Go.Face, amount);
    }
}
