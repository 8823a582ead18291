/*
 * Exposes one die's value and whether it has been used, read from the source on access.
 */
namespace Quorrel.Domain.Models;

public interface IDice
{
    int Value { get; }

    bool Used { get; }
}

public sealed class Dice(object? source = null) : SFSObjectWrapper<Dice>(source), IDice
{
    public int Value => GetInt(RoomVariableNames.MatchKeys.DiceValue, 0);

    public bool Used => GetBool(RoomVariableNames.MatchKeys.Used);
}
