using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;

namespace Quorrel.Match;

/// <summary>The dice that the Ludo player on turn still holds. Only a Ludo match has one.</summary>
public interface IDiceStack : IService
{
    /// <summary>Gets the same list every time, refilled, oldest die first.</summary>
    Action<List<IDice>>? DiceUpdated { get; set; }

    /// <param name="avoidPendingDice">Leaves out the local player's roll that has not been accepted yet.</param>
    void UpdateDice(bool avoidPendingDice);
}

public sealed class DiceStack : IDiceStack
{
    private readonly IPlayersProvider playersProvider = ActiveContainer.Get<IPlayersProvider>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    private readonly IDiceIndexProvider diceIndexProvider = ActiveContainer.Get<IDiceIndexProvider>();
    private readonly List<IDice> currentStack = [];

    public Action<List<IDice>>? DiceUpdated { get; set; }

    public void UpdateDice(bool avoidPendingDice)
    {
        var container = playersProvider.GetCurrentDiceContainer();
        currentStack.Clear();
        currentStack.AddRange(container?.CurrentDiceRoll?.Dice.Where(die => !die.Used) ?? []);
        if (!avoidPendingDice && playerStatusProvider.IsLocalTurn())
        {
            currentStack.AddRange(container?.PendingDiceRoll?.DiceRoll.ElementAtOrDefault(diceIndexProvider.DiceIndex)?.Dice ?? []);
        }

        DiceUpdated?.Invoke(currentStack);
    }
}
