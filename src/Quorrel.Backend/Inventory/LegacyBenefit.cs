using Quorrel.Backend.Economy;
using Quorrel.Backend.Rewards;

namespace Quorrel.Backend.Inventory;

/// <summary>A reward as the older screens read it, with long keys: the chests' and the older collections' prizes.</summary>
public static class LegacyBenefit
{
    public static Dictionary<string, object> Of(Money money) => new()
    {
        [WebRoutes.Web.BenefitKeys.Id] = money.Currency == Currency.Coins ? 1 : 2,
        [WebRoutes.Web.BenefitKeys.Description] = money.Currency == Currency.Coins ? Gifts.CoinsId : Gifts.CreditsId,
        [WebRoutes.Web.BenefitKeys.Type] = "INTEGER",
        [WebRoutes.Web.BenefitKeys.Value] = money.Amount,
        [WebRoutes.Web.BenefitKeys.Amount] = 1,
    };
}
