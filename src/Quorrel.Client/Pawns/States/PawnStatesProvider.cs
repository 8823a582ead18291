/*
 * Creates and holds the states that one pawn's state machine moves between. Each state is built
 * through the active container as the provider itself is constructed, so the properties are filled
 * before a caller can read them. GetStates hands the same instances over as one sequence, and
 * Dispose ends the provider's work by disposing the move state.
 */
using Korvane.SDK.StateMachine;

namespace Quorrel.Pawns;

/// <summary>The eleven states of one pawn, in their fixed order.</summary>
public interface IPawnStatesProvider : IStatesProvider, IDisposable
{
    IdleState IdleState { get; }

    BarrierState BarrierState { get; }

    CorridorReachedState CorridorReachedState { get; }

    GoalReachedState GoalReachedState { get; }

    DieState DieState { get; }

    KillEnemyState KillEnemyState { get; }

    MoveState MoveState { get; }

    SaveBoxReachedState SaveBoxReachedState { get; }

    SelectedState SelectedState { get; }

    SelectionReadyState SelectionReadyState { get; }

    StayAtHomeState StayAtHomeState { get; }
}

public sealed class PawnStatesProvider : IPawnStatesProvider
{
    /// <summary>
    /// Stays null until the first GetStates call, because a field initializer may not read the
    /// instance properties that the array is made of.
    /// </summary>
    private IState[]? states;

    public IdleState IdleState { get; } = ActiveContainer.CreateInstance<IdleState>();

    public BarrierState BarrierState { get; } = ActiveContainer.CreateInstance<BarrierState>();

    public CorridorReachedState CorridorReachedState { get; } = ActiveContainer.CreateInstance<CorridorReachedState>();

    public GoalReachedState GoalReachedState { get; } = ActiveContainer.CreateInstance<GoalReachedState>();

    public DieState DieState { get; } = ActiveContainer.CreateInstance<DieState>();

    public KillEnemyState KillEnemyState { get; } = ActiveContainer.CreateInstance<KillEnemyState>();

    public MoveState MoveState { get; } = ActiveContainer.CreateInstance<MoveState>();

    public SaveBoxReachedState SaveBoxReachedState { get; } = ActiveContainer.CreateInstance<SaveBoxReachedState>();

    public SelectedState SelectedState { get; } = ActiveContainer.CreateInstance<SelectedState>();

    public SelectionReadyState SelectionReadyState { get; } = ActiveContainer.CreateInstance<SelectionReadyState>();

    public StayAtHomeState StayAtHomeState { get; } = ActiveContainer.CreateInstance<StayAtHomeState>();

    /// <summary>
    /// Later calls return the same array. A new state needs its property and an entry here, or code
    /// that walks the sequence will not meet it.
    /// </summary>
    public IEnumerable<IState> GetStates() => states ??=
    [
        IdleState, BarrierState, CorridorReachedState, GoalReachedState, DieState, KillEnemyState, MoveState, SaveBoxReachedState,
        SelectedState, SelectionReadyState, StayAtHomeState,
    ];

    /// <summary>
    /// MoveState is the one state released here.
    /// </summary>
    public void Dispose() => MoveState.Dispose();
}
