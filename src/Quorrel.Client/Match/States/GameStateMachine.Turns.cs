using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.MatchView;
using Quorrel.Pawns;

namespace Quorrel.Match;

public sealed partial class GameStateMachine
{
    /// <summary>More statuses than this without any of them being played means that the client is stuck.</summary>
    private const int MaxStatusesWithoutActivity = 6;

    /// <summary>
    /// Longer than any one status takes to show, the longest walk with a kill included, in the game's time, which a stalled frame
    /// hardly advances. A board that was held up hears a burst of statuses while it still shows an earlier one; it is behind, not stuck.
    /// </summary>
    private const double StuckSeconds = 10;

    private readonly IDiceIndexProvider diceIndexProvider = ActiveContainer.Get<IDiceIndexProvider>();
    private readonly ISelectedPawnProvider selectedPawnProvider = ActiveContainer.Get<ISelectedPawnProvider>();
    private readonly IAvailableMovementsProvider availableMovements = ActiveContainer.Get<IAvailableMovementsProvider>();
    private readonly IAutoMoveProvider autoMoveProvider = ActiveContainer.Get<IAutoMoveProvider>();
    private readonly IGameModeLoader gameModeLoader = ActiveContainer.Get<IGameModeLoader>();
    private readonly OnDemandServiceBridge<IBoardMessagesService> boardMessages = new();
    private readonly OnDemandServiceBridge<IPawnInstancesProvider> pawnInstances = new();
    private bool rolledDoubles;
    private bool usedReRollInTurn;
    private int statusesWithoutActivity;
    private double lastActivityTime;

    private bool ReRollActive => States.SelectingPawnState.Data.ReRollActive;

    private void ListenToTurns() => signals
        .Add<SyncServerSignal>(_ => SyncWithServer())
        .Add<NoSelectablePawnsSignal>(NoSelectablePawns)
        .Add<StartedTurnSignal>(_ => OnStartedTurn())
        .Add<NoMoreMovementsAfterMoveSignal>(_ => OnNoMoreMovementsAfterMove())
        .Add<RolledNonDoublesSignal>(_ => OnRolledNonDoubles())
        .Add<RejectedDiceSignal>(_ => OnReRoll())
        .Add<SelectedPawnSignal>(OnSelectedPawn)
        .Add<FinishedDiceAnimationSignal>(OnFinishedDiceAnimation)
        .Add<ChangeToOtherMovementSelectionSignal>(OnChangeToOtherMovementSelection)
        .Add<SelectedDiceFinishSignal>(_ => OnSelectedDiceFinished())
        .Add<RolledDoublesSignal>(OnRolledDoubles)
        .Add<LocalDiceResultFormattedSignal>(OnLocalDiceResultFormatted)
        .Add<ReRollDecisionTakenSignal>(OnReRollDecisionReceived)
        .Add<ActivityDetectedSignal>(_ => OnActivityDetected());

    private void SetSelectingPawnDiceAnswered(bool answered) => States.SelectingPawnState.Data.ReRollActive = answered;

    private void SetRollingAutoRoll(bool autoRoll) => States.RollingDiceState.Data.AutoRoll = autoRoll;

    private void OnRolledDoubles(RolledDoublesSignal signal) => rolledDoubles = signal.RolledDoubles;

    private void OnRolledNonDoubles() => rolledDoubles = false;

    private void OnSelectedDiceFinished() => Update();

    private void OnActivityDetected() => NoteActivity();

    private void NoteActivity()
    {
        statusesWithoutActivity = 0;
        lastActivityTime = Clock.PreciseTime;
    }

    private bool IsStuck(IGameStatus status) => ++statusesWithoutActivity > MaxStatusesWithoutActivity
        && status.CurrentState == GameStateType.END_TURN && Clock.PreciseTime - lastActivityTime > StuckSeconds;

    private void FollowStatuses()
    {
        statusSubscription.Clear();
        statusSubscription.Add<StatusChangeSignal>(signal => OnStatusChanged(signal.Status));
    }

    private void OnStatusChanged(IGameStatus status)
    {
        if (IsStuck(status))
        {
            Log.Warning("[StateMachine] Detected to much inactivity -> {0}", statusesWithoutActivity);
            LoadRecoveredConnectionScene();
        }
        else if (status.CurrentState == GameStateType.FINISH)
        {
            ResetData();
        }
        else if (IsTurnHandedOnWithoutUs(status))
        {
            FollowHandedOnTurn(status);
        }

        // The switch clears the flag while the replay is still running; it is the replay that hands the turn back. A roll earned by
        // a kill that is still playing out waits for the moving state, which looks at the status again once the kill is over.
        else if (RollAgainInsteadOfMove(status) && !autoMoveDataTransport.IsInAutoMove
            && Current is not (AutoMoveState or MovingState { IsPlayingKill: true }))
        {
            SetRollingAutoRoll(false);
            Update();
        }

        if (IsMoveMadeWithoutUs(status))
        {
            CatchUpWithServersMove().Forget();
        }
    }

    /// <summary>
    /// A move of the local player's that the client neither sent nor watches: the server played the seat when its turn ran out,
    /// while the client sat in its own states, an accept of the roll or the switch-off of auto-move having never reached the server.
    /// The player may also have switched auto-move off before the server's move reached the replay: the match then takes up the
    /// turn from the roll it had, in a moving state with no move of its own on show, and the server's move comes into that.
    /// </summary>
    private bool IsMoveMadeWithoutUs(IGameStatus status) => status.CurrentAction == GameActionType.MOVE && IsLocalTurn
        && playerStatusProvider.IsLocalTurn(status.PlayerTurnZone) && !autoMoveDataTransport.IsInAutoMove
        && (IsWaitingToMove() || Current is MovingState);

    private bool IsWaitingToMove() => Current is RollingDiceState or SelectingPawnState or SelectingDiceState;

    /// <summary>
    /// The server has played the rest of the local player's turn and handed it on, while the match still waited in the player's own
    /// states for a roll, a pawn or the dice: the switch-off of auto-move had not reached it yet, or an accept never had.
    /// </summary>
    private bool IsTurnHandedOnWithoutUs(IGameStatus status) => IsLocalTurn && !playerStatusProvider.IsLocalTurn(status.PlayerTurnZone)
        && !autoMoveDataTransport.IsInAutoMove && Current is RollingDiceState or SelectingPawnState or SelectingDiceState;

    /// <summary>
    /// Nothing is left of the local turn to play, and the other players' turns are replayed only outside it: the match leaves it and
    /// replays this status as it would another player's, which closes the turn, puts the pawns where the server has them and starts
    /// the next.
    /// </summary>
    private void FollowHandedOnTurn(IGameStatus status)
    {
        Log.Warning("[StateMachine] The server ended the local player's turn meanwhile; the match follows the next one");
        IsLocalTurn = false;
        remoteTurnHandler.Replay(status);
    }

    /// <summary>
    /// Nothing will replay that move, so the pawns go where the server has them. The pawns are read once the status has reached
    /// them, a frame later; when every pawn already stands there (the move was ours after all, its status late) nothing is touched.
    /// </summary>
    private async FrameTask CatchUpWithServersMove()
    {
        await FrameTask.NextFrame(waits.Token);

        // A move on show may be the player's own, whose status has come while the pawn walks: the pawns are looked at once it has
        // been shown and the match waits for the player again.
        await FrameTask.WaitWhile(() => Current is MovingState, waits.Token);
        if (!IsWaitingToMove() || autoMoveDataTransport.IsInAutoMove)
        {
            return;
        }

        var models = ActiveContainer.Get<IPawnsProvider>().GetAllPawns();
        var isOutOfStep = pawnInstances.Service.GetInstances().Any(instance =>
            models.Find(model => model.PawnId.Equals(instance.PawnStatesController.Pawn.PawnId)) is { } model
            && !model.SquareId.Equals(instance.PawnStatesController.Pawn.SquareId));
        if (isOutOfStep)
        {
            Log.Warning("[StateMachine] The server moved for the local player meanwhile; the pawns are put where it has them");
            pawnsPositionSync.Service.RepositionAllPawns();
        }
    }

    /// <summary>
    /// The end of another player's turn hands on to the next. A board that has fallen behind has that turn's statuses still waiting,
    /// and the latest is one of them: the next turn starts, and its roll and moves are shown from their own statuses, in order.
    /// </summary>
    private void SyncWithServer()
    {
        if (!IsLocalTurn && remoteTurnHandler.IsBehind && Current is EndTurnState)
        {
            StartTurn();
        }
        else
        {
            Update();
        }
    }

    private void OnStartedTurn()
    {
        rolledDoubles = false;
        SetSelectingPawnDiceAnswered(true);
        if (!IsLocalTurn)
        {
            return;
        }

        if (IsAutoMoveActivatedForLocalPlayer())
        {
            autoMoveActivation.ChangeToAutoMoveState().Forget();
        }
        else
        {
            playersProvider.ClearCurrentDiceRoll();
            Update();
        }
    }

    /// <summary>The local player's roll earned another before any move.</summary>
    private bool RollAgainInsteadOfMove(IGameStatus? status) => status is not null && IsLocalTurn && IsRollingAgain(status);

    private bool IsAutoMoveActivatedForLocalPlayer() =>
        autoMoveProvider.AutoMove && autoMoveProvider.AutoMovePlayerZone == playerStatusProvider.GetLocalPlayerZone();

    private void OnLocalDiceResultFormatted(LocalDiceResultFormattedSignal signal) =>
        States.SetSelectingPawnDiceRoll(availableMovements.GetMovementsFromDiceIndex(signal.IsReRoll ? 1 : 0));

    private void OnFinishedDiceAnimation(FinishedDiceAnimationSignal signal)
    {
        if (rolledDoubles && !ReRollActive)
        {
            ShowMessageToRemoveBridge();
        }

        // The dice of a reloaded match are shown again while the player may already be moving his pawn: an end of that animation
        // is no cue to choose a pawn again, and would leave the move on show behind.
        if (signal.IsLocal && Current is not (AutoMoveState or SelectingPawnState or SelectingDiceState or MovingState))
        {
            Update(SelectionState.SelectingPawn);
        }
    }

    private void OnSelectedPawn(SelectedPawnSignal signal)
    {
        if (autoMoveDataTransport.IsInAutoMove || Current is LostConnectionState or RecoveredConnectionState)
        {
            return;
        }

        SetSelectingPawnDiceAnswered(false);
        selectedPawnProvider.PawnId = signal.PawnId;
        selectedPawnProvider.Mandatory = signal.Mandatory;
        Update(signal.Selected ? SelectionState.SelectingDice : SelectionState.SelectingPawn);
    }

    private void OnChangeToOtherMovementSelection(ChangeToOtherMovementSelectionSignal signal)
    {
        States.SetMovements(signal.DiceRollToMovement);
        States.SelectingPawnState.Data.LastMovedPawn = signal.LastSelectedPawn;
        if (signal.ToSelectingPawnState)
        {
            Update(SelectionState.SelectingPawn);
        }
        else
        {
            SetRollingAutoRoll(true);
            StartTurn();
        }
    }

    private void NoSelectablePawns(NoSelectablePawnsSignal signal)
    {
        States.SetSelectingPawnDiceRoll(null);
        States.SetSelectingDiceDiceRoll(null);
        if (Status.CurrentState != GameStateType.END_TURN)
        {
            SetSelectingPawnDiceAnswered(!usedReRollInTurn);
        }

        Update();
    }

    private void OnReRoll()
    {
        usedReRollInTurn = true;
        SetSelectingPawnDiceAnswered(false);
        Update();
    }

    private void OnReRollDecisionReceived(ReRollDecisionTakenSignal signal)
    {
        if (autoMoveDataTransport.IsInAutoMove)
        {
            return;
        }

        if (signal.RejectedReRoll)
        {
            RejectReRoll();
        }
        else
        {
            SetSelectingPawnDiceAnswered(false);
        }
    }

    private void RejectReRoll()
    {
        SetSelectingPawnDiceAnswered(true);
        if (rolledDoubles)
        {
            ShowMessageToRemoveBridge();
        }
    }

    private void ShowMessageToRemoveBridge()
    {
        if (gameModeLoader.SelectedGameMode == GameMode.Vevodiziv
            && availableMovements.GetMovementsFromDiceIndex(diceIndexProvider.DiceIndex) is { } movements
            && movements.HasToRemoveBridge()
            && movements.GetSelectablePawns().Count > 0)
        {
            boardMessages.Service.Trigger(IBoardMessagesService.MessageType.BreakBridge, position: -1);
        }
    }

    private void OnNoMoreMovementsAfterMove()
    {
        States.SetMovements(null);
        States.SelectingPawnState.Data.LastMovedPawn = null;
    }

    private void ResetData()
    {
        States.SetMovements(null);
        SetSelectingPawnDiceAnswered(false);
        SetRollingAutoRoll(false);
        rolledDoubles = usedReRollInTurn = false;
    }
}
