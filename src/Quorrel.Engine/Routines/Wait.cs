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

    internal FramePhase Phase { get; private init; } = FramePhase.Update;

    internal float Duration { get; private init; }

    internal bool IsRealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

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
