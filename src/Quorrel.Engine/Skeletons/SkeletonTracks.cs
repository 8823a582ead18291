namespace Quorrel.Engine;

/// <summary>What a skeleton plays: on each track one animation, the one it is mixing from and those queued after it.</summary>
public sealed class SkeletonTracks
{
    private static readonly SkeletonAnimation Empty = new("<empty>", null);

    private readonly Skeleton skeleton;
    private readonly List<Track> tracks = [];

    internal SkeletonTracks(Skeleton skeleton) => this.skeleton = skeleton;

    /// <summary>For every entry, after its own <see cref="TrackEntry.Completed"/>.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>An animation passed one of its named events.</summary>
    public event Action<TrackEntry, string>? EventReached;

    /// <summary>Null when nothing is on the first track.</summary>
    public string? CurrentName => Current() is { } entry && entry.Animation != Empty ? entry.Animation.Name : null;

    public TrackEntry? Current(int track = 0) => track < tracks.Count ? tracks[track].Current : null;

    /// <summary>Starts afresh, even if it is playing already, and drops the queue. An unknown name is logged and gives null.</summary>
    public TrackEntry? Play(string name, bool loop = false, int track = 0) =>
        Find(name) is { } animation ? Replace(track, new TrackEntry(animation, loop, skeleton.Data!.DefaultMix)) : null;

    /// <summary>Starts the delay after the animation before it ends, or after that one's present loop.</summary>
    public TrackEntry? Queue(string name, bool loop = false, float delay = 0, int track = 0)
    {
        if (Find(name) is not { } animation)
            return null;
        var entry = new TrackEntry(animation, loop, skeleton.Data!.DefaultMix) { Delay = delay, HandOverTime = animation.Duration };
        if (Current(track) is not { } current)
            return Replace(track, entry);

        skeleton.Invalidate();
        if (tracks[track].Waiting.Count == 0)
            current.HandOverTime = current.Loop ? (current.Completions + 1) * current.Animation.Duration : current.Animation.Duration;
        tracks[track].Waiting.Enqueue(entry);
        return entry;
    }

    /// <summary>Eases the track back to the rest pose.</summary>
    public TrackEntry PlayEmpty(float mixSeconds = 0, int track = 0) => Replace(track, new TrackEntry(Empty, false, mixSeconds));

    public void Clear()
    {
        tracks.Clear();
        skeleton.Invalidate();
    }

    /// <summary>
    /// How often an animation that only loops, as an idle one does, moves on at most: it changes nothing on screen in between, and at
    /// rest it takes every other step (see <see cref="IdleSteps"/>).
    /// </summary>
    public const float LoopStepsPerSecond = IdleSteps.BusyStepsPerSecond;

    private SteppedTime held;

    public void Advance(float seconds)
    {
        skeleton.Invalidate();
        for (var i = 0; i < tracks.Count; i++)
            Advance(tracks[i], seconds);
    }

    /// <summary>
    /// The frame's time, for the skeleton's host. Animations that play once, and mixes, move on every frame; while every track only
    /// loops the time is held and given in steps at <see cref="LoopStepsPerSecond"/>, and the host asked for a frame at the next step
    /// that changes the pose: a loop that holds still for a while, as a tab's icon between its hops does, asks for none meanwhile.
    /// </summary>
    /// <returns>Whether the pose may have changed.</returns>
    internal bool Tick(float seconds)
    {
        if (!IsOnlyLooping())
        {
            Advance(held.Release(seconds));
            if (seconds > 0 && PlaysOnce())
                IdleSteps.NoteBusy();
            return tracks.Count > 0 && seconds > 0;
        }

        var rate = IdleSteps.StepsPerSecond;
        var given = held.TakeWhenDue(seconds, rate, StillFor());
        if (given > 0)
            Advance(given);
        held.AskForStep(rate, StillFor());
        return given > 0;
    }

    /// <summary>For how many seconds of game time from the time given last every track leaves the pose as it is.</summary>
    private double StillFor()
    {
        var still = double.PositiveInfinity;
        foreach (var track in tracks)
        {
            if (track.Current is not { } entry || (!entry.Loop && entry.Time >= entry.Animation.Duration))
                continue;
            if (entry.Speed <= 0)
                return 0;
            var hearsLoops = Completed is not null || entry.IsHeard;
            still = Math.Min(still, entry.Animation.StillFor(entry.PoseTime, entry.Loop, hearsLoops, EventReached is not null) / entry.Speed);
            if (still <= 0)
                return 0;
        }

        return still;
    }

    /// <summary>Whether some track plays an animation that ends, or mixes into the next: more than a decoration moves.</summary>
    private bool PlaysOnce()
    {
        foreach (var track in tracks)
        {
            if (track.Current is { } entry && (track.Waiting.Count > 0 || (track.Previous is not null && entry.Time < entry.Mix)
                || (!entry.Loop && entry.Time < entry.Animation.Duration)))
                return true;
        }

        return false;
    }

    private bool IsOnlyLooping()
    {
        var loops = false;
        foreach (var track in tracks)
        {
            if (track.Current is not { } entry)
                continue;

            // One that has played to its end holds its last pose, which no step changes.
            var isMixing = track.Previous is not null && entry.Time < entry.Mix;
            if (!entry.Loop && track.Waiting.Count == 0 && !isMixing && entry.Time >= entry.Animation.Duration)
                continue;
            if (!entry.Loop || track.Waiting.Count > 0 || isMixing)
                return false;
            loops = true;
        }

        return loops;
    }

    internal void AddToPose()
    {
        foreach (var track in tracks)
        {
            if (track.Current is not { } current)
                continue;
            var weight = track.Previous is null || current.Mix <= 0 ? 1 : Maths.Clamp01((float)current.Time / current.Mix);
            if (weight < 1)
                track.Previous!.Animation.AddTo(skeleton, track.Previous.PoseTime, 1 - weight, isLeaving: true);
            current.Animation.AddTo(skeleton, current.PoseTime, weight, isLeaving: false);
        }
    }

    private void Advance(Track track, float seconds)
    {
        if (track.Current is not { } entry)
            return;
        var (from, completions) = (entry.Time, entry.Completions);
        entry.Time = Math.Max(from, 0) + seconds * entry.Speed;

        // A listener may put something else on the track, after which this entry has no more to say.
        foreach (var name in entry.Animation.Events.Between(from, entry.Time, entry.Animation.Duration, entry.Loop))
        {
            if (track.Current == entry)
                EventReached?.Invoke(entry, name);
        }

        for (; completions < entry.Completions && track.Current == entry; completions++)
        {
            entry.RaiseCompleted();
            Completed?.Invoke(entry);
        }

        if (track.Current == entry && track.Waiting.TryPeek(out var next) && entry.Time >= entry.HandOverTime + next.Delay)
            (track.Previous, track.Current) = (entry, track.Waiting.Dequeue());
    }

    private TrackEntry Replace(int index, TrackEntry entry)
    {
        skeleton.Invalidate();
        while (tracks.Count <= index)
            tracks.Add(new Track());
        var track = tracks[index];

        // One that is replaced before it was ever shown is nothing to mix from.
        if (track.Current is { Time: >= 0 })
            track.Previous = track.Current;
        track.Waiting.Clear();
        return track.Current = entry;
    }

    private SkeletonAnimation? Find(string name)
    {
        var animation = skeleton.Data?.FindAnimation(name);
        if (animation is null)
            EngineLog.Error($"The skeleton '{skeleton.Data?.Name}' has no animation '{name}'.");
        return animation;
    }

    private sealed class Track
    {
        public TrackEntry? Current { get; set; }
        public TrackEntry? Previous { get; set; }
        public Queue<TrackEntry> Waiting { get; } = new();
    }
}
