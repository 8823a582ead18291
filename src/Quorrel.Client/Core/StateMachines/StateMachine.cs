/*
 * Keeps one current state and swaps it in Change, which accepts only states that were added. The
 * machine listens to the current state's completion event, and ExecuteNext then changes to that
 * state's TransitionState.
 */
using Korvane.SDK.StateMachine.Exceptions;

namespace Korvane.SDK.StateMachine;

public class StateMachine : IStateMachine
{
    private readonly StateSet<IState> states = new();

    public IState? CurrentState { get; private set; }

    public IState Add(IState state)
    {
        states.Add(state);
        return state;
    }

    public void Add(IEnumerable<IState> statesToAdd)
    {
        foreach (var state in statesToAdd)
        {
            Add(state);
        }
    }

    public void Start(IState state) => Change(state);

    public virtual void Change(IState state, bool allowTransitionToSameState = true)
    {
        states.Require(state);
        if (state == CurrentState && !allowTransitionToSameState)
        {
            return;
        }

        if (CurrentState is { } previous)
        {
            // Unsubscribed before Exit, so a completion raised while leaving cannot start another
            // change.
            previous.OnStateCompleted -= ExecuteNext;
            previous.Exit();
        }

        CurrentState = state;
        // Subscribed before Enter, so a state may complete while it is still entering.
        state.OnStateCompleted += ExecuteNext;
        state.Enter();
    }

    public void ExecuteNext()
    {
        var current = CurrentState ?? throw new MissingActiveStateException();
        Change(current.TransitionState ?? throw new ArgumentNullException(nameof(IState.TransitionState)));
    }

    public virtual void Dispose()
    {
    }
}
