/*
 * Hands the local player's turn to AutoMoveState and picks the state that the match goes on with.
 * Build has to supply the game state machine before Subscribe lets changes of auto-move in. An
 * activation during the local turn stores the current state and status in the transport and waits
 * for AutoMoveState to end. The replay updates the transport meanwhile, and what it holds at the
 * end decides between a next state and a sync with the server.
 */
using Korvane.SDK.StateMachine;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Match;

/// <summary>Switches the match into auto-move, and chooses the state that follows it.</summary>
public interface IAutoMoveStateActivationHandler : IService, IDisposable
{
    void Build(IGameStateMachine gameStateMachine);

    void Subscribe();

    FrameTask ChangeToAutoMoveState();
}

public sealed class AutoMoveStateActivationHandler : IAutoMoveStateActivationHandler
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly IAcceptDiceRequest acceptDiceRequest = ActiveContainer.Get<IAcceptDiceRequest>();
    private readonly IAutoMoveDataTransport transport = ActiveContainer.Get<IAutoMoveDataTransport>();
    private readonly IAutoMoveProvider autoMoveProvider = ActiveContainer.Get<IAutoMoveProvider>();
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly ICurrentDiceRollToMovementProvider currentMovements = ActiveContainer.Get<ICurrentDiceRollToMovementProvider>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    /// <summary>
    /// Cancelled by Dispose, so that a wait still open in ChangeToAutoMoveState does not go on to
    /// resume a state.
    /// </summary>
    private readonly CancellationScope waits = new();
    private IGameStateMachine gameStateMachine = null!;
    /// <summary>
    /// Stays true until AutoMoveState has ended, even if auto-move was switched off and
    /// IsInAutoMove is already false; a new activation in that gap is ignored.
    /// </summary>
    private bool isAlreadyRunning;

    private IGameStatesProvider States => gameStateMachine.StatesProvider;

    public void Build(IGameStateMachine gameStateMachine) => this.gameStateMachine = gameStateMachine;

    public void Subscribe() => autoMoveProvider.AutoMoveChange.AddListener(OnAutoMoveChange);

    public async FrameTask ChangeToAutoMoveState()
    {
        transport.IsInAutoMove = isAlreadyRunning = true;
        // Read before the change below, after which the current state would be AutoMoveState
        // itself.
        transport.LastState = gameStateMachine.StateMachine.CurrentState;
        transport.GameStatus = statusProvider.Status;
        signalBus.Publish(new AutoMoveStateStartedSignal());
        acceptDiceRequest.Reset();

        await gameStateMachine.StateMachine.Change(States.AutoMoveState).WithCancellation(waits.Token);

        isAlreadyRunning = false;
        acceptDiceRequest.Reset();
        if (transport.GameStatus is { } status)
        {
            Resume(StateAfterAutoMove(status));
        }
    }

    public void Dispose()
    {
        waits.Cancel();
        transport.IsInAutoMove = false;
        autoMoveProvider.AutoMoveChange.RemoveListener(OnAutoMoveChange);
    }

    private void OnAutoMoveChange(bool isActive, int zone)
    {
        if (playerStatusProvider.Status is null)
        {
            return;
        }

        if (!isActive)
        {
            // Only the flag drops here; the next state is chosen in ChangeToAutoMoveState, once
            // AutoMoveState has ended.
            transport.IsInAutoMove = false;
        }
        else if (!transport.IsInAutoMove && !isAlreadyRunning && gameStateMachine.IsLocalTurn && playerStatusProvider.IsLocalTurn(zone))
        {
            ChangeToAutoMoveState().Forget();
        }
    }

    /// <summary>
    /// LastState separates cases that the status alone cannot: at MOVING after ACCEPT_DICE,
    /// RollingDiceState leads to StartTurnState, but SpectatingRollDiceState to SelectingPawnState.
    /// A MOVE at MOVING without a kill matches nothing, and the null makes Resume ask for a sync.
    /// </summary>
    private IStateAsync? StateAfterAutoMove(IGameStatus status) => (status.CurrentState, status.CurrentAction, transport.LastState) switch
    {
        (GameStateType.PREPARING_MOVE, GameActionType.ACCEPT_DICE, _) => States.RollingDiceState,
        (GameStateType.MOVING, GameActionType.MOVE, _) when transport.MovementHasKill => States.SelectingPawnState,
        (GameStateType.MOVING or GameStateType.END_TURN, GameActionType.ACCEPT_DICE, RollingDiceState) => States.StartTurnState,
        (GameStateType.MOVING or GameStateType.END_TURN, GameActionType.ACCEPT_DICE, SpectatingRollDiceState) => States.SelectingPawnState,
        _ => null,
    };

    private void Resume(IStateAsync? state)
    {
        if (state is null)
        {
            signalBus.Publish(new SyncServerSignal());
            return;
        }

        if (state is SelectingPawnState)
        {
            // The movements of the current roll are set before the change, so that they are in
            // place when the pawn selection starts.
            States.SetMovements(currentMovements.DiceRollToMovement);
        }

        gameStateMachine.StateMachine.Change(state).Forget();
    }
}
