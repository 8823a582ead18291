namespace Quorrel.Content;

/// <summary>Shrinks a flat control a little while it is pressed.</summary>
internal sealed class PressShrink(CanvasControl control) : SceneBehaviour
{
    private const float PressedScale = 0.95f;

    private bool isShrunk;

    protected override void WhenCreated() => control.StateChanged += Show;

    private void Show(ControlState state)
    {
        if (isShrunk == (state == ControlState.Pressed))
            return;
        isShrunk = !isShrunk;
        Transform.LocalScale = new Vector3(isShrunk ? PressedScale : 1);
    }
}

/// <summary>Grows its object into place, with an overshoot, each time it is shown.</summary>
internal sealed class PopIn : SceneBehaviour
{
    private const float Seconds = 0.25f;

    private Tween? growth;

    protected override void WhenEnabled()
    {
        Transform.LocalScale = new Vector3(0.7f);
        growth = Transform.ScaleTo(Vector3.One, Seconds).WithEase(EaseKind.OutBack);
    }

    protected override void WhenDisabled() => growth?.Kill();
}

/// <summary>
/// Breathes, to say "tap me"; a control does so only while it can be tapped. So slow and small a swell looks as smooth in a few steps
/// a second as in every frame, and the screen around a control that waits for a tap then stands still between them. Its steps are
/// those of the endless tweens, so that it moves in the same frames as they do, and at rest as seldom.
/// </summary>
internal sealed class Pulse : SceneBehaviour
{
    private const float Swell = 0.02f;
    private const float Seconds = 1.4f;

    protected override void EveryFrame()
    {
        var isInviting = GetComponent<CanvasControl>() is null or { State: ControlState.Normal or ControlState.Highlighted };
        var rate = IdleSteps.StepsPerSecond;
        var step = (float)Math.Floor(Clock.PreciseRealTime * rate);
        Transform.LocalScale = new Vector3(isInviting ? 1 + Swell * MathF.Sin(step / rate * MathF.Tau / Seconds) : 1);
        if (isInviting)
        {
            FrameLoop.AskFrameWithin((step + 1) / rate - Clock.PreciseRealTime);
        }
    }
}

/// <summary>Turns clockwise for ever.</summary>
internal sealed class Spin(float degreesPerSecond) : SceneBehaviour
{
    protected override void EveryFrame() => Transform.LocalAngle -= degreesPerSecond * Clock.UnscaledDeltaTime;
}
