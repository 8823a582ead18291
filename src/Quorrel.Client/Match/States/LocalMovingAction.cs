using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.UserVars;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Match;

/// <summary>Shows the move that the player has chosen at once, and waits for the server's answer only when the pawn has arrived.</summary>
public sealed class LocalMovingAction : MovingAction, ILocalMovingAction
{
    private readonly IDiceIndexProvider diceIndexProvider = ActiveContainer.Get<IDiceIndexProvider>();
    private readonly IAvailableMovementsProvider availableMovements = ActiveContainer.Get<IAvailableMovementsProvider>();
    private readonly ICurrentDiceRollToMovementProvider currentMovements = ActiveContainer.Get<ICurrentDiceRollToMovementProvider>();
    private readonly ISelectedPawnProvider selectedPawnProvider = ActiveContainer.Get<ISelectedPawnProvider>();
    private readonly SignalSubscriptions answers = new();
    private readonly SignalSubscriptions signals = new();
    private readonly CancellationScope waits = new();
    private readonly MovingData data;
    private bool isMoveAnswered;
    private bool isMoveRefused;

    /// <summary>A move is on show, and the next answer is its own.</summary>
    private bool isAwaitingAnswer;

    /// <summary>Moves shown and then left, by a status that moved the match on, before the server had answered them.</summary>
    private int movesLeftUnanswered;
    private bool areMovementsUpdated;
    private bool hasKillPlayed;
    private bool hasKillerLanded;
    private bool isKillAhead;

    private static ICategory Log => VevodizivLogger.Vevodiziv;

    public LocalMovingAction(MovingData data)
    {
        this.data = data;
        answers.Add<SelectedDiceRequestMoveCompletedFinishSignal>(signal => OnMoveAnswered(signal.IsRefused));
    }

    /// <summary>The pawn has reached the pawn that it kills, and the kill has not played out yet.</summary>
    public bool IsPlayingKill => isKillAhead && !(hasKillPlayed && hasKillerLanded);

    public override void Execute(ILastMovement? lastMovement)
    {
        areMovementsUpdated = hasKillPlayed = hasKillerLanded = isKillAhead = DisposedWhileWaitingForKill = false;
        signals
            .Add<CurrentMovementsChangeSignal>(_ => areMovementsUpdated = true)
            .Add<KillAnimationCompletedSignal>(_ => hasKillPlayed = true)
            .Add<FinishedMovementSignal>(signal => hasKillerLanded |= signal is not FinishedPreKillMovementSignal && !signal.HasKill);

        if ((data.DiceRollToMovement ?? availableMovements.GetMovementsFromDiceIndex(diceIndexProvider.DiceIndex)) is not { } roll)
        {
            SignalBus.Publish(new ChangeToOtherMovementSelectionSignal { DiceRollToMovement = currentMovements.DiceRollToMovement });
            return;
        }

        var pawn = selectedPawnProvider.PawnId;
        if (roll.GetPossibleMovementsForPawn(pawn)?.Find(IsChosen) is not { } chosen)
        {
            return;
        }

        if (chosen.HasSideEffect(MovementSideEffect.BRIDGE))
        {
            Quorrel.Campaigns.CampaignLaunch.Service?.KnockGameEventDecisionPoint("MAKE_BARRIER", null);
        }

        // Copies, because the offer is refreshed in place as soon as the server answers.
        isAwaitingAnswer = true;
        Show(new PawnId(pawn!.Id, pawn.Zone), chosen.Clone());
    }

    public override void Finish()
    {
        LeaveMove();
        isKillAhead = false;
        waits.Cancel();
        signals.Clear();
        base.Finish();
    }

    public override void Dispose()
    {
        // The match is going; nothing is left to take back to the server's status.
        isAwaitingAnswer = false;
        base.Dispose();
        answers.Clear();
    }

    protected override void OnArrived(FinishedMovementSignal signal)
    {
        DisposedWhileWaitingForKill = signal.HasKill;

        // A pawn that walks to its victim stops in front of it, and takes the last step once the kill has played.
        isKillAhead = signal.HasKill || signal is FinishedPreKillMovementSignal;
        ChooseWhatFollows(new PawnId(signal.Pawn.PawnId.Id, signal.Pawn.PawnId.Zone), isKillAhead).Forget();
    }

    /// <summary>
    /// The server answers moves in the order they were sent. An answer owed to a move that was left goes to that move, so that the
    /// move on show never takes it for its own; a move left unanswered that the server refused must not stand either. Any other
    /// answer is the move's on show, or the next one's: a repeat that never went out is answered before its move is shown.
    /// </summary>
    private void OnMoveAnswered(bool isRefused)
    {
        if (movesLeftUnanswered == 0)
        {
            (isMoveAnswered, isMoveRefused) = (true, isRefused);
            return;
        }

        movesLeftUnanswered--;
        if (isRefused)
        {
            ReloadAfterRefusal();
        }
    }

    /// <summary>The match has moved on from the move on show: its answer, come or to come, is settled here rather than by the next move.</summary>
    private void LeaveMove()
    {
        if (!isAwaitingAnswer)
        {
            return;
        }

        if (!isMoveAnswered)
        {
            movesLeftUnanswered++;
        }
        else if (isMoveRefused)
        {
            ReloadAfterRefusal();
        }

        (isAwaitingAnswer, isMoveAnswered, isMoveRefused) = (false, false, false);
    }

    /// <summary>
    /// The server is at another move than the one shown, and the turn may have passed on: nothing of the shown move stands, so the
    /// match is taken back to what the server's latest status says, as after statuses that came out of order.
    /// </summary>
    private void ReloadAfterRefusal()
    {
        Log.Warning("[LocalMovingAction] The server refused the move; the match is reloaded from its latest status");
        SignalBus.Publish(new RecoveredGameSignal());
    }

    private bool IsChosen(IMovement movement) => movement.RollValues.SequenceEqual(diceIndexProvider.SelectedDiceValues);

    private async FrameTask ChooseWhatFollows(IPawnId movedPawn, bool isKillAhead)
    {
        await FrameTask.WaitUntil(() => isMoveAnswered, waits.Token);
        isMoveAnswered = isAwaitingAnswer = false;
        if (isMoveRefused)
        {
            isMoveRefused = false;
            ReloadAfterRefusal();
            return;
        }

        var remaining = currentMovements.DiceRollToMovement;
        DisposedWhileMoreMovesAvailable = remaining is { MovementsByPawns.Count: > 0 };
        if (!DisposedWhileMoreMovesAvailable)
        {
            // A kill in Ludo earns a roll at once. A move made with it before the kill has played out would take the killer's
            // movement from it, and the killer could not take its last step onto the victim's square.
            if (isKillAhead)
            {
                await FrameTask.WaitWhile(() => IsPlayingKill, waits.Token);
            }

            SignalBus.Publish(new NoMoreMovementsAfterMoveSignal());
            SignalBus.Publish(new SyncServerSignal());
            return;
        }

        await FrameTask.WaitUntil(() => areMovementsUpdated && !IsPlayingKill, waits.Token);
        SignalBus.Publish(new ChangeToOtherMovementSelectionSignal
        {
            DiceRollToMovement = remaining,
            ToSelectingPawnState = true,
            LastSelectedPawn = movedPawn,
        });
    }
}
