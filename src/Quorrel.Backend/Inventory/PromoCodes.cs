using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Inventory;

/// <summary>A code that the store's promotion field takes: what it pays, until when, and how many players may redeem it at most.</summary>
public sealed record PromoCode(string Code, DateTimeOffset Expires, long Coins = 0, long Credits = 0, int? Limit = null)
{
    public IReadOnlyList<Money> Contents => [.. new[] { Money.Coins(Coins), Money.Credits(Credits) }.Where(money => money.Amount > 0)];
}

/// <summary>
/// The house's promotional codes (<c>promo-codes.json</c>). A player redeems each code once, before it expires and while it has
/// redemptions left; the redemption and its pay are one transaction, so that two taps at once pay once.
/// </summary>
[BackendService]
public sealed class PromoCodes(Database database, TimeProvider time, Wallet wallet)
{
    public const string Reason = "PROMO_CODE";
    public const string Redeemed = "OK";
    public const string Unknown = "KO_INVALID_PROMO";
    public const string Expired = "KO_EXPIRED";
    public const string AlreadyRedeemed = "KO_ALREADY_GRANTED";
    public const string UsedUp = "KO_LIMIT_REACHED";

    public static IReadOnlyList<PromoCode> All { get; } = Catalogue.Read<PromoCode[]>("Inventory/promo-codes.json");

    /// <summary>The code as a player may type it: spaces around it and the letter case do not matter.</summary>
    public static PromoCode? Find(string typed) =>
        All.FirstOrDefault(code => string.Equals(code.Code, typed.Trim(), StringComparison.OrdinalIgnoreCase));

    public string Redeem(long accountId, PromoCode code) => database.Transaction(() =>
    {
        if (time.GetUtcNow() >= code.Expires)
            return Expired;
        if (database.Number($"SELECT COUNT(*) FROM promo_code_redemptions WHERE account_id = {accountId} AND code = {code.Code}") > 0)
            return AlreadyRedeemed;
        if (code.Limit is { } limit && database.Number($"SELECT COUNT(*) FROM promo_code_redemptions WHERE code = {code.Code}") >= limit)
            return UsedUp;

        database.Execute($"INSERT INTO promo_code_redemptions (account_id, code, redeemed_at) VALUES ({accountId}, {code.Code}, {time.GetUtcNow()})");
        wallet.Grant(accountId, Reason, code.Contents);
        return Redeemed;
    });

    /// <summary>The code as a promo of the wire, with the benefits that it pays.</summary>
    public static object Wire(string uid, PromoCode code) => Wire(uid, [.. code.Contents.Select(LegacyBenefit.Of)]);

    /// <summary>A promo as the promo routes write it: its uid, and each of its benefits given once.</summary>
    public static object Wire(string uid, IReadOnlyList<Dictionary<string, object>> benefits) => new Dictionary<string, object>
    {
        [WebRoutes.Web.PromoKeys.Uid] = uid,
        [WebRoutes.Web.PromoKeys.Benefits] = benefits
            .Select(benefit => new Dictionary<string, object> { [WebRoutes.Web.PromoBenefitKeys.Benefit] = benefit, [WebRoutes.Web.PromoBenefitKeys.Quantity] = 1 })
            .ToArray(),
    };
}
