/*
 * Holds one instance of each state of a match, so that what is written to a state's Data before
 * the state is entered is still there when it runs. GameStateMachine registers the whole set from
 * GetStates, picks the next state through the typed properties, and disposes the set when the
 * match ends. The extension methods below write a roll's movements into the states that use them,
 * and choose the state in which a match begins when its status points to a move.
 */
using Korvane.SDK.StateMachine;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Match;

public interface IGameStatesProvider : IStatesProviderAsync
{
    StartTurnState StartTurnState { get; }

    RollingDiceState RollingDiceState { get; }

    SpectatingRollDiceState SpectatingRollDiceState { get; }

    SelectingPawnState SelectingPawnState { get; }

    SelectingDiceState SelectingDiceState { get; }

    MovingState MovingState { get; }

    EndTurnState EndTurnState { get; }

    AutoMoveState AutoMoveState { get; }

    LostConnectionState LostConnectionState { get; }

    RecoveredConnectionState RecoveredConnectionState { get; }

    FinishState FinishState { get; }
}

public sealed class GameStatesProvider : IGameStatesProvider
{
    private readonly IStateAsync[] states;

    public GameStatesProvider()
    {
        // Built here because it takes this provider, which a property initializer cannot pass. The
        // initializers have already run, so the other states exist by now; AutoMoveState itself is
        // still null while its constructor runs.
        AutoMoveState = new AutoMoveState(ActiveContainer.Get<IAutoMoveStateMachine>(), this);
        // Filled after AutoMoveState is set, or the array would hold a null. A state missing here
        // would be neither registered with the machine nor disposed with it.
        states =
        [
            StartTurnState, RollingDiceState, SpectatingRollDiceState, SelectingPawnState, SelectingDiceState, MovingState,
            EndTurnState, AutoMoveState, LostConnectionState, RecoveredConnectionState, FinishState,
        ];
    }

    public StartTurnState StartTurnState { get; } = new();

    public RollingDiceState RollingDiceState { get; } = new();

    public SpectatingRollDiceState SpectatingRollDiceState { get; } = new();

    public SelectingPawnState SelectingPawnState { get; } = new();

    public SelectingDiceState SelectingDiceState { get; } = new();

    public MovingState MovingState { get; } = new();

    public EndTurnState EndTurnState { get; } = new();

    public AutoMoveState AutoMoveState { get; }

    public LostConnectionState LostConnectionState { get; } = new();

    public RecoveredConnectionState RecoveredConnectionState { get; } = new();

    public FinishState FinishState { get; } = new();

    public IEnumerable<IStateAsync> GetStates() => states;
}

internal static class GameStatesProviderExtensions
{
    /// <summary>Gives the three states that work from a roll's movements the same ones.</summary>
    public static void SetMovements(this IGameStatesProvider states, IDiceRollToMovement? movements)
    {
        // All three get the same reference, not copies; null clears them together, as at the start
        // of a turn.
        states.SetSelectingPawnDiceRoll(movements);
        states.SetSelectingDiceDiceRoll(movements);
        states.SetMovingPawnDiceRoll(movements);
    }

    public static void SetSelectingPawnDiceRoll(this IGameStatesProvider states, IDiceRollToMovement? movements) =>
        states.SelectingPawnState.Data.DiceRollToMovement = movements;

    public static void SetSelectingDiceDiceRoll(this IGameStatesProvider states, IDiceRollToMovement? movements) =>
        states.SelectingDiceState.Data.DiceRollToMovement = movements;

    /// <summary>
    /// With null here, LocalMovingAction falls back to the movements available for the current dice
    /// index.
    /// </summary>
    public static void SetMovingPawnDiceRoll(this IGameStatesProvider states, IDiceRollToMovement? movements) =>
        states.MovingState.Data.DiceRollToMovement = movements;

    /// <summary>A match is never started or resumed in the middle of a movement, but in the state that follows it.</summary>
    public static IStateAsync SelectCorrectStateFromMovingState(this IGameStatesProvider states, IGameStatus status) => status.CurrentState switch
    {
        GameStateType.PREPARING_MOVE => states.StartTurnState,
        GameStateType.MOVING => states.SelectingPawnState,
        GameStateType.END_TURN => states.EndTurnState,
        GameStateType.FINISH => states.FinishState,
        _ => throw new ArgumentOutOfRangeException(
            nameof(status), $"No matching state to recover for CurrentState:'{status.CurrentState}' and CurrentAction:'{status.CurrentAction}'"),
    };
}
