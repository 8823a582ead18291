/*
 * Configures and plays a ParticleEmitter, and can pull its live particles towards an object.
 * StartBehavior, called from outside or by OnStart, stops the emitter, applies the parameters and
 * plays it again. With a destination and a positive moveDuration, Apply starts a routine that
 * moves the particles at fixed steps, then clears the emitter, reports completion and optionally
 * destroys the object. Otherwise destruction, if asked for, is scheduled after the emission's
 * duration.
 */
using System.Collections;
using Quorrel.LegacyUI;

namespace Quorrel.Fx;

/// <summary>Plays its object's emitter from a set of parameters, and draws the particles to a destination when there is one.</summary>
public class ParticlesBehavior : Node, SceneObjectPool.IPooledSceneObject
{
    /// <summary>A spawned copy takes the settings' parameters even when it has its own.</summary>
    internal bool useParamsFromSettings = false;

    internal ParticlesParams? parameters;

    /// <summary>
    /// Keeps OnStart from starting the effect a second time when a spawner has already called
    /// StartBehavior.
    /// </summary>
    private bool executing;

    /// <summary>Called only when the particles had a destination to fly to.</summary>
    public Action<SceneObject>? OnBehaviorCompleted { get; set; }

    public void StartBehavior()
    {
        executing = true;
        var particles = GetComponent<ParticleEmitter>()!;
        particles.Stop();
        if (parameters != null)
            Apply(parameters, particles);
        particles.Play();
    }

    public void OnRequested()
    {
    }

    public void OnReturned()
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!executing && parameters is { executeOnStart: true })
            StartBehavior();
    }

    private void Apply(ParticlesParams settings, ParticleEmitter particles)
    {
        particles.Duration = settings.duration;
        particles.Lifetime = settings.lifeTime;
        particles.MaxParticles = settings.maxParticles;
        particles.Loop = settings.loop;
        particles.Rate = settings.rateOverTime;
        // The object found is stored in the parameters, so later runs with the same parameters
        // reuse it without a search.
        if (settings.destinationObject == null && !string.IsNullOrEmpty(settings.destinationObjectName))
            settings.destinationObject = FindFirstDestinationVisible(settings);

        if (settings.destinationObject != null && settings.moveDuration > 0)
        {
            // Only the move of the whole object uses this; Pull goes at constant speed.
            settings.interpolator = Interpolator.GetFromTypeName(Interpolator.GetInterpolatorTypeNames()[settings.interpolatorIdx]);
            StartRoutine(MoveParticlesRoutine(settings, particles, settings.destinationObject));
        }
        else if (settings.destroyOnFinish)
        {
            SceneObject.Destroy(settings.duration);
        }
    }

    private IEnumerator MoveParticlesRoutine(ParticlesParams settings, ParticleEmitter particles, SceneObject destination)
    {
        yield return Wait.Seconds(settings.moveDelayTime);
        if (settings.moveSceneObject && destination != null)
            RunAction(NodeActionMoveTo.Create(settings.moveDuration, destination.Transform.Position.XY(), true, settings.interpolator));

        // Runs for the longer of the two times, after the delay. With moveDuration 2 and duration
        // 5, particles are pulled for 2 seconds and left to themselves for 3.
        for (var elapsed = 0f; elapsed < MathF.Max(settings.moveDuration, settings.duration); elapsed += Clock.FixedDeltaTime)
        {
            if (elapsed < settings.moveDuration && destination != null)
                Pull(particles, destination.Transform.Position, settings.moveSpeed * Clock.FixedDeltaTime);
            yield return Wait.FixedStep;
        }

        // Cleared first: a pool that takes the object back deactivates it, and that ends this routine.
        executing = false;
        particles.Stop(clear: true);
        OnBehaviorCompleted?.Invoke(SceneObject);
        if (settings.destroyOnFinish)
            SceneObject.Destroy();
    }

    private static void Pull(ParticleEmitter particles, Vector3 goal, float step)
    {
        // By reference, so that the new position is written to the emitter's own particle and not
        // to a copy.
        foreach (ref var particle in particles.Particles)
        {
            var way = goal - particle.Position;
            // Landing on the goal within one step prevents overshoot and the normalizing of a zero
            // vector. With a step of 0.1, a particle 0.05 away lands, and one 3 away ends 2.9
            // away.
            particle.Position = way.Length() <= step ? goal : particle.Position + way.Normalized() * step;
        }
    }

    /// <summary>
    /// Without a parent the search goes by name alone; under a parent, only an object with an
    /// enabled renderer counts. No match gives null, and the effect then plays without a pull.
    /// </summary>
    private static SceneObject? FindFirstDestinationVisible(ParticlesParams settings) => settings.destinationParent == null
        ? SceneObject.Find(settings.destinationObjectName)
        : settings.destinationParent.GetComponentsInChildren<Renderer>()
            .FirstOrDefault(renderer => renderer.Enabled && renderer.Name == settings.destinationObjectName)?.SceneObject;
}
