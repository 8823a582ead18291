/*
 * Exposes a reward bonus by its id and amount, both read from the source on access.
 */
namespace Quorrel.Domain.Models;

public interface IMatchBonus
{
    string Id { get; }

    double Absolute { get; }
}

public sealed class MatchBonus(object? source = null) : SFSObjectWrapper<MatchBonus>(source), IMatchBonus
{
    public string Id => GetString(ServerEvents.WinnersRewardKeys.BonusId) ?? "";

    public double Absolute => GetDouble(ServerEvents.WinnersRewardKeys.BonusAbsolute);
}
