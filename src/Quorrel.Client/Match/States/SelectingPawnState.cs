using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Settings;
using Quorrel.Domain.Signals.Game;
using Quorrel.Missions;
using Quorrel.Pawns;

namespace Quorrel.Match;

/// <summary>Offers the pawns that can move, accepts the roll once no re-roll is coming, and picks the pawn when there is no choice.</summary>
public sealed class SelectingPawnState : GameState<SelectingPawnData>
{
    private readonly IAcceptDiceRequest acceptDiceRequest = ActiveContainer.Get<IAcceptDiceRequest>();
    private readonly IDiceIndexProvider diceIndexProvider = ActiveContainer.Get<IDiceIndexProvider>();
    private readonly IAvailableMovementsProvider availableMovements = ActiveContainer.Get<IAvailableMovementsProvider>();
    private readonly IReRollStateProvider reRollState = ActiveContainer.Get<IReRollStateProvider>();
    private readonly IPawnsProvider pawnsProvider = ActiveContainer.Get<IPawnsProvider>();
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly IPublishSelectablePawnsRule publishSelectablePawns = ActiveContainer.ResolveComponent<IPublishSelectablePawnsRule>();
    private readonly IMandatoryRule mandatoryRule = ActiveContainer.ResolveComponent<IMandatoryRule>();
    private readonly IDoubleDiceRule doubleDiceRule = ActiveContainer.ResolveComponent<IDoubleDiceRule>();
    private readonly SignalSubscriptions signals = new();
    private readonly CancellationScope waits = new();

    /// <summary>How long the game server may take to answer a request before it counts as unanswered.</summary>
    private const float UnansweredAcceptSeconds = 5;

    /// <summary>Null until the player has answered the re-roll offer.</summary>
    private bool? hasRejectedReRoll;

    public SelectingPawnState() => signals.Add<ReRollDecisionTakenSignal>(signal => hasRejectedReRoll = signal.RejectedReRoll);

    public override async FrameTask Execute()
    {
        _ = BeginRun();
        hasRejectedReRoll = null;
        var left = waits.Token;
        var movements = Data.DiceRollToMovement ?? availableMovements.GetMovementsFromDiceIndex(diceIndexProvider.DiceIndex) ?? new DiceRollToMovement();
        var selectablePawns = movements.GetSelectablePawns();
        var isMandatory = mandatoryRule.HasMandatoryMovement(movements, Data.LastMovedPawn);
        var run = new ExecutionData(movements, selectablePawns, isMandatory ? selectablePawns[0].PawnId : null, isMandatory, IsTutorialStep());
        var isStuck = run.NoSelectablePawns() && !doubleDiceRule.IsDoubles(movements.DiceRoll);

        SignalBus.Publish(new TriggerAtomSignal { Atom = "vantle.enterSelectingPawnState" });
        if (!run.IsMandatory)
        {
            publishSelectablePawns.Execute(run.SelectablePawns, run.DiceRollToMovement);
        }

        await FrameTask.WaitUntil(() => !reRollState.ActiveReRollTimer || hasRejectedReRoll is not null, left);
        if (hasRejectedReRoll == false || reRollState.ActiveReRollTimer)
        {
            return;
        }

        var before = statusProvider.Status;
        if (!await AcceptRoll())
        {
            // No answer came: the accept of this roll that a reloaded match sent is still on its way, or this one was lost. Or the
            // server refused it, having already taken an earlier accept of the same roll. Whatever is done next reads the status,
            // so it waits for the server to say what became of the roll, for as long as an answer may take to come; going on at once
            // would act on a roll that the server may already have moved past.
            var due = Clock.PreciseTime + UnansweredAcceptSeconds;
            await FrameTask.WaitUntil(() => !ReferenceEquals(statusProvider.Status, before) || Clock.PreciseTime >= due, left);
        }

        left.ThrowIfCancellationRequested();
        // Whatever the roll looked like here, a turn that the server has ended is over: the machine has to leave the local turn.
        var status = statusProvider.Status!;
        if (isStuck || status.EndTurnReason == EndTurnReason.MAX_DICES_RULE || status.CurrentState == GameStateType.END_TURN)
        {
            SignalBus.Publish(new MarkBothDiceUsedSignal());
            SignalBus.Publish(new NoSelectablePawnsSignal());
        }

        if (run is { MandatorySelectedPawn: { } mandatoryPawn, IsTutorialStep: false })
        {
            await SelectMandatoryPawn(mandatoryPawn, left);
        }
    }

    public override void Finish()
    {
        hasRejectedReRoll = null;
        waits.Cancel();
        base.Finish();
    }

    public override void Dispose()
    {
        Finish();
        signals.Clear();
    }

    /// <summary>False when no answer came or the server refused the accept; either way only its next status tells what became of the roll.</summary>
    private async FrameTask<bool> AcceptRoll()
    {
        try
        {
            return await acceptDiceRequest.SendAsync(diceIndexProvider.DiceIndex);
        }
        catch (SmartFoxResultException refused)
        {
            Log.Warning("[SelectingPawnState] Dice accept refused: {0}", refused.Message);
            return false;
        }
    }

    private async FrameTask SelectMandatoryPawn(IPawnId pawn, CancellationToken left)
    {
        SignalBus.Publish(new EndMovementSelectionSignal { IsMandatory = true });
        SignalBus.Publish(new EnteredInMandatoryMovementSignal());
        if (statusProvider.IsInState(GameStateType.MOVING))
        {
            await FrameTask.NextFrame(left);
            SignalBus.Publish(new SelectedPawnSignal { PawnId = pawn, Selected = true, Mandatory = true });
        }
    }

    /// <summary>In a position that the tutorial explains, the player has to make even a forced move by hand.</summary>
    private bool IsTutorialStep()
    {
        var isStep = QuorrelGameTutorialSettings.MovementSteps.Any(step => step.PawnState.All(pawn =>
            pawnsProvider.IsPawnInSquare(pawn.PawnId.Zone, pawn.PawnId.UId, pawn.Square.Zone, pawn.Square.Position)));
        if (isStep)
        {
            SignalBus.Publish(new TriggerAtomSignal { Atom = "vantle.showSelectablePawn" });
        }

        return isStep;
    }

    /// <summary>What one entry into the state works with.</summary>
    private sealed record ExecutionData(
        IDiceRollToMovement DiceRollToMovement, List<IPawn> SelectablePawns, IPawnId? MandatorySelectedPawn, bool IsMandatory, bool IsTutorialStep)
    {
        public bool NoSelectablePawns() => SelectablePawns is not { Count: > 0 };
    }
}
