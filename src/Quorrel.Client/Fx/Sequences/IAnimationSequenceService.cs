namespace Quorrel.Fx;

/// <summary>Plays stored timelines by name, with live objects in their roles.</summary>
public interface IAnimationSequenceService : IService, IDisposable
{
    void Initialize(AnimationSequencesAsset? sequencesAsset);

    void SetDim(SceneObject? dim, string dimTrackGroup);

    /// <summary>Casts these roles, and leaves the others as they are.</summary>
    void SetActors(IEnumerable<TimelineActor> newActors);

    /// <summary>An unknown name plays nothing and never calls back. A sequence that deactivates at its end is kept for reuse.</summary>
    void PlaySequence(
        string? sequenceName, AnimationSequenceEndActions animationSequenceEndAction, Vector3 targetPosition, Action? onSequenceEnded = null);
}
