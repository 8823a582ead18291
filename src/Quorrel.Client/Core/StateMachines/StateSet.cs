/*
 * Lets both the synchronous and the asynchronous machine insist that a state is added once, and
 * before it is used. Membership goes by reference, so two equal but distinct objects can both be
 * added.
 */
using Korvane.SDK.StateMachine.Exceptions;

namespace Korvane.SDK.StateMachine;

/// <summary>The states that were added to a machine.</summary>
internal sealed class StateSet<TState> where TState : class
{
    private readonly HashSet<TState> states = new(ReferenceEqualityComparer.Instance);

    public void Add(TState state)
    {
        if (!states.Add(state))
        {
            throw new DuplicatedStateException();
        }
    }

    public void Require(TState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!states.Contains(state))
        {
            throw new StateNotFoundException(state.GetType().Name);
        }
    }

    public void Clear() => states.Clear();
}
