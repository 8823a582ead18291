/*
 * Maps each director to the id that its timeline's name spells, and plays an animation by starting
 * its director. OnAwake builds the map and subscribes to the stops. PlayQueued starts at once when
 * nothing runs and otherwise adds to the queue, from which the stop handler takes the next item.
 */
using Korvane.Game.Animation;

namespace Korvane.SDK.Animation;

/// <summary>Plays by id the timelines of a set of directors, each timeline being named after its id.</summary>
public class TimelineAnimationPlayer : Actor, IAnimationPlayer
{
    internal TimelineDirector[] playableDirectors = [];

    private readonly Dictionary<AnimationId, TimelineDirector> animationDirectorMap = [];
    private readonly Queue<AnimationQueueItem> animationQueue = new();

    public virtual TrackEntry? Play(AnimationId id, bool loop = false, int trackIndex = 0)
    {
        if (TryGetDirector(id) is { } director)
        {
            // Set on every start, so that a director last used in a loop does not loop again when
            // asked to play once.
            director.Wrap = loop ? DirectorWrap.Loop : DirectorWrap.Stop;
            director.Play();
        }

        return null;
    }

    public virtual TrackEntry? PlayQueued(AnimationId id, bool loop = false, float delay = 0, int trackIndex = 0)
    {
        // With A running and B and C queued, the stop of A plays B and the stop of B plays C.
        if (!IsPlaying())
            return Play(id, loop);
        animationQueue.Enqueue(new AnimationQueueItem(id, loop));
        return null;
    }

    /// <summary>Stops one director, or all. Each stop lets the next queued animation play.</summary>
    public virtual void Stop(AnimationId? id = null)
    {
        if (id is { } one)
            TryGetDirector(one)?.Stop();
        else
            Array.ForEach(playableDirectors, director => director.Stop());
    }

    public virtual bool IsPlaying(AnimationId id) => TryGetDirector(id) is { IsPlaying: true };

    /// <summary>
    /// Looks only at mapped directors; one whose timeline name is no id is not counted.
    /// </summary>
    public virtual bool IsPlaying() => animationDirectorMap.Values.Any(director => director.IsPlaying);

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var director in playableDirectors)
        {
            // The pair is made only to parse the timeline's name. A second director with the same
            // id replaces the first in the map.
            if (new AnimationDataContainer.AnimationIdAssetPair(director.Timeline).Id is { } id)
                animationDirectorMap[id] = director;
            else
                AnimationLogger.Timeline.Error("Error: Found null AnimationId when creating anim data structures for SceneObject: {0}", Name);
            // Directors without an id are subscribed too, so their stops also move the queue on.
            // OnDie undoes this over the same array.
            director.Stopped += OnPlayableDirectorStopped;
        }
    }

    protected override void OnDie()
    {
        foreach (var director in playableDirectors)
            director.Stopped -= OnPlayableDirectorStopped;
        base.OnDie();
    }

    private TimelineDirector? TryGetDirector(AnimationId id)
    {
        if (!animationDirectorMap.TryGetValue(id, out var director))
            AnimationLogger.Timeline.Error("Error finding director for animation {0}", id);
        return director;
    }

    private void OnPlayableDirectorStopped(TimelineDirector director)
    {
        if (animationQueue.TryDequeue(out var next))
            Play(next.Id, next.Loop);
        else
            AnimationLogger.Timeline.Error("Error: Timeline animation queue is empty or null");
    }

    private readonly record struct AnimationQueueItem(AnimationId Id, bool Loop);
}
