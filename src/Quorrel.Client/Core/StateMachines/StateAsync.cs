namespace Korvane.SDK.StateMachine;

/// <summary>A concrete state overrides <c>Execute</c> to start its work, and takes from the base the task that it will finish.</summary>
public abstract class StateAsync : IStateAsync
{
    public abstract int Id { get; }

    public bool IsCompleted => StateCompletionSource?.Task.IsDone ?? false;

    protected FrameTaskSource? StateCompletionSource { get; private set; }

    public virtual FrameTask Execute() => Restart().Task;

    public virtual FrameTask Execute<T>(T data) => Restart().Task;

    public virtual void Finish() => StateCompletionSource?.TrySetResult();

    public virtual void Dispose()
    {
    }

    /// <summary>For a state whose work is over before <c>Execute</c> returns.</summary>
    protected void ForceInstantCompletion() => Restart().TrySetResult();

    private FrameTaskSource Restart() => StateCompletionSource = new FrameTaskSource();
}

public abstract class StateDataHolderAsync<T> : StateAsync
{
    public T Data { get; set; } = default!;
}
