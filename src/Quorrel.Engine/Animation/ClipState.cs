namespace Quorrel.Engine;

/// <summary>Where a <see cref="ClipPlayer"/> is in one of its clips. A negative speed plays it backwards.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip => clip;

    public float Speed { get; set; } = 1;

    public float Time { get; set; }

    public float NormalizedTime
    {
        get => clip.Duration > 0 ? Time / clip.Duration : 0;
        set => Time = value * clip.Duration;
    }

    internal BoundClip? Bound { get; set; }
}
