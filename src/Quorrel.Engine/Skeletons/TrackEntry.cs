namespace Quorrel.Engine;

/// <summary>One playing of an animation on a skeleton's track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonAnimation animation, bool loop, float mix) => (Animation, Loop, Mix) = (animation, loop, mix);

    /// <summary>At the end of the animation, and of every loop; never for one that was replaced first.</summary>
    public event Action<TrackEntry>? Completed;

    public SkeletonAnimation Animation { get; }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            Settings++;
        }
    }

    /// <summary>Grows whenever an entry's looping is switched, which changes the pose of every skeleton that plays it.</summary>
    internal static int Settings { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>Has reached its end at least once.</summary>
    public bool IsComplete => Time >= Animation.Duration;

    internal double Time { get; set; } = Moments<string>.BeforeStart;
    internal float Mix { get; }
    internal float Delay { get; init; }

    /// <summary>The time at which the next in the queue is due, before its own delay.</summary>
    internal double HandOverTime { get; set; }

    internal float PoseTime => (float)(Loop && Animation.Duration > 0 ? Math.Max(Time, 0) % Animation.Duration : Math.Max(Time, 0));

    internal int Completions => Loop && Animation.Duration > 0 ? (int)(Time / Animation.Duration) : IsComplete ? 1 : 0;

    internal bool IsHeard => Completed is not null;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
