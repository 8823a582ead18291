namespace Quorrel.Engine;

/// <summary>Tracks of clips, and signals, laid out in time. A <see cref="TimelineDirector"/> plays it.</summary>
/// <example>
/// <code>
/// new Timeline("Strike")
///     .Group("Victim", new SkeletonTrack().Play(0.2f, "Die"), new ActivationTrack().During(0, 1))
///     .Add(new AnimationTrack { Target = bolt }.Play(0, flash))
///     .Call(0.2f, PlayThunder);
/// </code>
/// </example>
public sealed class Timeline : StoredAsset
{
    private readonly List<TimelineTrack> tracks = [];
    private readonly List<SignalEmitter> markers = [];

    public Timeline(string name) => Name = name;

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    public IReadOnlyList<SignalEmitter> Markers => markers;

    /// <summary>Until the last clip or signal.</summary>
    public float Duration { get; private set; }

    internal Moments<SignalEmitter> Signals { get; } = new();

    public Timeline Add(params TimelineTrack[] newTracks)
    {
        tracks.AddRange(newTracks);
        return Lasting(newTracks.SelectMany(track => track.Clips).Select(clip => clip.End).DefaultIfEmpty().Max());
    }

    /// <summary>Adds the tracks of one role, to be bound to whoever plays it.</summary>
    public Timeline Group(string group, params TimelineTrack[] newTracks)
    {
        foreach (var track in newTracks)
            track.Group = group;
        return Add(newTracks);
    }

    public Timeline Signal(SignalEmitter emitter)
    {
        markers.Add(emitter);
        Signals.Add(emitter.Time, emitter);
        return Lasting(emitter.Time);
    }

    public Timeline Call(float time, Action callback) => Signal(new SignalEmitter { Time = time, Callback = callback });

    public Timeline Lasting(float seconds)
    {
        Duration = MathF.Max(Duration, seconds);
        return this;
    }
}
