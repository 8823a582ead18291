namespace Quorrel.Engine;

/// <summary>What a director does at the end of its timeline.</summary>
public enum DirectorWrap
{
    Stop,
    Loop,
}

/// <summary>Plays a timeline in game time, with objects of the scene bound to its tracks.</summary>
public sealed class TimelineDirector : SceneBehaviour, IAnimated
{
    private const double BeforeStart = Moments<Action>.BeforeStart;

    private readonly Dictionary<TimelineTrack, EngineObject?> bindings = [];
    private List<(TimelineTrack Track, TimelineClip Clip, TimelineClipBehaviour Behaviour)>? run;
    private double time = BeforeStart;
    private bool isNewlyEnabled;

    public event Action<TimelineDirector>? Played;

    public event Action<TimelineDirector>? Paused;

    /// <summary>At the end, on <see cref="Stop"/>, and when the object is deactivated in mid-play.</summary>
    public event Action<TimelineDirector>? Stopped;

    public Timeline? Timeline { get; set; }

    /// <summary>Plays whenever the director is enabled.</summary>
    public bool PlayOnStart { get; set; } = true;

    public DirectorWrap Wrap { get; set; }

    public bool IsPlaying { get; private set; }

    public double Time => Math.Max(time, 0);

    public double Duration => Timeline?.Duration ?? 0;

    /// <summary>Time goes no further than this, and stands exactly on it. The whole duration unless set.</summary>
    public double EndTime
    {
        get => Math.Min(field, Duration);
        set;
    } = double.PositiveInfinity;

    public void Bind(TimelineTrack track, EngineObject? target) => bindings[track] = target;

    /// <summary>Null when it is unbound, or what it was bound to has been destroyed.</summary>
    public EngineObject? BindingOf(TimelineTrack track) =>
        bindings.GetValueOrDefault(track, track.Target) is { IsDestroyed: false } target ? target : null;

    /// <summary>Starts, or goes on after a pause.</summary>
    public void Play()
    {
        if (IsPlaying || Timeline is null)
            return;
        run ??= [.. Timeline.Tracks.SelectMany(track => track.Clips.Select(clip => (track, clip, clip.CreateBehaviour())))];
        IsPlaying = true;
        isNewlyEnabled = false;
        Played?.Invoke(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Paused?.Invoke(this);
    }

    public void Stop()
    {
        if (Halt())
            Stopped?.Invoke(this);
    }

    void IAnimated.Advance(float seconds)
    {
        // Not in the enable hook: a neighbour may still switch this off when it is created.
        if (isNewlyEnabled && PlayOnStart)
            Play();
        isNewlyEnabled = false;
        if (!IsPlaying)
            return;

        var thisRun = run;
        var wanted = Time + seconds;
        RunTo(Math.Max(Math.Min(wanted, EndTime), Time));
        if (run != thisRun || time < Duration)
            return;
        if (Wrap == DirectorWrap.Stop)
        {
            Stop();
        }
        else
        {
            time = BeforeStart;
            RunTo(Duration > 0 ? wanted % Duration : 0);
        }
    }

    protected override void WhenEnabled()
    {
        isNewlyEnabled = true;
        AnimationLoop.Add(this);
    }

    protected override void WhenDisabled()
    {
        // When it goes with its scene, those who wait for the end are going too.
        var isBeingDestroyed = Enabled && SceneObject.ActiveInHierarchy;
        if (isBeingDestroyed)
            Halt();
        else
            Stop();
    }

    private bool Halt()
    {
        var stopped = run;
        (run, time, IsPlaying) = (null, BeforeStart, false);
        stopped?.ForEach(static entry => entry.Behaviour.WhenTimelineStopped());
        return stopped is not null;
    }

    private void RunTo(double to)
    {
        var (thisRun, from) = (run!, time);
        time = to;
        for (var i = 0; i < Timeline!.Tracks.Count; i++)
        {
            if (BindingOf(Timeline.Tracks[i]) is { } binding)
                Timeline.Tracks[i].ProcessFrame(binding, to);
        }

        foreach (var (track, clip, behaviour) in thisRun)
        {
            if (run != thisRun || clip.Start > to || clip.End <= from)
                continue;
            behaviour.ProcessFrame(BindingOf(track), to >= clip.End ? clip.Duration : to - clip.Start);
            if (to >= clip.End)
                behaviour.WhenEnded();
        }

        foreach (var signal in Timeline.Signals.Between(from, to, 0, loops: false))
        {
            if (run == thisRun)
                Send(signal);
        }
    }

    private void Send(SignalEmitter signal)
    {
        var receivers = GetComponents<ISignalReceiver>();
        if (signal.Callback is not null)
            EngineLog.Guard(signal.Callback);
        foreach (var receiver in receivers)
            receiver.OnNotify(signal);
    }
}
