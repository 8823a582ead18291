using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Quorrel.Engine;

public enum FrameTaskStatus
{
    Pending,
    Succeeded,
    Faulted,
    Canceled,
}

/// <summary>
/// The game's task. It lives on the main thread, and its completion runs every waiter inline, in the order they came: the base
/// library's task inlines only the first, and the match depends on that order.
/// </summary>
[AsyncMethodBuilder(typeof(FrameTaskBuilder))]
public partial class FrameTask : IPending
{
    private Action? waiters;
    private Failure? failure;

    internal FrameTask()
    {
    }

    public FrameTaskStatus Status { get; private set; }

    public bool IsDone => Status != FrameTaskStatus.Pending;

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Lets the task run on unawaited. A failure is logged; a cancellation is not.</summary>
    public void Forget() => Forget(EngineLog.Exception);

    public void Forget(Action<Exception> onFailure) => WhenDone(() =>
    {
        if (Status == FrameTaskStatus.Faulted)
            onFailure(failure!.Observe().SourceException);
    });

    internal void WhenDone(Action waiter)
    {
        if (IsDone)
            waiter();
        else
            waiters += waiter;
    }

    /// <summary>Throws what a finished task failed with; otherwise true.</summary>
    internal bool Observe()
    {
        if (!IsDone)
            throw new InvalidOperationException("The task has not finished.");
        failure?.Observe().Throw();
        return true;
    }

    internal bool TryFinish(Exception? exception = null)
    {
        if (IsDone)
            return false;
        failure = exception is null ? null : new Failure(exception);
        Status = exception switch
        {
            null => FrameTaskStatus.Succeeded,
            OperationCanceledException => FrameTaskStatus.Canceled,
            _ => FrameTaskStatus.Faulted,
        };

        var waiting = waiters;
        waiters = null;
        foreach (var waiter in Delegate.EnumerateInvocationList(waiting))
            EngineLog.Guard(waiter);
        return true;
    }

    public readonly struct Awaiter(FrameTask task) : IFrameAwaiter
    {
        public bool IsCompleted => task.IsDone;

        public void GetResult() => task.Observe();

        public void OnCompleted(Action continuation) => task.WhenDone(continuation);
    }

    /// <summary>Logs itself if it is collected without anybody having seen it; a cancellation, which is never logged, does not wait for that.</summary>
    private sealed class Failure
    {
        private readonly ExceptionDispatchInfo info;

        public Failure(Exception exception)
        {
            info = ExceptionDispatchInfo.Capture(exception);

            // Most failures are cancellations that nobody looks at, and each kept the finalizer busy for nothing.
            if (exception is OperationCanceledException)
                GC.SuppressFinalize(this);
        }

        ~Failure()
        {
            if (info.SourceException is not OperationCanceledException and var unseen)
                FrameLoop.Post(() => EngineLog.Exception(unseen));
        }

        public ExceptionDispatchInfo Observe()
        {
            GC.SuppressFinalize(this);
            return info;
        }
    }
}

[AsyncMethodBuilder(typeof(FrameTaskBuilder<>))]
public sealed class FrameTask<T> : FrameTask
{
    private T result = default!;

    internal FrameTask()
    {
    }

    /// <summary>The value of a finished task. Throws if it failed or is still pending.</summary>
    public T Result
    {
        get
        {
            Observe();
            return result;
        }
    }

    public new ResultAwaiter GetAwaiter() => new(this);

    internal bool TrySucceed(T value)
    {
        if (!IsDone)
            result = value;
        return TryFinish();
    }

    public readonly struct ResultAwaiter(FrameTask<T> task) : IFrameAwaiter
    {
        public bool IsCompleted => task.IsDone;

        public T GetResult() => task.Result;

        public void OnCompleted(Action continuation) => task.WhenDone(continuation);
    }
}

/// <summary>An awaiter that continues on the main thread. After any other, a frame task resumes at the next frame.</summary>
public interface IFrameAwaiter : INotifyCompletion;
