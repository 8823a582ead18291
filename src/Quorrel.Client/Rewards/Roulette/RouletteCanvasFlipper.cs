namespace Quorrel.Rewards;

/// <summary>
/// The flapping pointer of the canvas prize wheel. Each kick swings it away, then it swings back; a kick while it swings starts the
/// swing away again, for what is left of the swing in progress.
/// </summary>
/// <remarks>Its tweens carry an id of its own, so that one flipper's pauses and restarts leave every other tween alone.</remarks>
public class RouletteCanvasFlipper : Actor
{
    public const float ROTATING_AWAY_DURATION_MULTIPLIER = 0.9f;
    public const float ROTATING_BACK_DURATION_MULTIPLIER = 1.1f;
    public const int FLIPPER_TWEEN_ID = 1;

    public enum FlipperRotatingState
    {
        NotRotating = 0,
        RotatingAway = 1,
        RotatingBack = 2,
    }

    private ValueTween? rotateTween;
    private ValueTween? timerTween;

    public FlipperRotatingState rotatingState { get; private set; }

    public Vector3 rotateAwayAngle { get; private set; }

    public Vector3 rotateBackAngle { get; private set; }

    public float rotateDuration { get; private set; }

    public EaseKind rotateAwayCurve { get; private set; }

    public EaseKind rotateBackCurve { get; private set; }

    /// <summary>How far the flipper has swung away, from 0 to 1.</summary>
    public float normalizedTime { get; private set; }

    public bool IsRotating => rotatingState != FlipperRotatingState.NotRotating;

    /// <summary>The current phase's whole length, in seconds.</summary>
    public float PhaseDuration => rotateTween?.Duration ?? 0;

    private object TweenId => (this, FLIPPER_TWEEN_ID);

    public void Init(Vector3 rotateAwayAngle, Vector3 rotateBackAngle, float duration, EaseKind rotateAwayCurve, EaseKind rotateBackCurve)
    {
        Tweens.Kill(TweenId);
        rotatingState = FlipperRotatingState.NotRotating;
        (this.rotateAwayAngle, this.rotateBackAngle, rotateDuration) = (rotateAwayAngle, rotateBackAngle, duration);
        (this.rotateAwayCurve, this.rotateBackCurve) = (rotateAwayCurve, rotateBackCurve);
        rotateTween = Transform.LocalRotateTo(rotateAwayAngle, duration, RotateMode.FastBeyond360)
            .WithEase(rotateAwayCurve).KeepAlive().OnComplete(PhaseEnded).WithId(TweenId);
        timerTween = Tweens.Between(0, 1, duration, value => normalizedTime = value).KeepAlive().WithId(TweenId);
        Tweens.Pause(TweenId);
    }

    /// <summary>Swings away to the angle: over the given seconds from rest, or over what is left of a swing in progress.</summary>
    public void RotateAway(Vector3 angle, float duration)
    {
        if (rotateTween is null || timerTween is null)
        {
            return;
        }

        (rotateAwayAngle, rotateDuration) = (angle, duration);
        var length = rotatingState switch
        {
            FlipperRotatingState.NotRotating => duration,
            FlipperRotatingState.RotatingBack => rotateTween.Duration * (1 - normalizedTime) * ROTATING_BACK_DURATION_MULTIPLIER,
            _ => rotateTween.Duration * (1 - normalizedTime) * ROTATING_AWAY_DURATION_MULTIPLIER,
        };
        rotatingState = FlipperRotatingState.RotatingAway;
        rotateTween.ChangeEnd(angle, length, startHere: true).WithEase(rotateAwayCurve);
        timerTween.ChangeValues(0, 1, length);
        Tweens.Restart(TweenId);
    }

    protected override void OnDie()
    {
        Tweens.Kill(TweenId);
        base.OnDie();
    }

    private void PhaseEnded()
    {
        if (rotatingState == FlipperRotatingState.RotatingBack)
        {
            rotatingState = FlipperRotatingState.NotRotating;
            return;
        }

        rotatingState = FlipperRotatingState.RotatingBack;
        rotateTween!.ChangeEnd(rotateBackAngle, rotateDuration, startHere: true).WithEase(rotateBackCurve);
        timerTween!.ChangeValues(1, 0, rotateDuration);
        Tweens.Restart(TweenId);
    }
}
