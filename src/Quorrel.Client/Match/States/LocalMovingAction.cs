using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.UserVars;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Match;

/// <summary>Shows the move that the player has chosen at once, and waits for the server's answer only when the pawn has arrived.</summary>
public sealed class LocalMovingAction : MovingAction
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
    private bool areMovementsUpdated;
    private bool hasKillPlayed;
    private bool hasKillerLanded;
    private bool isKillAhead;

    private static ICategory Log => VevodizivLogger.Vevodiziv;

    public LocalMovingAction(MovingData data)
    {
        this.data = data;
        answers.Add<SelectedDiceRequestMoveCompletedFinishSignal>(signal => (isMoveAnswered, isMoveRefused) = (true, signal.IsRefused));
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
        Show(new PawnId(pawn!.Id, pawn.Zone), chosen.Clone());
    }

    public override void Finish()
    {
        isKillAhead = false;
        waits.Cancel();
        signals.Clear();
        base.Finish();
    }

    public override void Dispose()
    {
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

    private bool IsChosen(IMovement movement) => movement.RollValues.SequenceEqual(diceIndexProvider.SelectedDiceValues);

    private async FrameTask ChooseWhatFollows(IPawnId movedPawn, bool isKillAhead)
    {
        await FrameTask.WaitUntil(() => isMoveAnswered, waits.Token);
        isMoveAnswered = false;
        if (isMoveRefused)
        {
            // The server is at another move than the one shown, and the turn may have passed on: nothing of the shown move stands,
            // so the match is taken back to what the server's latest status says, as after statuses that came out of order.
            isMoveRefused = false;
            Log.Warning("[LocalMovingAction] The server refused the move; the match is reloaded from its latest status");
            SignalBus.Publish(new RecoveredGameSignal());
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
