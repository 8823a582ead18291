using System.Collections;

namespace Quorrel.Engine;

/// <summary>An enumerator run across frames. One that throws is logged and counts as ended; stopping runs its finally blocks.</summary>
public sealed class Routine : IPending
{
    private static readonly List<Routine> Running = [];

    // How many routines wait for the fixed step and for the end of the frame: those phases, which come ten times a frame at rest
    // and once, need not look through every routine when none does.
    private static int waitingForFixedStep;
    private static int waitingForEndOfFrame;

    private readonly Stack<IEnumerator> stack = new();
    private object? awaited;
    private double due;
    private int yieldedInFrame;
    private bool isStepping;
    private Action? ended;

    internal Routine(IEnumerator steps)
    {
        Root = steps;
        stack.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal IEnumerator Root { get; }

    private FramePhase Phase => (awaited as Wait)?.Phase ?? FramePhase.Update;

    private object? Awaited
    {
        set
        {
            Count(awaited, -1);
            awaited = value;
            Count(awaited, 1);
        }
    }

    /// <summary>Starts a routine that belongs to no behaviour and outlives every scene.</summary>
    public static Routine Run(IEnumerator steps)
    {
        var routine = new Routine(steps);
        routine.Start();
        return routine;
    }

    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        if (!isStepping)
            Unwind();
    }

    /// <summary>Completes when the routine ends, for whatever reason.</summary>
    public FrameTask AsTask()
    {
        if (IsDone)
            return FrameTask.Completed;
        var source = new FrameTaskSource();
        ended += () => source.TrySetResult();
        return source.Task;
    }

    public FrameTask.Awaiter GetAwaiter() => AsTask().GetAwaiter();

    internal void Start()
    {
        Step();
        if (!IsDone)
            Running.Add(this);
    }

    /// <summary>
    /// Whether a running routine waits for something that it looks at in each frame, which no frame may announce: a condition, work
    /// in progress, or the next frame after a null.
    /// </summary>
    internal static bool AnyPolls()
    {
        foreach (var routine in Running)
        {
            if (!routine.IsDone && routine.awaited is null or Wait { Condition: not null } or IPending { IsDone: false } and not Routine)
                return true;
        }

        return false;
    }

    internal static void Resume(FramePhase phase)
    {
        var isWaitedFor = phase switch
        {
            FramePhase.Update => true,
            FramePhase.FixedStep => waitingForFixedStep > 0,
            FramePhase.EndOfFrame => waitingForEndOfFrame > 0,
            _ => false,
        };
        if (!isWaitedFor)
            return;
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsDone: false } routine && routine.Phase == phase)
                routine.Step(onlyIfReady: true);
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    private void Step(bool onlyIfReady = false)
    {
        isStepping = true;
        try
        {
            if (!onlyIfReady || IsReady())
                RunToNextYield();
        }
        catch (Exception exception)
        {
            IsDone = true;
            EngineLog.Exception(exception);
        }

        isStepping = false;
        if (IsDone)
            Unwind();
    }

    private bool IsReady() => awaited switch
    {
        Wait { Phase: not FramePhase.Update } => true,
        _ when yieldedInFrame == Clock.FrameCount => false,
        Wait { FollowsFrames: true } => true,
        Wait { Condition: { } condition } => condition(),
        Wait wait => IsDue(wait),
        FrameTask { IsDone: true } task => task.Observe(),
        IPending pending => pending.IsDone,
        _ => true,
    };

    private void RunToNextYield()
    {
        while (!IsDone)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                IsDone |= stack.Count == 0;
            }
            else if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
            else if (Suspend(top.Current))
            {
                return;
            }
        }
    }

    /// <summary>False when what was yielded is over already.</summary>
    private bool Suspend(object? yielded)
    {
        Awaited = yielded;
        yieldedInFrame = Clock.FrameCount;
        switch (yielded)
        {
            case Wait { Condition: { } condition }:
                return !condition();
            case Wait { FollowsFrames: true }:
                return true;
            case Wait wait:
                due = Now(wait) + wait.Duration;
                FrameLoop.AskFrameAt(due, wait.IsRealTime);
                return true;
            case FrameTask { IsDone: true } task:
                return !task.Observe();
            case Routine { IsDone: false } other:
                other.ended += ResumeAtOnce;
                return true;
            default:
                return yielded is not IPending { IsDone: true };
        }
    }

    private void ResumeAtOnce()
    {
        if (!IsDone && !isStepping)
            Step();
    }

    private void Unwind()
    {
        while (stack.TryPop(out var steps))
        {
            if (steps is IDisposable disposable)
                EngineLog.Guard(disposable.Dispose);
        }

        var waiters = ended;
        (Awaited, ended) = (null, null);
        waiters?.Invoke();
    }

    private static void Count(object? yielded, int change)
    {
        if (yielded == Wait.FixedStep)
            waitingForFixedStep += change;
        else if (yielded == Wait.EndOfFrame)
            waitingForEndOfFrame += change;
    }

    private static double Now(Wait wait) => wait.IsRealTime ? Clock.PreciseRealTime : Clock.PreciseTime;

    private bool IsDue(Wait wait)
    {
        if (Now(wait) >= due)
            return true;
        FrameLoop.AskFrameAt(due, wait.IsRealTime);
        return false;
    }
}
