using Quorrel.Rewards;

namespace Quorrel.Minigames;

/// <summary>
/// The newer prize wheel: one tween turns it a fixed number of whole turns onto the angle of the server's slice, and each section that
/// passes the flipper kicks it, harder and quicker at the start of the spin than at its end. It also idles in an endless slow loop.
/// Every new section is announced on the signal bus.
/// </summary>
/// <typeparam name="T">The flipper.</typeparam>
/// <remarks>The tweens carry an id of this wheel's own, so that stopping one wheel leaves every other tween alone.</remarks>
public abstract class RouletteCanvas<T> : Actor where T : RouletteCanvasFlipper
{
    public const float FULL_ROTATION_ANGLE = 360;
    public const float FLIPPER_OFFSET_ANGLE = 2;
    public const int ROULETTE_TWEEN_ID = 0;
    public const int INFINITE_LOOP = -1;
    public const int CHANGE_SIGN = -1;
    public const int SECTION_ID_FACTOR = 2;
    public const float HALF_FACTOR = 0.5f;

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    private readonly NewRouletteSectionSignal sectionSignal = new();
    private float currentAngle;
    private float previousAngle;
    private ValueTween? rouletteTween;
    private float flipperRotationAngle;
    private float flipperRotationDuration;
    private float flipperCustomAngleOffset;
    private float startingAngle;

    public Transform? rouletteTransform;
    public T? flipper;
    public int fullRotationsPerSpin = 3;
    public int idleFullRotationsPerSpin = 30;
    public float spinDuration = 8;
    public float spinIdleDuration = 600;
    public EaseKind spinCurve = EaseKind.OutCubic;
    public EaseKind spinIdleCurve = EaseKind.Linear;

    /// <summary>The landing spread each side of a slice's centre, as a share of a slice.</summary>
    public float randomAngleMultiplier = 0.35f;
    public float angleStart = 80;
    public float angleEnd = 45;

    /// <summary>A flipper still swinging is kicked again only once it is below this angle.</summary>
    public float maxAngleRestart = 30;
    public EaseKind angleCurve = EaseKind.OutCubic;
    public float durationStart = 0.05f;
    public float durationEnd = 0.05f;
    public float durationIdleStart = 0.5f;
    public float durationIdleEnd = 0.5f;
    public EaseKind durationCurve = EaseKind.OutCubic;
    public EaseKind rotateAwayCurve = EaseKind.OutCubic;
    public EaseKind rotateBackCurve = EaseKind.InCubic;

    public int NumSlices => 12;

    public float AnglePerSlice { get; private set; }

    public int CurrentSectionID { get; private set; }

    private object TweenId => (this, ROULETTE_TWEEN_ID);

    /// <summary>Prepares a spin, paused at its start.</summary>
    public virtual void Init(float flipperCustomAngleOffset)
    {
        Stop();
        this.flipperCustomAngleOffset = flipperCustomAngleOffset;
        SetSpin(durationStart, durationEnd, fullRotationsPerSpin, spinDuration, RotateMode.FastBeyond360, spinCurve, idle: false);
    }

    /// <summary>Turns in an endless slow loop until <see cref="Stop"/> or the next <see cref="Init"/>.</summary>
    public void InitIdle(float flipperCustomAngleOffset)
    {
        this.flipperCustomAngleOffset = flipperCustomAngleOffset;
        SetSpin(durationIdleStart, durationIdleEnd, idleFullRotationsPerSpin, spinIdleDuration, RotateMode.Fast, spinIdleCurve, idle: true);
    }

    /// <summary>Turns the whole turns of a spin onto the angle, normally <see cref="GetAngleFromSliceId"/> of the server's slice.</summary>
    public virtual void Spin(float angle, Action? onComplete)
    {
        if (rouletteTween is null)
        {
            return;
        }

        rouletteTween.ChangeEnd(new Vector3(0, 0, CHANGE_SIGN * (fullRotationsPerSpin * FULL_ROTATION_ANGLE - angle)), spinDuration, startHere: true)
            .OnComplete(() => onComplete.SafeInvoke());
        Tweens.Rewind(TweenId);
        Tweens.Play(TweenId);
    }

    /// <summary>The centre of the slice, from the starting angle, give or take the landing spread.</summary>
    public float GetAngleFromSliceId(int resultSliceId)
    {
        var spread = AnglePerSlice * randomAngleMultiplier;
        return AnglePerSlice * resultSliceId + startingAngle + Rng.Range(-spread, spread);
    }

    public void SetInitialAngle(float initialAngle)
    {
        Transform.LocalEulerAngles = new Vector3(0, 0, CHANGE_SIGN * initialAngle);
        startingAngle = currentAngle = initialAngle;
    }

    public void Stop() => Tweens.Kill(TweenId);

    protected override void OnDie()
    {
        Stop();
        base.OnDie();
    }

    private void SetSpin(float kickStart, float kickEnd, int turns, float duration, RotateMode mode, EaseKind ease, bool idle)
    {
        AnglePerSlice = FULL_ROTATION_ANGLE / NumSlices;
        flipper?.Init(new Vector3(0, 0, angleStart + FULL_ROTATION_ANGLE), Vector3.Zero, kickStart, rotateAwayCurve, rotateBackCurve);
        if (rouletteTransform != null)
        {
            rouletteTween = rouletteTransform.LocalRotateTo(new Vector3(0, 0, CHANGE_SIGN * turns * FULL_ROTATION_ANGLE), duration, mode)
                .WithEase(ease).OnUpdate(UpdateSection).KeepAlive().WithId(TweenId);
        }

        Tweens.Between(angleStart, angleEnd, duration, value => flipperRotationAngle = value).WithEase(angleCurve).KeepAlive().WithId(TweenId);
        Tweens.Between(kickStart, kickEnd, duration, value => flipperRotationDuration = value).WithEase(durationCurve).KeepAlive().WithId(TweenId);
        if (idle)
        {
            rouletteTween?.WithLoops(INFINITE_LOOP);
            Tweens.Play(TweenId);
        }
        else
        {
            Tweens.Pause(TweenId);
        }
    }

    private int Section(float angle) =>
        (int)MathF.Floor((flipperCustomAngleOffset - angle + FLIPPER_OFFSET_ANGLE - AnglePerSlice * HALF_FACTOR) / AnglePerSlice);

    // On every step of the wheel's tween: a new section under the flipper is announced, and kicks the flipper unless it is still
    // swinging high.
    private void UpdateSection()
    {
        previousAngle = currentAngle;
        currentAngle = Transform.Angle;
        CurrentSectionID = SECTION_ID_FACTOR - Section(currentAngle);
        if (Section(previousAngle) == Section(currentAngle))
        {
            return;
        }

        sectionSignal.SectionID = CurrentSectionID;
        signalBus.Service.Publish(sectionSignal);
        if (flipper == null || (flipper.IsRotating && flipper.Transform.Angle >= maxAngleRestart))
        {
            return;
        }

        flipper.RotateAway(new Vector3(0, 0, flipperRotationAngle), flipperRotationDuration);
    }
}
