namespace Quorrel.Domain.Models;

public interface IDiceContainer
{
    /// <summary>Thrown by the server and not revealed yet: the roll of the turn, then one for each re-roll.</summary>
    IDiceRolls? PendingDiceRoll { get; }

    IDiceRoll? CurrentDiceRoll { get; }

    IReRollInfo? ReRollInfo { get; }
}

public sealed class DiceContainer(object? source = null) : SFSObjectWrapper<DiceContainer>(source), IDiceContainer
{
    public IDiceRolls? PendingDiceRoll { get; set; }

    public IDiceRoll? CurrentDiceRoll { get; set; }

    public IDiceRoll? LastDiceRoll { get; set; }

    public IReRollInfo? ReRollInfo { get; set; }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        PendingDiceRoll = DiceRolls.CreateOrNull(GetObject("pendingDiceRoll"), PendingDiceRoll as DiceRolls);
        CurrentDiceRoll = DiceRoll.CreateOrNull(GetObject("currentDiceRoll"), CurrentDiceRoll as DiceRoll);
        LastDiceRoll = DiceRoll.CreateOrNull(GetObject("lastDiceRoll"), LastDiceRoll as DiceRoll);
        ReRollInfo = Models.ReRollInfo.CreateOrNull(GetObject("rerollInfo"), ReRollInfo as ReRollInfo);
    }
}
