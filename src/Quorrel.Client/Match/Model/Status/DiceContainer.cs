/*
 * Gathers a player's rolls: those waiting to be revealed, the current one and the last, with the
 * re-roll details. UpdateObject refreshes all four together, passing each current record on to be
 * reused.
 */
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
        PendingDiceRoll = DiceRolls.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.PendingDiceRoll), PendingDiceRoll as DiceRolls);
        CurrentDiceRoll = DiceRoll.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.CurrentDiceRoll), CurrentDiceRoll as DiceRoll);
        LastDiceRoll = DiceRoll.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.LastDiceRoll), LastDiceRoll as DiceRoll);
        // The Models prefix is needed because the bare name would mean the property here, not the
        // type; the property's type is the interface.
        ReRollInfo = Models.ReRollInfo.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.RerollInfo), ReRollInfo as ReRollInfo);
    }
}
