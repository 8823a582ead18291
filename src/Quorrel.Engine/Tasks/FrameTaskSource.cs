namespace Quorrel.Engine;

/// <summary>A task completed by hand. Its waiters run inside the completing call; completing it again does nothing.</summary>
public sealed class FrameTaskSource
{
    public FrameTask Task { get; } = new();

    public bool TrySetResult() => Task.TryFinish();

    public bool TrySetException(Exception exception) => Task.TryFinish(exception);

    public bool TrySetCanceled(CancellationToken token = default) => Task.TryFinish(new OperationCanceledException(token));
}

/// <inheritdoc cref="FrameTaskSource"/>
public sealed class FrameTaskSource<T>
{
    public FrameTask<T> Task { get; } = new();

    public bool TrySetResult(T value) => Task.TrySucceed(value);

    public bool TrySetException(Exception exception) => Task.TryFinish(exception);

    public bool TrySetCanceled(CancellationToken token = default) => Task.TryFinish(new OperationCanceledException(token));
}
