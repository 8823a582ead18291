namespace Quorrel.Engine;

/// <summary>Plays clips on its object by name, one at a time.</summary>
public sealed class ClipPlayer : SceneBehaviour, IAnimated
{
    private readonly Dictionary<string, ClipState> states = [];
    private readonly Queue<ClipState> waiting = new();
    private ClipState? current;
    private bool isFirstStep;
    private bool isNewlyEnabled;

    public AnimationClip? DefaultClip
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                AddClip(value);
        }
    }

    /// <summary>Plays the default clip whenever the player is enabled.</summary>
    public bool PlayAutomatically { get; set; }

    public bool IsPlaying => current is not null;

    public ClipState? this[string name] => states.GetValueOrDefault(name);

    public void AddClip(AnimationClip clip, string? name = null)
    {
        if (this[name ?? clip.Name]?.Clip != clip)
            states[name ?? clip.Name] = new ClipState(clip);
    }

    /// <summary>Plays the named or the default clip from its state's time. False when there is no such clip.</summary>
    public bool Play(string? name = null)
    {
        if (this[name ?? DefaultClip?.Name ?? ""] is not { } state)
            return false;
        if (state != current)
        {
            Stop();
            (current, isFirstStep) = (state, true);
        }

        return true;
    }

    public void PlayQueued(string name)
    {
        if (!IsPlaying)
            Play(name);
        else if (this[name] is { } state)
            waiting.Enqueue(state);
    }

    /// <summary>Rewinds the clip, and leaves the objects as they are.</summary>
    public void Stop()
    {
        current?.Time = 0;
        current = null;
        waiting.Clear();
    }

    void IAnimated.Advance(float seconds)
    {
        if (isNewlyEnabled && PlayAutomatically && !IsPlaying)
            Play();
        isNewlyEnabled = false;
        if (current is not { } state)
            return;

        var from = isFirstStep ? state.Time + Moments<Action>.BeforeStart : state.Time;
        var to = state.Time + seconds * state.Speed;
        var isOver = !state.Clip.Loops && (state.Speed < 0 ? to <= 0 : to >= state.Clip.Duration);
        isFirstStep = isOver;
        state.Time = isOver ? 0 : to;
        if (isOver)
            waiting.TryDequeue(out current);
        (state.Bound ??= state.Clip.BindTo(SceneObject)).Run(from, to);
    }

    protected override void WhenEnabled()
    {
        isNewlyEnabled = true;
        AnimationLoop.Add(this);
    }

    protected override void WhenDisabled() => Stop();
}
