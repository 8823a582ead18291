/*
 * Emits sprites that fly through the tweens of a sequencer asset and are reused afterwards. Emit
 * starts EmitRoutine, which takes each sprite from the pool or the template, builds its tween
 * sequence and joins that to one common flight. A callback at the end of each sprite's sequence
 * runs CompleteParticle, and the end of the flight raises OnAllParticleComplete. Overlapping
 * emissions share the pool, the queue of active sprites and the external destination. OnAwake
 * makes the root that idle sprites are parented to; once that root is gone, sprites are destroyed
 * instead of pooled.
 */
using System.Collections;

namespace Quorrel.Fx;

public enum SpawnBehaviour
{
    SingleFrame,

    /// <summary>One particle a frame.</summary>
    MultipleFrames,
}

/// <summary>Sends pooled sprites along the steps of a sequence, from a source to a destination. They start at no size at all.</summary>
public sealed class ParticleTweener : Actor
{
    internal TweenSequencerAsset? sequencer = null;

    private readonly Stack<SceneObject> pooledParticles = new();
    private readonly Queue<SceneObject> activeParticles = new();
    private Transform particlePoolRoot = null!;
    private Transform? externalDestinationTransform;

    public event Action? OnBeforeEmitEvent;

    public event Action? OnParticleCompleteEvent;

    public event Action? OnAllParticleCompleteEvent;

    public event Action? OnAfterEmitEvent;

    public Event OnBeforeEmit { get; } = new();
    public Event OnParticleComplete { get; } = new();
    public Event OnAllParticleComplete { get; } = new();
    public Event OnAfterEmit { get; } = new();

    public bool PlayOnAwake { get; set; }
    public SpawnBehaviour SpawnBehaviour { get; set; }
    public Canvas? RenderCanvas { get; set; }
    public required Template ParticleSprite { get; set; }
    public Transform? SourceTransform { get; set; }
    public Transform? DestinationTransform { get; set; }
    public bool UseExternalDestination { get; set; }
    public string ExternalDestination { get; set; } = "";

    /// <summary>The maximum itself is never drawn.</summary>
    public (int Min, int Max) RandomSpawnAmount { get; set; }

    /// <summary>
    /// The limits of one range, from which each axis is drawn separately, not an offset per axis:
    /// (-2, 2) spreads sprites over a square of side 4 around the source.
    /// </summary>
    public Vector2 RandomSpawnOffset { get; set; }

    /// <summary>A draw above 1 lengthens a step by up to that many times its duration.</summary>
    public Vector2 RandomDurationMultiplier { get; set; }

    public void Emit()
    {
        if (IsActiveAndEnabled)
            StartRoutine(EmitRoutine());
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        var pool = new SceneObject("ParticleAttractor_Pool");
        // An inactive root keeps the sprites parented to it hidden.
        pool.SetActive(false);
        particlePoolRoot = pool.Transform;
        particlePoolRoot.SetParent(Transform.Parent, keepWorldPosition: false);
        particlePoolRoot.LocalPosition = Transform.LocalPosition;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (PlayOnAwake)
            Emit();
    }

    private IEnumerator EmitRoutine()
    {
        Raise(OnBeforeEmit, OnBeforeEmitEvent);
        // (3, 6) gives 3, 4 or 5. A Max below Min is raised to Min, so the limits are never
        // reversed.
        var count = Rng.Range(RandomSpawnAmount.Min, Math.Max(RandomSpawnAmount.Min, RandomSpawnAmount.Max));
        var flight = Tweens.Sequence().OnComplete(() => Raise(OnAllParticleComplete, OnAllParticleCompleteEvent));
        if (UseExternalDestination)
            FindExternalDestination();

        for (var i = 0; i < count; i++)
        {
            flight.Join(BuildSequence(RequestParticle()));
            if (SpawnBehaviour == SpawnBehaviour.MultipleFrames)
                yield return Wait.EndOfFrame;
        }

        // The other mode has already waited after its last particle, so listeners hear of the end
        // a frame's end after the last spawn in both.
        if (SpawnBehaviour == SpawnBehaviour.SingleFrame)
            yield return Wait.EndOfFrame;
        Raise(OnAfterEmit, OnAfterEmitEvent);
    }

    private void FindExternalDestination()
    {
        // Looked up again on each emission; a failed search also clears the earlier result, and
        // BuildSequence then falls back to DestinationTransform.
        externalDestinationTransform = SceneObject.Find(ExternalDestination)?.Transform;
        if (externalDestinationTransform is null)
            CoreLogger.UI.Warning("Could not find {0} sceneObject. Check that you have assigned the exact name.", ExternalDestination);
    }

    private SceneObject RequestParticle()
    {
        SceneObject? particle = null;
        // Repeats because a pooled sprite may have been destroyed in the meantime, which makes it
        // compare equal to null.
        while (particle == null)
            particle = pooledParticles.TryPop(out var idle) ? idle : ParticleSprite.Instantiate();

        ResetParticle(particle, RenderCanvas != null ? RenderCanvas.Transform : Transform);
        var source = SourceTransform != null ? SourceTransform : Transform;
        particle.Transform.Position = source.Position + new Vector3(Draw(RandomSpawnOffset), Draw(RandomSpawnOffset), 0);
        activeParticles.Enqueue(particle);
        return particle;
    }

    private TweenSequence BuildSequence(SceneObject particle)
    {
        var sequence = Tweens.Sequence();
        var isExternal = UseExternalDestination && externalDestinationTransform != null;
        foreach (var step in sequencer?.tweens ?? [])
        {
            // The steps belong to the asset and are shared by all sprites, so target and
            // destination must be set anew before each GetTween call.
            step.target = particle.Transform;
            step.action.targetPosition = isExternal ? externalDestinationTransform : DestinationTransform;
            var multiplier = Draw(RandomDurationMultiplier);
            // With a duration of 0.5 and a draw of 2, the factor lies between 1 and 3 and the step
            // lasts 0.5 to 1.5. A draw of 1 or less leaves the duration alone.
            sequence.Append(step.GetTween(multiplier > 1 ? step.duration * Rng.Range(1, 1 + multiplier) : step.duration));
        }

        particle.SetActive(true);
        // Appended last, so it runs after the steps; without a sequencer it is the sequence's sole
        // content.
        return sequence.AppendCallback(CompleteParticle);
    }

    /// <summary>Takes back the oldest particle in flight, whichever has arrived.</summary>
    private void CompleteParticle()
    {
        if (activeParticles.TryDequeue(out var particle) && particle != null)
        {
            // On a canvas of its own, a particle can outlive the tweener that sent it.
            if (particlePoolRoot == null)
            {
                particle.Destroy();
                return;
            }

            pooledParticles.Push(particle);
            ResetParticle(particle, particlePoolRoot);
        }

        Raise(OnParticleComplete, OnParticleCompleteEvent);
    }

    private void Raise(Event reactive, Action? listeners)
    {
        // Tween callbacks can still arrive after this actor is destroyed, and must not reach its
        // listeners then.
        if (IsDestroyed)
            return;
        reactive.Invoke();
        listeners?.Invoke();
    }

    private static void ResetParticle(SceneObject particle, Transform parent)
    {
        particle.SetActive(false);
        particle.Transform.SetParent(parent);
        // Set after the change of parent, because the local values are relative to the new one.
        particle.Transform.LocalPosition = particle.Transform.LocalScale = particle.Transform.EulerAngles = Vector3.Zero;
    }

    /// <summary>
    /// Equal or reversed limits give X without a draw: (0, 0) gives 0 and (5, 2) gives 5.
    /// </summary>
    private static float Draw(Vector2 limits) => limits.Y - limits.X < 0.0001f ? limits.X : Rng.Range(limits.X, limits.Y);
}
