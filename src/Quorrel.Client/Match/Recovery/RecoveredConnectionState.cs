/*
 * Chooses the state in which the match continues once the connection is back. Execute repositions
 * the pawns, then either hands over to auto-move or lets SyncState choose: the saved state if the
 * step shows that nothing newer has come, otherwise one that fits the latest status. States that
 * run locally are entered without data, the others with the status.
 */
using Korvane.SDK.StateMachine;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Pawns;

namespace Quorrel.Match;

/// <summary>Takes the match back to the state that it was in, or to the one that the latest status calls for.</summary>
public sealed class RecoveredConnectionState : GameState<RecoveredConnectionData>
{
    private readonly IAutoMoveProvider autoMoveProvider = ActiveContainer.Get<IAutoMoveProvider>();
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly IStepProvider stepProvider = ActiveContainer.Get<IStepProvider>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    private readonly ILastTimerProvider lastTimerProvider = ActiveContainer.Get<ILastTimerProvider>();
    private readonly IBeforeDisconnectionStateProvider saved = ActiveContainer.Get<IBeforeDisconnectionStateProvider>();
    private readonly IAutoMoveStateActivationHandler autoMoveActivation = ActiveContainer.Get<IAutoMoveStateActivationHandler>();
    private readonly IReRollStateProvider reRollState = ActiveContainer.Get<IReRollStateProvider>();
    private readonly IDoubleDiceRule doubleDiceRule = ActiveContainer.ResolveComponent<IDoubleDiceRule>();
    private readonly OnDemandServiceBridge<IPawnsPositionSync> pawnsPositionSync = new();

    private IGameStateMachine Machine => Data.StateMachine;

    private IGameStatesProvider States => Machine.StatesProvider;

    /// <summary>
    /// Relies on a status having been received by the time it is read.
    /// </summary>
    private IGameStatus Status => statusProvider.Status!;

    public override FrameTask Execute()
    {
        // Comes first, so that the pawns are in place before the next state is entered.
        pawnsPositionSync.Service.RepositionAllPawns();
        // Auto-move takes over only in the local player's own turn; in another's, the ordinary
        // path below is followed.
        if (autoMoveProvider.AutoMove && playerStatusProvider.IsLocalTurn())
        {
            ActivateAutoMoveState();
            return FrameTask.Completed;
        }

        SyncState();
        PublishActivateSignals();
        // Cleared only after SyncState has read it, so that a later recovery doesn't reuse this
        // snapshot.
        saved.Reset();
        return FrameTask.Completed;
    }

    private void ActivateAutoMoveState()
    {
        Log.Warning("After recovering from background or closing the app, the game has returned in auto-move mode");
        autoMoveActivation.Build(Machine);
        autoMoveActivation.Subscribe();
        // Raised again only after Subscribe, so that a listener added there doesn't miss it.
        autoMoveProvider.TriggerAutoMoveChangeEvent();
        SignalBus.Publish(new RecoveredFromBackgroundSignal());
        UpdateDiceValues();
    }

    private void PublishActivateSignals()
    {
        SignalBus.Publish(new ChangeDiceActivationStateSignal { Activate = true });
        SignalBus.Publish(new RecoveredFromBackgroundSignal());
        // The dice values are sent again only for the two states in which the player is choosing.
        if (Machine.StateMachine.CurrentState is SelectingPawnState or SelectingDiceState)
        {
            UpdateDiceValues();
        }
    }

    private void SyncState()
    {
        // The saved state counts only while no newer status has come: saved at step 12 and still
        // at 12, it may be resumed; at 13 the match has moved on. A pawn in motion or a move
        // already requested isn't resumed either, as the status has to tell how it ended.
        if (saved.Step == stepProvider.Step && saved.StateId != States.MovingState.Id && !saved.IsMoveAlreadyRequested)
        {
            Log.Info("[RecoveredState] Step is up-to-date and saved state was not MovingState");
            if (ChangeToStateBeforeDisconnection())
            {
                return;
            }
        }

        // Also reached when the saved state was not found or was turned down.
        var state = Machine.GetClientState(Status.CurrentState);
        if (state is MovingState)
        {
            Log.Info("[RecoveredState] MovingState selected, changing to appropriate state");
            // A move can't be picked up halfway, so the status decides which state takes its
            // place.
            state = States.SelectCorrectStateFromMovingState(Status);
            Log.Info("[RecoveredState] MovingState -> {0}", state.GetType().Name);
        }

        if (RunsLocally(state))
        {
            Log.Info("[RecoveredState] Is local turn and not async state, changing to {0}", state.GetType().Name);
            ResumeLocally(state);
        }
        else
        {
            Log.Info("[RecoveredState] Changing to async state {0}", state.GetType().Name);
            ChangeWithStatus(state);
        }
    }

    private bool ChangeToStateBeforeDisconnection()
    {
        if (States.GetStates().FirstOrDefault(state => state.Id == saved.StateId) is not { } state)
        {
            Log.Error("[RecoveredState] State not found: {0}", saved.StateId);
            // False sends SyncState on to the state that the latest status calls for.
            return false;
        }

        // A turn that was being closed still has to be closed, and an auto-move that is still on has been resumed already.
        if (state is AutoMoveState || (state is EndTurnState && RunsLocally(state)))
        {
            return false;
        }

        if (RunsLocally(state))
        {
            // The selected pawn went with the old scene, so it has to be picked again before any dice can be.
            state = state is SelectingDiceState ? States.SelectingPawnState : state;
            Log.Info("[RecoveredState] Changing to new state: {0}", state.GetType().Name);
            ResumeLocally(state);
        }
        else
        {
            // Someone watching a roll goes back to the start of the turn, with the status, instead
            // of into the middle of the roll.
            state = state is SpectatingRollDiceState ? States.StartTurnState : state;
            Log.Info("[RecoveredState] Changing to new state async: {0}", state.GetType().Name);
            ChangeWithStatus(state);
        }

        return true;
    }

    /// <summary>
    /// Both must hold: in another player's turn even a state that is not async is entered with the
    /// status.
    /// </summary>
    private bool RunsLocally(IStateAsync state) => playerStatusProvider.IsLocalTurn() && Machine.IsNotAsyncState(state);

    private void ResumeLocally(IStateAsync state)
    {
        // A roll isn't entered again as it was; the timer decides what replaces it.
        if (state is RollingDiceState)
        {
            ChangeToCorrectStateFromRollingDiceState();
        }
        else
        {
            Machine.StateMachine.Change(state).Forget();
        }
    }

    private void ChangeToCorrectStateFromRollingDiceState()
    {
        // A re-roll timer leads to picking a pawn. With an ordinary timer, or none at all, the
        // turn starts again from the status.
        if (lastTimerProvider.TurnTimer is { IsReRoll: true })
        {
            // The roll had been revealed already.
            reRollState.ActiveReRollTimer = false;
            Machine.StateMachine.Change(States.SelectingPawnState).Forget();
        }
        else
        {
            ChangeWithStatus(States.StartTurnState);
        }
    }

    /// <summary>
    /// Hands the status over as the state's data and doesn't wait for the change, so Execute can
    /// return while it goes on.
    /// </summary>
    private void ChangeWithStatus(IStateAsync state) => Machine.StateMachine.Change(state, Status).Forget();

    private void UpdateDiceValues()
    {
        // With no roll, or one whose dice have been cleared, there is nothing to show and no
        // signal is sent.
        if (Status.GetCurrentDiceRoll() is not { Dice.Count: > 0 } roll)
        {
            return;
        }

        if (!doubleDiceRule.IsDoubles(roll))
        {
            // Goes out before the result, so listeners know that the roll is not doubles by the
            // time its dice arrive.
            SignalBus.Publish(new RolledNonDoublesSignal());
        }

        SignalBus.Publish(new RolledDiceResultReceivedSignal { DiceRoll = roll, PlayerZone = Status.PlayerTurnZone });
    }
}
