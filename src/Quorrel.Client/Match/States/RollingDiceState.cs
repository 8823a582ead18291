/*
 * Runs one roll of the local player, either by tap, by re-roll or automatically. A tap takes the
 * pending rolls and reveals the first; a re-roll enters with UpdateDice set and reveals from the
 * list kept since that tap, without a new one. Both end in Reveal, which publishes the result and
 * finishes the state. An automatic roll is shown once the dice are ready, and Execute returns a
 * completed task without waiting for it.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Missions;

namespace Quorrel.Match;

/// <summary>Reveals the local player's roll. The server threw it before the dice were tapped.</summary>
public sealed class RollingDiceState : GameState<RollingDiceData>
{
    private readonly IDiceIndexProvider diceIndexProvider = ActiveContainer.Get<IDiceIndexProvider>();
    private readonly IPlayersProvider playersProvider = ActiveContainer.Get<IPlayersProvider>();
    private readonly IRolledDiceRequest rolledDiceRequest = ActiveContainer.Get<IRolledDiceRequest>();
    private readonly IAcceptDiceRequest acceptDiceRequest = ActiveContainer.Get<IAcceptDiceRequest>();
    private readonly IDoubleDiceRule doubleDiceRule = ActiveContainer.ResolveComponent<IDoubleDiceRule>();
    private readonly SignalSubscriptions signals = new();

    /// <summary>Taken at the tap and kept, so that a re-roll reveals the next of the same list.</summary>
    private List<IDiceRoll> pendingRolls = [];

    /// <summary>
    /// Tells Finish whether a result was published in this entry; if not, Finish cancels the dice
    /// animation.
    /// </summary>
    private bool hasRevealed;

    public override FrameTask Execute()
    {
        // A recovery can enter this state again while it is still current, so the taps of the earlier entry go first.
        signals.Clear();
        var run = BeginRun();
        SignalBus.Publish(new TriggerAtomSignal { Atom = "vantle.enterRollingDiceState" });
        hasRevealed = false;
        acceptDiceRequest.Reset();
        if (Data.AutoRoll)
        {
            ShowCurrentRollWhenDiceAreReady();
            return FrameTask.Completed;
        }

        SignalBus.Publish(new PrepareRollDiceSignal());
        signals.Add<DiceClickedSignal>(_ => OnDiceClicked());
        if (diceIndexProvider.UpdateDice)
        {
            Reveal();
            // Cleared only after Reveal, which reads it to mark the roll as a re-roll and to skip
            // reporting it.
            diceIndexProvider.UpdateDice = false;
        }

        return run;
    }

    public override void Finish()
    {
        signals.Clear();
        if (!hasRevealed)
        {
            SignalBus.Publish(new CancelDiceAnimationTaskSignal());
        }

        base.Finish();
    }

    public override void Dispose()
    {
        signals.Clear();
        StateCompletionSource?.TrySetCanceled();
    }

    private void ShowCurrentRollWhenDiceAreReady()
    {
        // Used up here, so the next entry waits for a tap unless the flag is set again.
        Data.AutoRoll = false;
        diceIndexProvider.DiceIndex = 0;
        var player = playersProvider.GetCurrentPlayerPlaying();
        signals.Add<DiceReadySignal>(_ =>
        {
            signals.Clear();
            // The player was captured on entry, but the roll is read when the dice become ready.
            // Without one nothing is shown, and hasRevealed stays false.
            if (player?.DiceContainer?.CurrentDiceRoll is { } roll)
            {
                SignalBus.Publish(new RolledDiceResultReceivedSignal { DiceRoll = roll, AutoRoll = true, PlayerZone = player.Zone });
                hasRevealed = true;
            }
        });
    }

    private void OnDiceClicked()
    {
        // With no pending rolls the tap is only reported; the subscription stays, so a later tap
        // can still reveal.
        if (playersProvider.GetCurrentDiceContainer()?.PendingDiceRoll?.DiceRoll is not { Count: > 0 } rolls)
        {
            ReportRoll();
            return;
        }

        pendingRolls = rolls;
        diceIndexProvider.DiceIndex = 0;
        Reveal();
    }

    private void Reveal()
    {
        // An index outside the list falls back to the first roll: with two rolls, index 1 takes
        // the second and index 2 the first.
        var roll = pendingRolls.ElementAtOrDefault(diceIndexProvider.DiceIndex) ?? pendingRolls[0];
        var isReRoll = diceIndexProvider.UpdateDice;
        if (doubleDiceRule.IsDoubles(roll))
        {
            SignalBus.Publish(new RolledDoublesSignal { RolledDoubles = true, IsReRoll = isReRoll });
        }
        else
        {
            SignalBus.Publish(new RolledNonDoublesSignal());
        }

        SignalBus.Publish(new LocalDiceResultFormattedSignal { IsReRoll = isReRoll });
        if (!isReRoll)
        {
            ReportRoll();
        }

        SignalBus.Publish(new RolledDiceResultReceivedSignal { DiceRoll = roll, PlayerZone = playersProvider.GetCurrentPlayerPlaying()!.Zone });
        // Must precede Finish, which would otherwise cancel the animation of the roll just
        // published.
        hasRevealed = true;
        Finish();
    }

    /// <summary>The server only uses this to time the re-roll offer, so the turn goes on whatever it answers.</summary>
    private void ReportRoll() => rolledDiceRequest.SendAsync(true).Forget(_ => { });
}
