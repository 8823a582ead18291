namespace Quorrel.Engine;

/// <summary>Clips that all act on one bound object.</summary>
public abstract class TimelineTrack
{
    private readonly List<TimelineClip> clips = [];

    /// <summary>The name of the group that the track lies in, if any.</summary>
    public string? Group { get; internal set; }

    /// <summary>What the track acts on until the director is given a binding for it. Without either it does nothing.</summary>
    public EngineObject? Target { get; init; }

    public IReadOnlyList<TimelineClip> Clips => clips;

    /// <summary>Runs in every frame of a play, before the clips.</summary>
    protected internal virtual void ProcessFrame(EngineObject binding, double time)
    {
    }

    protected void Add(TimelineClip clip) => clips.Add(clip);

    /// <summary>The bound component itself, or the first of its kind in a bound object.</summary>
    protected internal static T? ComponentOf<T>(EngineObject? binding) where T : class =>
        binding as T ?? (binding as SceneObject)?.GetComponentInChildren<T>(includeInactive: true);
}
