/*
 * Contracts for a synchronous state machine that is driven by state objects, not ids. States go in
 * through Add, and Start or Change then enters one.
 */
namespace Korvane.SDK.StateMachine;

public interface IState
{
    /// <summary>Raising it while current makes the machine go on to <see cref="TransitionState"/>.</summary>
    event Action OnStateCompleted;

    IState? TransitionState { get; }

    void Enter();

    void Exit();
}

public interface IStateMachine : IComponent, IDisposable
{
    IState? CurrentState { get; }

    void Start(IState state);

    /// <summary>
    /// When the flag is false, changing to the current state does nothing.
    /// </summary>
    void Change(IState state, bool allowTransitionToSameState = true);

    void Add(IEnumerable<IState> statesToAdd);
}

public interface IStatesProvider : IComponent
{
    IEnumerable<IState> GetStates();
}

public interface IStateMachineImplementor<out T>
{
    IStateMachine StateMachine { get; }

    T StatesProvider { get; }
}
