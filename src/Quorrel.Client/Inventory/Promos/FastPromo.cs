namespace Quorrel.Inventory;

public enum PromoStatus
{
    OK = 0,
    KO_INVALID_PROMO = 1,
    KO_EXPIRED = 2,
    KO_INVALID_FILTER = 3,
    KO_ALREADY_GRANTED = 4,
    KO_LIMIT_REACHED = 5,
    KO_LIMIT_REACHED_RECEIVER = 6,
    KO_LIMIT_REACHED_SENDER = 7,
}

/// <summary>A server-side grant by uid, with the benefits that redeeming it gives.</summary>
public class FastPromo(object? source) : SFSObjectWrapper<FastPromo>(source), IPromo
{
    public string Uid => GetString(WebRoutes.Web.PromoKeys.Uid, "") ?? "";

    public List<BenefitQuantity> Benefits => BenefitQuantity.CreateFromArray(GetCollection(WebRoutes.Web.PromoKeys.Benefits));
}

public class BenefitQuantity(object? source) : SFSObjectWrapper<BenefitQuantity>(source)
{
    public BenefitWrapper? Benefit => BenefitWrapper.CreateOrNull(GetObject(WebRoutes.Web.PromoBenefitKeys.Benefit));
}

public class FastPromoResponse(object? source) : SFSObjectWrapper<FastPromoResponse>(source), IPromoResponse
{
    /// <summary>
    /// A status that names no value is read as an invalid promo, as an absent one is: taking it for OK would report a refusal as a
    /// redemption.
    /// </summary>
    public PromoStatus Status => GetString(WebRoutes.Web.PromoAnswerKeys.Status, "") is { Length: > 0 } name
        && Enum.TryParse<PromoStatus>(name, ignoreCase: true, out var status) && Enum.IsDefined(status) && !int.TryParse(name, out _)
        ? status
        : PromoStatus.KO_INVALID_PROMO;

    public IPromo Promo => FastPromo.CreateOrEmpty(GetObject(WebRoutes.Web.PromoAnswerKeys.FastPromo));
}

/// <summary>The player's balance of one extra currency.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class GenericCurrencyModel : Hashable
{
    [HashableField(WebRoutes.Web.GenericCurrencyKeys.Amount)] public long Amount { get; set; }

    [HashableField(WebRoutes.Web.GenericCurrencyKeys.LastUpdate)] public long LastUpdate { get; set; }

    [HashableField(WebRoutes.Web.GenericCurrencyKeys.AmountInt)] public int AmountInt { get; set; }
}
