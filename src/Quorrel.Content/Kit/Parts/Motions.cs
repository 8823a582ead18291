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
/// those of the endless tweens, so that it moves in the same frames as they do, and at rest as seldom; and of those it takes only
/// the steps that move its edges by a visible part of a pixel, since on a small control most steps of so small a swell change no
/// pixel at all: it waits for the next that shows.
/// </summary>
internal sealed class Pulse : SceneBehaviour
{
    private const float Swell = 0.02f;
    private const float Seconds = 1.4f;

    /// <summary>How far an edge must move, in pixels of the screen, for a step to show.</summary>
    private const float VisibleShift = 0.25f;

    // A swell and back at the busy pace: a step that shows lies within it.
    private const int LookAhead = (int)(Seconds * IdleSteps.BusyStepsPerSecond) + 1;

    private float shown = 1;

    protected override void EveryFrame()
    {
        var isInviting = GetComponent<CanvasControl>() is null or { State: ControlState.Normal or ControlState.Highlighted };
        if (!isInviting)
        {
            Transform.LocalScale = new Vector3(shown = 1);
            return;
        }

        var rate = IdleSteps.StepsPerSecond;
        var step = Math.Floor(Clock.PreciseRealTime * rate);

        // Before it is first drawn, its size on the screen is not known: every step shows.
        var pixels = Math.Max(SceneObject.DrawnPixels.X, SceneObject.DrawnPixels.Y);
        var least = pixels > 0 ? 2 * VisibleShift / pixels : 0;
        var now = ScaleAt(step, rate);
        if (MathF.Abs(now - shown) >= least)
        {
            Transform.LocalScale = new Vector3(shown = now);
        }

        for (var ahead = 1; ahead <= LookAhead; ahead++)
        {
            if (MathF.Abs(ScaleAt(step + ahead, rate) - shown) >= least)
            {
                FrameLoop.AskFrameWithin((step + ahead) / rate - Clock.PreciseRealTime);
                return;
            }
        }
    }

    private static float ScaleAt(double step, float rate) => 1 + Swell * MathF.Sin((float)(step / rate) * MathF.Tau / Seconds);
}

/// <summary>Turns clockwise for ever.</summary>
internal sealed class Spin(float degreesPerSecond) : SceneBehaviour
{
    protected override void EveryFrame() => Transform.LocalAngle -= degreesPerSecond * Clock.UnscaledDeltaTime;
}
