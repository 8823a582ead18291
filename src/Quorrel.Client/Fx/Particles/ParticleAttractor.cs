namespace Quorrel.Fx;

/// <summary>Pulls every live particle of its object's emitter towards a target at a steady speed, landing it there.</summary>
public class ParticleAttractor : Node
{
    public const int MAX_PARTICLES_WARNING = 10;

    private ParticleEmitter? partycleSys;
    private float step;

    public Transform? Target { get; set; }

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 5;

    protected override void OnStart()
    {
        base.OnStart();
        partycleSys = GetComponent<ParticleEmitter>();
        GameController.RegisterUpdateCallback(this);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (partycleSys == null || Target == null)
            return;

        step = Speed * Clock.DeltaTime;
        var goal = Target.Position;
        foreach (ref var particle in partycleSys.Particles)
        {
            var way = (goal - particle.Position) with { Z = 0 };
            particle.Position = way.Length() <= step ? goal with { Z = particle.Position.Z } : particle.Position + way.Normalized() * step;
        }

        if (partycleSys.ParticleCount > MAX_PARTICLES_WARNING)
            KVLog.W(LogCat.Core, "Warning, ParticleAttractor is setting more than {0} particles. Be careful with the performance.",
                MAX_PARTICLES_WARNING);
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this);
        base.OnDie();
    }
}
