namespace Quorrel.Engine;

/// <summary>
/// What a routine can yield, besides null (the next frame), another enumerator, a <see cref="Routine"/> or any other
/// <see cref="IPending"/>. A wait holds no state, so one can be cached and shared.
/// </summary>
public sealed class Wait
{
    private Wait()
    {
    }

    public static Wait EndOfFrame { get; } = new() { Phase = FramePhase.EndOfFrame };

    public static Wait FixedStep { get; } = new() { Phase = FramePhase.FixedStep };

    /// <summary>
    /// Continues in the next frame that runs, without asking for one and without keeping a loop at rest awake: for a routine that
    /// only follows what the screen does, which moves in frames of its own. A routine that yields null instead may be waiting for
    /// something that no frame announces, and a loop at rest looks again for it more often.
    /// </summary>
    public static Wait NextFrameThatRuns { get; } = new() { FollowsFrames = true };

    internal FramePhase Phase { get; private init; } = FramePhase.Update;

    internal float Duration { get; private init; }

    internal bool IsRealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal bool FollowsFrames { get; private init; }

    /// <summary>Scaled seconds; zero lasts until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}

/// <summary>Work that a routine can yield in order to wait for its end.</summary>
public interface IPending
{
    bool IsDone { get; }
}
