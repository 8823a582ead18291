/*
 * Plays timelines by name after binding the current actors to their track groups. Initialize,
 * SetDim and SetActors supply the asset and the roles; PlaySequence then finds or instantiates the
 * sequence, places and activates it, binds it and starts it.
 */
namespace Quorrel.Fx;

public sealed class AnimationSequenceService : IAnimationSequenceService
{
    private const string DefaultSequenceName = "Default";

    [InjectionPoint] private readonly ServiceBridge<ITimelineBinderService> timelineBinder = null!;

    private readonly List<TimelineActor> actors = [];
    private readonly TimelineActor dimActor = new();
    private readonly Dictionary<string, AnimationSequence> persistentSequences = [];
    private AnimationSequencesAsset? animationSequencesAsset;

    public void Initialize(AnimationSequencesAsset? sequencesAsset) => animationSequencesAsset = sequencesAsset;

    public void SetDim(SceneObject? dim, string dimTrackGroup)
    {
        (dimActor.SceneObject, dimActor.AssignedTrackGroup) = (dim, dimTrackGroup);
        // The dim is a role like the others. Its one actor object is changed in place, so a new
        // group name moves the role instead of adding a second.
        SetActors([dimActor]);
    }

    public void SetActors(IEnumerable<TimelineActor> newActors)
    {
        foreach (var actor in newActors)
        {
            if (actors.Find(known => known.AssignedTrackGroup == actor.AssignedTrackGroup) is { } cast)
                cast.SceneObject = actor.SceneObject;
            else
                actors.Add(actor);
        }
    }

    public void PlaySequence(
        string? sequenceName, AnimationSequenceEndActions animationSequenceEndAction, Vector3 targetPosition, Action? onSequenceEnded = null)
    {
        var name = string.IsNullOrEmpty(sequenceName) ? DefaultSequenceName : sequenceName;
        var sequence = persistentSequences.GetValueOrDefault(name);
        // Also true for a kept sequence that has been destroyed, which is then instantiated anew.
        if (sequence == null)
        {
            if (animationSequencesAsset?.Sequences.Find(candidate => candidate.SequenceName == name) is not { } definition)
                return;
            sequence = definition.Director.Instantiate<AnimationSequence>();
            if (animationSequenceEndAction == AnimationSequenceEndActions.Deactivate)
                persistentSequences[name] = sequence;
        }

        sequence.Transform.Position = targetPosition;
        // A kept sequence was deactivated at its last end.
        sequence.SceneObject.SetActive(true);
        // Bound on each play, because roles may have been recast since a kept sequence last ran.
        foreach (var actor in actors)
            timelineBinder.Service.Bind(sequence.Director, actor.AssignedTrackGroup, actor.SceneObject);
        sequence.PlaySequence(animationSequenceEndAction, onSequenceEnded);
    }

    /// <summary>The kept sequences are only forgotten: they belong to their scene.</summary>
    public void Dispose()
    {
        persistentSequences.Clear();
        actors.Clear();
    }
}
