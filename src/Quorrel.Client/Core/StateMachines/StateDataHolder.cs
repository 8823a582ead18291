namespace Korvane.SDK.StateMachine;

/// <summary>A synchronous state whose owner sets <see cref="Data"/> before changing to it.</summary>
public abstract class StateDataHolder<T> : IState, IDisposable
{
    public event Action? OnStateCompleted;

    protected event Action? OnStateEnter;

    protected event Action? OnStateExit;

    public virtual IState? TransitionState => null;

    public T Data { get; set; } = default!;

    public virtual void Enter() => OnStateEnter?.Invoke();

    public virtual void Exit() => OnStateExit?.Invoke();

    public abstract void Dispose();

    protected void NotifyCompleted() => OnStateCompleted?.Invoke();
}
