/*
 * Holds a series of rolls in the server's order.
 */
namespace Quorrel.Domain.Models;

public interface IDiceRolls
{
    List<IDiceRoll> DiceRoll { get; }
}

public sealed class DiceRolls(object? source = null) : SFSObjectWrapper<DiceRolls>(source), IDiceRolls
{
    public List<IDiceRoll> DiceRoll { get; } = [];

    /// <summary>
    /// Numbers rolls from 0, so among pending rolls Roll[0] is the turn's own and Roll[1] the first
    /// re-roll.
    /// </summary>
    public override string ToString() => DiceRoll.Count == 0
        ? ""
        : "[DiceRollS] Dice Rolls:\n" + string.Concat(DiceRoll.Select((roll, index) => $"- Roll[{index}]:\n{roll}\n"));

    protected override void UpdateObject()
    {
        base.UpdateObject();
        DiceRoll.Reread(GetCollection(RoomVariableNames.MatchKeys.DiceRolls), roll => new DiceRoll(roll));
    }
}
