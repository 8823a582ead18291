namespace Quorrel.Engine;

/// <summary>A stretch of a track. What it does is up to a behaviour made anew for every play.</summary>
public abstract class TimelineClip
{
    public float Start { get; init; }

    public float Duration { get; init; }

    public float End => Start + Duration;

    public abstract TimelineClipBehaviour CreateBehaviour();
}

public class TimelineClipBehaviour
{
    /// <summary>Runs in every frame that touches the clip, so at least once however short the clip is.</summary>
    /// <param name="time">Seconds into the clip.</param>
    public virtual void ProcessFrame(EngineObject? binding, double time)
    {
    }

    /// <summary>Play has run past the end of the clip.</summary>
    public virtual void WhenEnded()
    {
    }

    public virtual void WhenTimelineStopped()
    {
    }
}
