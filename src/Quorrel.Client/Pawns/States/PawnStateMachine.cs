/*
 * Joins a state machine to the pawn's set of states, registering the states on construction so
 * that the machine can be started once their Data is set. Dispose ends the machine before the
 * provider of its states.
 */
using Korvane.SDK.StateMachine;

namespace Quorrel.Pawns;

public interface IPawnStateMachine : IStateMachineImplementor<IPawnStatesProvider>, IComponent, IDisposable;

/// <summary>One pawn's machine with its own eleven states.</summary>
public sealed class PawnStateMachine : IPawnStateMachine
{
    public PawnStateMachine()
    {
        StateMachine = ActiveContainer.ResolveComponent<IStateMachine>();
        StatesProvider = ActiveContainer.ResolveComponent<IPawnStatesProvider>();
        StateMachine.Add(StatesProvider.GetStates());
    }

    public IStateMachine StateMachine { get; }

    public IPawnStatesProvider StatesProvider { get; }

    public void Dispose()
    {
        StateMachine.Dispose();
        StatesProvider?.Dispose();
    }
}
