/*
 * Describes what a player earned in one currency, before and after bonuses. The amounts are read
 * from the source on access, but the currency is parsed and the bonuses are read once per update.
 */
using Quorrel.Pets;

namespace Quorrel.Domain.Models;

public interface IMatchReward
{
    CurrencyParser.ParsedCurrency ParsedCurrency { get; }

    /// <summary>Before bonuses.</summary>
    long Base { get; }

    double Total { get; }

    double Delta { get; }

    List<IMatchBonus> Bonuses { get; }
}

public sealed class MatchReward(object? source = null) : SFSObjectWrapper<MatchReward>(source), IMatchReward
{
    public string Currency => GetString(ServerEvents.WinnersRewardKeys.Currency) ?? "";

    public CurrencyParser.ParsedCurrency ParsedCurrency { get; set; }

    public long Base => GetLong(ServerEvents.WinnersRewardKeys.Base);

    public double Total => GetDouble(ServerEvents.WinnersRewardKeys.Total);

    /// <summary>
    /// What the bonuses add: a Base of 100 and a Total of 125.5 give 25.5.
    /// </summary>
    public double Delta => Total - Base;

    public List<IMatchBonus> Bonuses { get; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        ParsedCurrency = CurrencyParser.Convert(Currency);
        Bonuses.Reread(GetCollection(ServerEvents.WinnersRewardKeys.Bonus), bonus => new MatchBonus(bonus));
    }
}
