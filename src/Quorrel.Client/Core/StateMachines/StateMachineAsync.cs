/*
 * Runs one asynchronous state at a time. Change checks that the state was added, finishes the
 * running one, makes the new one current and returns the task of its Execute. Stop finishes the
 * current state and by default disposes it; Clear also forgets the added states.
 */
namespace Korvane.SDK.StateMachine;

public class StateMachineAsync : IStateMachineAsync
{
    private readonly StateSet<IStateAsync> states = new();

    public IStateAsync? CurrentState { get; private set; }

    /// <summary>Set it to trace the machine's changes.</summary>
    public ICategory? LogCategory { get; set; }

    public LogLevels LogLevel { get; set; }

    public IStateMachineAsync Add(IStateAsync state)
    {
        states.Add(state);
        return this;
    }

    public IStateMachineAsync Add(IEnumerable<IStateAsync> statesToAdd)
    {
        foreach (var state in statesToAdd)
        {
            Add(state);
        }

        return this;
    }

    /// <summary>
    /// A refused change to the same state answers a completed task, so awaiting it does not wait
    /// for the run in progress.
    /// </summary>
    public FrameTask Change(IStateAsync state, bool allowTransitionToSameState = true) =>
        TryMakeCurrent(state, allowTransitionToSameState) ? state.Execute() : FrameTask.Completed;

    public FrameTask Change<T>(IStateAsync state, T data, bool allowTransitionToSameState = true) =>
        TryMakeCurrent(state, allowTransitionToSameState) ? state.Execute(data) : FrameTask.Completed;

    public virtual void Stop(bool dispose = true)
    {
        FinishCurrent();
        if (dispose && CurrentState != null)
        {
            DisposeCurrent();
        }

        CurrentState = null;
    }

    public virtual void Clear()
    {
        // Only the current state is disposed; the others are dropped from the set without a
        // Dispose call.
        Stop();
        states.Clear();
    }

    public virtual void Dispose() => Clear();

    protected virtual void DisposeCurrent()
    {
        Log("[StateMachineAsync] Disposing {0}");
        CurrentState?.Dispose();
        CurrentState = null;
    }

    /// <summary>
    /// Names the current state, so callers must log before clearing CurrentState and after
    /// assigning it.
    /// </summary>
    protected virtual void Log(string message) => LogCategory?.Log(LogLevel)(message, CurrentState?.GetType().Name);

    private bool TryMakeCurrent(IStateAsync state, bool allowTransitionToSameState)
    {
        states.Require(state);
        if (state == CurrentState && !allowTransitionToSameState)
        {
            return false;
        }

        // When the same state is entered again, this ends its earlier run before Execute starts a
        // new one.
        FinishCurrent();
        CurrentState = state;
        Log("[StateMachineAsync] Executing {0}");
        return true;
    }

    private void FinishCurrent()
    {
        if (CurrentState is { IsCompleted: false } running)
        {
            Log("[StateMachineAsync] Finishing {0}");
            running.Finish();
        }
    }
}
