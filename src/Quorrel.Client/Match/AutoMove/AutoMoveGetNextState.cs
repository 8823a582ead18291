/*
 * Maps a status's previous state, action and current state to the state that
 * AutoMoveExecutionQueue plays next, the first matching rule winning.
 */
using Korvane.SDK.StateMachine;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Match;

/// <summary>Which state replays a status of an automatic turn.</summary>
public static class AutoMoveGetNextState
{
    public static IStateAsync GetNext(IGameStatesProvider states, IGameStatus status)
    {
        var (previous, action, current) = (status.PreviousState, status.CurrentAction, status.CurrentState);
        // This goes before the turn's end: ACCEPT_DICE from PREPARING_MOVE to END_TURN replays the
        // roll. FINISH is left to MovingState.
        if (action == GameActionType.ACCEPT_DICE && current != GameStateType.FINISH
            && (previous == GameStateType.PREPARING_MOVE || current == GameStateType.PREPARING_MOVE))
        {
            return states.SpectatingRollDiceState;
        }

        // MOVE is tested before END_TURN, so a move that ends the turn is still replayed as a
        // move.
        return current switch
        {
            GameStateType.NEW_GAME => states.StartTurnState,
            GameStateType.MOVING or GameStateType.FINISH => states.MovingState,
            _ when action == GameActionType.MOVE => states.MovingState,
            _ when current == GameStateType.END_TURN || previous == GameStateType.END_TURN => states.EndTurnState,
            _ => states.StartTurnState,
        };
    }
}
