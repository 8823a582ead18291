namespace Quorrel.Engine;

/// <summary>
/// Throws out sprites that fly in the world, whatever the emitter does afterwards. Lengths are in the emitter's own units. With
/// <see cref="CanvasParticles"/> beside it, it shows on a canvas.
/// </summary>
/// <example>
/// <code>new ParticleEmitter { Sprite = star, Burst = 20, Speed = (200, 400), Size = (16, 32), Gravity = 900, Colors = [gold] }</code>
/// </example>
public sealed partial class ParticleEmitter : Renderer, IAnimated
{
    private Particle[] particles = [];
    private Random? ownRandom;
    private float elapsed;
    private float owed;
    private bool isBurstDue;

    /// <summary>Plain squares without one.</summary>
    public Sprite? Sprite { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds of emission in one play, or in one loop.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each play or loop.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 200;

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; } = 100;

    /// <summary>The longer side of the sprite.</summary>
    public Spread Size { get; set; } = 16;

    /// <summary>Degrees a second. Particles that spin also start at a random angle.</summary>
    public Spread Spin { get; set; }

    /// <summary>The width of the fan, in degrees, around the emitter's up.</summary>
    public float Arc { get; set; } = 360;

    /// <summary>The box around the emitter that particles are born in.</summary>
    public Vector2 Area { get; set; }

    public float Gravity { get; set; }

    /// <summary>Multiplies <see cref="Gravity"/>.</summary>
    public float GravityModifier { get; set; } = 1;

    /// <summary>How fast the air slows a particle: its speed falls to about a third in 1 / Drag seconds.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one at random.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public AnimationCurve? SizeOverLife { get; set; }

    public AnimationCurve? AlphaOverLife { get; set; } = new((0.7f, 1), (1, 0));

    public float SimulationSpeed { get; set; } = 1;

    public bool IsEmitting { get; private set; }

    private protected override int LookKey => HashCode.Combine(Sprite, ParticleCount);

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, to read and to change. The span is good until the next emission.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, ParticleCount);

    private Random Random => ownRandom ?? Rng.Source;

    private float WorldUnit => MathF.Sqrt(MathF.Abs(Transform.LocalToWorld.GetDeterminant()));

    /// <summary>Makes the coming plays the same every time; zero goes back to chance.</summary>
    public void Seed(int seed) => ownRandom = seed == 0 ? null : new Random(seed);

    public void Play(bool withChildren = true)
    {
        foreach (var emitter in Family(withChildren))
        {
            if (!emitter.IsEmitting)
                (emitter.IsEmitting, emitter.isBurstDue, emitter.elapsed, emitter.owed) = (true, true, 0, 0);
        }
    }

    /// <summary>Ends the emission; live particles fly on unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var emitter in Family(withChildren))
        {
            emitter.IsEmitting = false;
            if (clear)
                emitter.ParticleCount = 0;
        }
    }

    public void Emit(int count)
    {
        var total = Math.Min(ParticleCount + count, MaxParticles);
        if (total > particles.Length)
            Array.Resize(ref particles, Math.Min(Math.Max(total, particles.Length * 2), MaxParticles));
        while (ParticleCount < total)
            particles[ParticleCount++] = Born();
    }

    void IAnimated.Advance(float seconds)
    {
        seconds *= SimulationSpeed;
        var wasShowing = ParticleCount > 0;
        if (ParticleCount > 0)
            Fly(seconds);
        if (IsEmitting)
            RunEmission(seconds);
        if ((wasShowing || ParticleCount > 0) && seconds > 0)
            PictureLog.MarkLook(SceneObject);
    }

    protected override void WhenEnabled()
    {
        AnimationLoop.Add(this);
        if (PlayOnEnable)
            Play(withChildren: false);
    }

    protected override void WhenDisabled() => Stop(withChildren: false, clear: true);

    private ParticleEmitter[] Family(bool withChildren) => withChildren ? GetComponentsInChildren<ParticleEmitter>() : [this];

    private void RunEmission(float seconds)
    {
        owed += Rate * (Loop ? seconds : MathF.Min(seconds, Duration - elapsed));
        Emit((int)owed + (isBurstDue ? Burst : 0));
        owed %= 1;
        elapsed += seconds;
        isBurstDue = elapsed >= Duration;
        if (isBurstDue)
            (IsEmitting, elapsed) = (Loop, 0);
    }

    private void Fly(float seconds)
    {
        var fall = Gravity * GravityModifier * WorldUnit * seconds;
        var slowing = MathF.Exp(-Drag * seconds);
        var alive = 0;
        foreach (ref var particle in Particles)
        {
            particle.RemainingLifetime -= seconds;
            particle.Velocity = particle.Velocity * slowing - Vector3.UnitY * fall;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.RemainingLifetime > 0)
                particles[alive++] = particle;
        }

        ParticleCount = alive;
    }

    private Particle Born()
    {
        var lifetime = Lifetime.Draw(Random);
        var offset = Area * new Vector2(Random.NextSingle() - 0.5f, Random.NextSingle() - 0.5f);
        var heading = Heading().Rotated((Random.NextSingle() - 0.5f) * Arc);
        return new Particle
        {
            Position = Transform.TransformPoint(offset.ToVector3()),
            Velocity = (heading * Speed.Draw(Random) * WorldUnit).ToVector3(),
            Lifetime = lifetime,
            RemainingLifetime = lifetime,
            Size = Size.Draw(Random) * WorldUnit,
            Angle = Spin == default ? 0 : Random.NextSingle() * 360,
            Spin = Spin.Draw(Random),
            Color = Colors[Random.Next(Colors.Length)],
        };
    }

    /// <summary>An emitter tilted out of the plane fires along its z axis, as that is seen from the front.</summary>
    private Vector2 Heading()
    {
        var tilt = Transform.EulerAngles * Maths.DegreesToRadians;
        var seen = new Vector2(MathF.Sin(tilt.Y) * MathF.Cos(tilt.X), -MathF.Sin(tilt.X)).Normalized();
        return seen == Vector2.Zero ? Transform.Up.XY() : seen;
    }
}
