using Quorrel.Backend.Economy;
using Quorrel.Backend.Rewards;

namespace Quorrel.Backend.Inventory;

/// <summary>A reward as the older screens read it, with long keys: the chests' and the older collections' prizes.</summary>
public static class LegacyBenefit
{
    public static Dictionary<string, object> Of(Money money) => new()
    {
        ["id"] = money.Currency == Currency.Coins ? 1 : 2,
        ["description"] = money.Currency == Currency.Coins ? Gifts.CoinsId : Gifts.CreditsId,
        ["type"] = "INTEGER",
        ["value"] = money.Amount,
        ["amount"] = 1,
    };
}
