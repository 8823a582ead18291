using Quorrel.Fx;

namespace Quorrel.Minigames;

/// <summary>
/// The pointer at the top of the prize wheel. A knob that strikes it swings it out at three times the wheel's speed up to its limit,
/// then back to rest; a fast spin throws sparks, and each strike knocks, no more often than the sound's threshold allows.
/// </summary>
public class RouletteFlipper : Node
{
    private static readonly Vector3 ClockwiseBurst = new(-155, 90, -90);
    private static readonly Vector3 CounterClockwiseBurst = new(155, 90, -90);
    private static readonly Vector3 ClockwiseSwing = new(215, 90, 0);
    private static readonly Vector3 CounterClockwiseSwing = new(325, 90, 0);

    private Roulette? roulette;
    private bool animate;
    private float velocity;
    private float prevRotation;
    private ParticleEmitter? particles;
    private AudioSource? impactSource;
    private float lastEffectsTime;

    public string ImpactSound { get; set; } = "roulette-flipper-impact";

    public bool ImpactSoundCommon { get; set; } = true;

    public int MinBurst { get; set; } = 10;

    public int MaxBurst { get; set; } = 20;

    /// <summary>The least seconds between two knocks.</summary>
    public float EffectsTimeThreshold { get; set; }

    public bool IsSwinging => animate;

    public float SwingVelocity => velocity;

    public void Init(Roulette wheel)
    {
        roulette = wheel;
        particles = GetChildParticleSystem("FlipperFX");
        if (particles != null)
        {
            particles.Stop(withChildren: true);
            var own = GetComponent<Renderer>();
            particles.SortingLayer = own?.SortingLayer ?? particles.SortingLayer;
            particles.SortingOrder = (own?.SortingOrder ?? 0) + 1;
        }
    }

    public void SetFlipperParticleGravity(float gravity) => particles?.GravityModifier = gravity;

    /// <summary>A swing without a strike.</summary>
    public void Animate() => StartSwing();

    /// <summary>A knob of the turning wheel has struck the flipper.</summary>
    public void KnobEntered()
    {
        if (!HasCollisions())
        {
            return;
        }

        StartSwing();
        PlayEffects();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SetCollisions(false);
        impactSource = AudioManager.Instance.LoadSound(ImpactSound, ImpactSoundCommon, loop: false);
        GameController.RegisterUpdateCallback(this, late: true);
    }

    // The source sits on the audio manager's own object: only the source goes, never the object that carries the manager.
    protected override void OnDie()
    {
        impactSource?.Destroy();
        base.OnDie();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var clockwise = roulette?.CWRotation ?? true;
        if (animate)
        {
            Swing(clockwise);
        }

        Transform.LocalEulerAngles = new Vector3(0, 0, Transform.Angle);
        Transform.LocalPosition = InitialPosition3 with { Z = 0 };
    }

    private void StartSwing() => (animate, velocity) = (true, 3 * (roulette?.Velocity ?? 0));

    private void Swing(bool clockwise)
    {
        var limit = roulette?.FlipperLimit ?? 60;
        prevRotation = Transform.LocalAngle;
        Transform.LocalAngle += Clock.DeltaTime * velocity * (clockwise ? 1 : -1);
        var angle = Transform.LocalAngle;
        if (velocity > 0 && PassedLimit(clockwise, angle, limit))
        {
            Transform.LocalAngle = clockwise ? limit : 360 - limit;
            velocity = roulette?.FlipperDrag ?? -200;
        }
        else if (velocity < 0 && IsBackAtRest(clockwise, angle, limit))
        {
            (animate, velocity) = (false, 0);
            Transform.LocalEulerAngles = Vector3.Zero;
            return;
        }

        particles?.Transform.LocalEulerAngles = clockwise ? ClockwiseSwing : CounterClockwiseSwing;
    }

    private bool PassedLimit(bool clockwise, float angle, float limit) => clockwise
        ? prevRotation.InRange(0, limit) && angle.InRange(limit, 360)
        : prevRotation.InRange(360 - limit, 360) && angle.InRange(0, 360 - limit);

    // The swing back has passed the rest angle and wrapped round: below 360 for a clockwise wheel, above 0 for the other.
    private static bool IsBackAtRest(bool clockwise, float angle, float limit) => clockwise ? angle >= limit : angle < 360 - limit;

    private void PlayEffects()
    {
        if (roulette is { IsHighPowerSpin: true } && particles != null)
        {
            particles.Transform.EulerAngles = roulette.CWRotation ? ClockwiseBurst : CounterClockwiseBurst;
            particles.Emit(Rng.Range(MinBurst, MaxBurst + 1));
        }

        if (Clock.Time - lastEffectsTime > EffectsTimeThreshold)
        {
            lastEffectsTime = Clock.Time;
            if (impactSource != null)
            {
                AudioManager.Instance.PlaySound(impactSource, destroy: false);
            }
        }
    }
}
