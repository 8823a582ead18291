/*
 * Takes a player box through its rolls: values arrive, dice tumble and land, and used dice dim.
 * OnDiceValuesReceived hands the values to the dice and starts a wait for the first die's landing,
 * after which the finished signal is published and a re-roll may be offered. Dice used by a pawn's
 * movement dim through OnEnteredMovement, once the roll's animation time is over. OnRecovered puts
 * the box back into a running turn.
 */
using Quorrel.Application.Shouter;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;

namespace Quorrel.Pawns;

public sealed partial class DiceRollManager
{
    private void OnDiceValuesReceived(RolledDiceResultReceivedSignal signal)
    {
        if (!isDiceTurn || signal.PlayerZone != playerZone)
        {
            return;
        }

        // Set before the dice get their values, because UpdateDiceValues uses it to land them even
        // if they were not tumbling.
        autoRoll = signal.AutoRoll;
        // Must come before the next two calls: the wait reads the task created here, and updating
        // the values can start the landing that completes it. The first die stands for the whole
        // roll.
        dices[0].ExecuteFinishAnimation();
        WaitForDiceAnimationToFinishAndPublish().Forget();
        UpdateDiceValues(signal.DiceRoll);
        canRollDices = false;
        // Cleared only after UpdateDiceValues has read it, so the forced landing applies to the
        // first roll after a recovery.
        comesFromRecoveredState = false;
        if (!IsMainPlayer || autoRoll)
        {
            OnOtherRollsDices();
        }
    }

    /// <summary>A box shows the last of the roll's dice, as many as it has views.</summary>
    private void UpdateDiceValues(IDiceRoll roll)
    {
        // With five dice rolled and two views, first is 3 and the views show dice 3 and 4. With
        // fewer dice than views it is 0, and the surplus views are left as they are.
        var first = Math.Max(0, roll.Dice.Count - dices.Count);
        for (var i = 0; i < dices.Count && first + i < roll.Dice.Count; i++)
        {
            var die = roll.Dice[first + i];
            dices[i].SetCurrentValue(die.Value, ignoreWaiting: autoRoll, fromRecovery: comesFromRecoveredState);
            if (die.Used || die.Value == DiceBehaviour.NoValue)
            {
                dices[i].Use();
            }
        }
    }

    private void OnOtherRollsDices()
    {
        if (!isDiceTurn)
        {
            return;
        }

        // UseWhenSeen measures from this time how long the dice have been tumbling.
        rollStartTime = Clock.Time;
        dices.ForEach(die => die.RollDice());
        soundManager.Service.PlaySound(DuroredShouterKeys.DiceRoll);
    }

    private async FrameTask WaitForDiceAnimationToFinishAndPublish()
    {
        finishedDiceAnimation.IsLocal = playerStatusProvider.Service.IsLocalTurn();
        finishedDiceAnimation.IsAutoActive = autoMove.Service.IsInAutoMove;
        // A source that is missing or already cancelled is replaced, as a cancelled token would
        // end the new wait at once.
        if (diceAnimationCancellationTokenSource is not { IsCancellationRequested: false })
        {
            diceAnimationCancellationTokenSource = new CancellationTokenSource();
        }

        var token = diceAnimationCancellationTokenSource.Token;
        try
        {
            // Held in a local because the next roll puts a new task into the property. On
            // cancellation the method returns without the signal or a re-roll check.
            var finished = dices[0].FinishedDiceAnimationTask!.Task;
            await FrameTask.WaitUntil(() => finished.IsDone, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        signalBus.Service.Publish(finishedDiceAnimation);
        CheckForReRoll();
    }

    private void CheckForReRoll()
    {
        // With re-rolls disabled, the decision is published as rejected straight away. Otherwise
        // only the local player's own, non-automatic roll gets the offer.
        if (!ReRollEnabled)
        {
            reRollContainer?.PublishReRollDecision(rejected: true);
        }
        else if (IsLocalPlayerPlaying && !autoRoll && reRollContainer is not null)
        {
            // The other players' boxes tumble these dice and hold their countdown while the offer is open.
            gameplayLogicChat.Service.SendLogicMessage(Domain.Chat.GameplayLogicChat.LogicType.IsReRolling);
            reRollContainer.CheckForReRoll();
        }
    }

    /// <summary>Marks the first unused die of that value, and no other.</summary>
    private void UseDice(int value)
    {
        if (dices.Find(die => !die.IsUsed() && die.CurrentValue == value) is { } die)
        {
            die.Use();
        }
    }

    /// <summary>Another player's dice dim only once their roll has been seen, however quickly the pawn sets off.</summary>
    private void OnEnteredMovement(EnteredMovementSignal signal)
    {
        if (!signal.SimulatedMovement.DoesConsumeDice || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Each value dims one die, so a movement that consumes 4 and 4 starts two routines and
        // dims both fours.
        foreach (var value in signal.SimulatedMovement.RollValues)
        {
            remoteDiceRoutine = StartRoutine(UseWhenSeen(value));
        }
    }

    private IEnumerator<object?> UseWhenSeen(int value)
    {
        var rollTime = dices[0].GetRollTime();
        // For a roll started at 10.0 that lasts 1.5, the die dims at 11.5 or later. If that time
        // has already passed, the loop does not wait.
        while (Clock.Time - rollStartTime < rollTime)
        {
            yield return null;
        }

        UseDice(value);
    }

    private void OnRecovered()
    {
        recovery.Clear();
        var isLocalTurn = playerStatusProvider.Service.IsLocalTurn();
        // True for the main player's box on the local turn and for another player's box on a
        // remote turn, so a box whose side is not playing stays inactive.
        if (IsMainPlayer == isLocalTurn)
        {
            // Both flags are set before subscribing: a roll is dropped while isDiceTurn is false,
            // and the recovery flag makes its dice land without a tap.
            isDiceTurn = true;
            comesFromRecoveredState = true;
            Subscribe();
        }
    }
}
