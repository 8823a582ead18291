/*
 * Makes tasks that are already finished, that wait for a phase, a frame count, a time or a
 * condition, or that join other tasks. The waits become conditions in FrameWaits, which finishes
 * their tasks when it polls the phase. The joins poll nothing: they hang callbacks on their
 * inputs, which run inside the call that finishes each input, or at once if it is already done.
 */
namespace Quorrel.Engine;

public partial class FrameTask
{
    public static FrameTask Completed { get; } = FromResult(true);

    public static FrameTask<T> FromResult<T>(T value)
    {
        var task = new FrameTask<T>();
        task.TrySucceed(value);
        return task;
    }

    /// <summary>
    /// An OperationCanceledException gives a task that is Canceled, not Faulted, because TryFinish
    /// picks the status from the exception's type.
    /// </summary>
    public static FrameTask<T> FromException<T>(Exception exception)
    {
        var task = new FrameTask<T>();
        task.TryFinish(exception);
        return task;
    }

    /// <summary>Continues when the phase next begins, which may be later in this frame.</summary>
    public static FrameTask Yield(FramePhase phase = FramePhase.Update, CancellationToken token = default) =>
        FrameWaits.Add(static () => true, phase, token);

    public static FrameTask EndOfFrame(CancellationToken token = default) => Yield(FramePhase.EndOfFrame, token);

    public static FrameTask NextFrame(CancellationToken token = default) => DelayFrames(1, token);

    public static FrameTask DelayFrames(int frames, CancellationToken token = default)
    {
        // The target is fixed at the call, not at the first test. One frame asked for at count 10
        // is due at 11, so a test still to come in frame 10 fails.
        var due = Clock.FrameCount + frames;
        return WaitUntil(() => Clock.FrameCount >= due, token);
    }

    /// <summary>In scaled game time.</summary>
    public static FrameTask Delay(TimeSpan duration, CancellationToken token = default) =>
        Until(Clock.PreciseTime + duration.TotalSeconds, isRealTime: false, token);

    public static FrameTask DelaySeconds(double seconds, CancellationToken token = default) => Delay(TimeSpan.FromSeconds(seconds), token);

    public static FrameTask DelayMilliseconds(double milliseconds, CancellationToken token = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), token);

    public static FrameTask DelayRealTime(TimeSpan duration, CancellationToken token = default) =>
        Until(Clock.PreciseRealTime + duration.TotalSeconds, isRealTime: true, token);

    /// <summary>Also asks for a frame at that time, for a loop that rests between frames that change nothing.</summary>
    private static FrameTask Until(double due, bool isRealTime, CancellationToken token)
    {
        FrameLoop.AskFrameAt(due, isRealTime);
        return FrameWaits.Add(() =>
        {
            if ((isRealTime ? Clock.PreciseRealTime : Clock.PreciseTime) >= due)
                return true;
            // The phase began before the due time. A timed wait is not counted by AnyPolled, so it
            // must ask for its frame again itself.
            FrameLoop.AskFrameAt(due, isRealTime);
            return false;
        }, FramePhase.Update, token, isTimed: true);
    }

    /// <summary>Tests the condition once a frame, for the first time when the phase next begins and never inside this call.</summary>
    public static FrameTask WaitUntil(Func<bool> condition, CancellationToken token = default, FramePhase phase = FramePhase.Update) =>
        FrameWaits.Add(condition, phase, token);

    public static FrameTask WaitWhile(Func<bool> condition, CancellationToken token = default, FramePhase phase = FramePhase.Update) =>
        WaitUntil(() => !condition(), token, phase);

    /// <summary>Fails as soon as one of them does.</summary>
    public static FrameTask WhenAll(params IEnumerable<FrameTask> tasks)
    {
        var list = tasks.ToList();
        var all = new FrameTask();
        var left = list.Count;
        foreach (var task in list)
        {
            task.WhenDone(() =>
            {
                // A failed input never lowers the count, so after a failure it cannot reach zero:
                // of three tasks with one failed, it stops at 1. Reading Error also marks later
                // failures as seen, which keeps them out of the log although TryFinish ignores
                // them.
                if (task.Error is not null || --left == 0)
                    all.TryFinish(task.Error);
            });
        }

        return list.Count == 0 ? Completed : all;
    }

    public static async FrameTask<T[]> WhenAll<T>(params IEnumerable<FrameTask<T>> tasks)
    {
        var list = tasks.ToList();
        // The cast selects the overload without results; the bare list would bind to this method
        // again. A failure throws here, before any Result is read, and the values keep the order
        // of the input, not of completion.
        await WhenAll(list.Cast<FrameTask>());
        return [.. list.Select(task => task.Result)];
    }

    /// <summary>The index of the first to finish, or its failure.</summary>
    public static FrameTask<int> WhenAny(params IEnumerable<FrameTask> tasks)
    {
        var any = new FrameTask<int>();
        // Later finishers change nothing, since a finished task refuses a second outcome, but
        // their failures still count as seen.
        foreach (var (index, task) in tasks.Index())
            task.WhenDone(() => _ = task.Error is { } error ? any.TryFinish(error) : any.TrySucceed(index));
        return any;
    }

    /// <summary>
    /// Null while the task is pending or once it has succeeded. Reading a failure stops it from
    /// logging itself when collected.
    /// </summary>
    private Exception? Error => failure?.Observe().SourceException;
}
