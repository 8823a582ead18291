using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Match;

/// <summary>Takes the dice with which the selected pawn moves, and sends the move.</summary>
public sealed class SelectingDiceState : GameState<SelectingDiceData>
{
    private const int ExitHomeValue = 5;
    private const int MandatoryPauseMilliseconds = 300;

    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly IDiceIndexProvider diceIndexProvider = ActiveContainer.Get<IDiceIndexProvider>();
    private readonly ISelectedPawnProvider selectedPawnProvider = ActiveContainer.Get<ISelectedPawnProvider>();
    private readonly IAvailableMovementsProvider availableMovements = ActiveContainer.Get<IAvailableMovementsProvider>();
    private readonly IMoveRequest moveRequest = ActiveContainer.Get<IMoveRequest>();
    private readonly SignalSubscriptions signals = new();
    private readonly CancellationScope waits = new();

    public override FrameTask Execute()
    {
        // Entered again while still current, the state answers the next choice once.
        signals.Clear();
        var run = BeginRun();
        if (selectedPawnProvider.Mandatory)
        {
            return MakeMandatoryMove();
        }

        signals.Add<SelectedDiceSignal>(signal => MakeChosenMove(signal.DiceValues).Forget());
        return run;
    }

    public override void Finish()
    {
        signals.Clear();
        waits.Cancel();
        base.Finish();
    }

    public override void Dispose()
    {
        signals.Clear();
        waits.Cancel();
        StateCompletionSource?.TrySetCanceled();
    }

    private async FrameTask MakeMandatoryMove()
    {
        ChooseMandatoryDice();
        await WaitUntilDiceAreAccepted();
        await FrameTask.DelayMilliseconds(MandatoryPauseMilliseconds, waits.Token);
        SendMove().Forget();
        Finish();
        SignalBus.Publish(new SelectedDiceSignal { DiceValues = diceIndexProvider.SelectedDiceValues });
        SignalBus.Publish(new SelectedDiceFinishSignal());
    }

    /// <summary>The first movement without a five; failing that, the five alone.</summary>
    private void ChooseMandatoryDice()
    {
        var roll = Data.DiceRollToMovement ?? availableMovements.GetMovementsFromDiceIndex(diceIndexProvider.DiceIndex);
        if (roll?.GetPossibleMovementsForPawn(selectedPawnProvider.PawnId) is { Count: > 0 } movements)
        {
            var withoutFive = movements.Find(movement => !movement.RollValues.Contains(ExitHomeValue));
            diceIndexProvider.SelectedDiceValues = [.. withoutFive?.RollValues ?? [ExitHomeValue]];
        }
    }

    private async FrameTask MakeChosenMove(int[] diceValues)
    {
        SignalBus.Publish(new EndMovementSelectionSignal { IsMandatory = false });
        await WaitUntilDiceAreAccepted();
        diceIndexProvider.SelectedDiceValues = diceValues;
        SendMove().Forget();
        Finish();
        SignalBus.Publish(new SelectedDiceFinishSignal());
    }

    private FrameTask WaitUntilDiceAreAccepted() => FrameTask.WaitUntil(() => statusProvider.IsInState(GameStateType.MOVING), waits.Token);

    /// <summary>
    /// The move is shown before the server answers. A server that refuses it, as when it plays the seat itself after the turn ran out,
    /// has moved other pawns or none, so the shown move must not stand.
    /// </summary>
    private async FrameTask SendMove()
    {
        var isRefused = false;
        try
        {
            await moveRequest.SendAsync(new MoveRequestData(diceIndexProvider.SelectedDiceValues, selectedPawnProvider.PawnId!));
        }
        catch (SmartFoxResultException refused)
        {
            Log.Warning("[SelectingDiceState] Move refused: {0}", refused.Message);
            isRefused = true;
        }

        SignalBus.Publish(new SelectedDiceRequestMoveCompletedFinishSignal { IsRefused = isRefused });
    }
}
