/*
 * Holds the emitter settings and the optional flight that ParticlesBehavior.Apply reads, and also
 * receives the destination and interpolator that Apply resolves.
 */
namespace Quorrel.Fx;

/// <summary>How a <see cref="ParticlesBehavior"/> emits, and where its particles go.</summary>
public sealed class ParticlesParams : ScrtiptableAsset<ParticlesParams>
{
    public bool loop;
    public bool destroyOnFinish;
    public bool moveSceneObject;
    public bool executeOnStart = true;
    public int maxParticles = 1000;

    /// <summary>A position in <see cref="Interpolator.GetInterpolatorTypeNames"/>.</summary>
    public int interpolatorIdx;

    public float duration = 5;
    public float lifeTime = 5;
    /// <summary>
    /// Distance per second: 5 moves a particle 0.1 in a fixed step of 0.02.
    /// </summary>
    public float moveSpeed;
    public float moveDuration = 5;
    public float moveDelayTime;
    public float rateOverTime = 50;
    public string destinationObjectName = "";
    public SceneObject? destinationParent;
    public SceneObject? destinationObject;
    public Interpolator? interpolator;
}
