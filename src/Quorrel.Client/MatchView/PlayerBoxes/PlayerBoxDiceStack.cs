using Quorrel.Domain.Signals.Game;
using Quorrel.Match;
using Quorrel.Pawns;

namespace Quorrel.MatchView;

/// <summary>The Ludo dice that a box's player still holds: the unused ones of the roll, and on the local turn the roll to come.</summary>
public sealed class PlayerBoxDiceStack : Actor
{
    internal DiceStackView? diceStackView;

    private readonly OnDemandServiceBridge<IDiceStack> diceStack = new();
    private readonly SignalSubscriptions signals = new();

    public bool IsShown => diceStackView is { IsActiveAndEnabled: true };

    /// <summary>The stack is on screen with at least one die in it.</summary>
    public bool ShowsDice => IsShown && diceStackView!.HoldsDice;

    /// <summary>Raised whenever the dice in the stack change.</summary>
    public event Action? Refilled
    {
        add => diceStackView?.Refilled += value;
        remove => diceStackView?.Refilled -= value;
    }

    public void Active(bool active) => diceStackView?.SceneObject.SetActive(active);

    public void UpdateDice(bool avoidPendingDice)
    {
        // Only a Ludo match keeps a stack.
        if (ActiveContainer.ContainsService(typeof(IDiceStack)))
        {
            diceStack.Service.UpdateDice(avoidPendingDice);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        signals
            .Add<FinishedMovementSignal>(_ => UpdateWhenShown(true))
            .Add<FinishedDiceAnimationSignal>(signal => UpdateWhenShown(!signal.IsLocal || signal.IsAutoActive))
            .Add<RolledDiceResultReceivedSignal>(_ => UpdateWhenShown(true));
    }

    protected override void OnDie()
    {
        signals.Clear();
        base.OnDie();
    }

    private void UpdateWhenShown(bool avoidPendingDice)
    {
        if (IsShown)
        {
            UpdateDice(avoidPendingDice);
        }
    }
}
