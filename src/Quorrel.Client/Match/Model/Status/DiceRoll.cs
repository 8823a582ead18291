/*
 * Holds the dice thrown together in one roll, matched by index on each update.
 */
namespace Quorrel.Domain.Models;

public interface IDiceRoll
{
    List<IDice> Dice { get; }
}

public sealed class DiceRoll(object? source = null) : SFSObjectWrapper<DiceRoll>(source), IDiceRoll
{
    public List<IDice> Dice { get; } = [];

    /// <summary>
    /// Dice follow each other on one line: 3 and 5 give "-- 3-- 5" under the heading.
    /// </summary>
    public override string ToString() => Dice.Count == 0 ? "" : "[DiceRoll] Dice:\n" + string.Concat(Dice.Select(die => $"-- {die.Value}"));

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Dice.Reread(GetCollection(RoomVariableNames.MatchKeys.Dices), die => new Dice(die));
    }
}
