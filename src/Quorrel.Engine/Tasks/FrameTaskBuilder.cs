/*
 * Drives async methods that return frame tasks: Start runs the body on the caller's stack up to
 * its first unfinished await, the await methods arrange the resumption, and SetResult or
 * SetException finishes the task and runs its waiters inline. The generic builder is a class, so
 * the state machine and its boxed copy share one task and one resume delegate. The version without
 * a result is a thin struct around it.
 */
using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Quorrel.Engine;

/// <summary>What the compiler calls to run an async method that returns a <see cref="FrameTask{T}"/>.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public sealed class FrameTaskBuilder<T>
{
    private Action? resume;

    public FrameTask<T> Task { get; } = new();

    public static FrameTaskBuilder<T> Create() => new();

    public void Start<TMachine>(ref TMachine machine) where TMachine : IAsyncStateMachine => machine.MoveNext();

    /// <summary>
    /// Nothing to store: AwaitOnCompleted boxes the machine itself and keeps the box alive through
    /// the resume delegate.
    /// </summary>
    public void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    public void SetResult(T result) => Task.TrySucceed(result);

    /// <summary>
    /// A cancellation that escapes the method's body ends the task as Canceled, any other exception
    /// as Faulted.
    /// </summary>
    public void SetException(Exception exception) => Task.TryFinish(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine
    {
        // Boxed once, at the first real wait; from then on that box is the one that runs.
        resume ??= ((IAsyncStateMachine)machine).MoveNext;
        // A frame awaiter calls back on the main thread, so the method goes on directly inside the
        // completing call. Another awaiter may call back on any thread, so its continuation is
        // posted to the frame loop first.
        awaiter.OnCompleted(awaiter is IFrameAwaiter ? resume : ResumeOnMainThread);
    }

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref awaiter, ref machine);

    private void ResumeOnMainThread() => FrameLoop.Post(resume!);
}

/// <summary>The same for a <see cref="FrameTask"/> without a result.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public readonly struct FrameTaskBuilder(FrameTaskBuilder<bool> inner)
{
    public FrameTask Task => inner.Task;

    /// <summary>
    /// Copies of this struct hold the same inner builder, so each of them reaches the same task.
    /// </summary>
    public static FrameTaskBuilder Create() => new(new FrameTaskBuilder<bool>());

    public void Start<TMachine>(ref TMachine machine) where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    public void SetResult() => inner.SetResult(true);

    public void SetException(Exception exception) => inner.SetException(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine => inner.AwaitOnCompleted(ref awaiter, ref machine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine => inner.AwaitOnCompleted(ref awaiter, ref machine);
}
