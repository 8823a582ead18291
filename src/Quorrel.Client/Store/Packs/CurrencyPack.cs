/*
 * Typed views of the backend's answers about packs, payment methods and benefits, all built on
 * SFSObjectWrapper. StorePack is the outer answer, from which the packs and the country's payment
 * methods are read. CurrencyPack copies its values into properties once, in UpdateObject, while
 * the other records look theirs up in the source at each access and build nested records anew.
 * Answers come from the web service or the game server under differing keys, so many reads try one
 * key and then another.
 */
using System.Globalization;
using Quorrel.Inventory;

namespace Quorrel.Store;

/// <summary>An offer of an amount of a currency, or of benefits, at a price on a payment platform.</summary>
public class CurrencyPack : SFSObjectWrapper<CurrencyPack>
{
    public CurrencyPack()
    {
    }

    public CurrencyPack(object? source) : base(source)
    {
    }

    /// <summary>The packs of an answer of the web service's pack routes; none for an answer without them.</summary>
    public static List<CurrencyPack> OfWebAnswer(System.Collections.Hashtable? answer) =>
        CreateFromArray(answer?[Commands.Currency.PacksAnswerKeys.WebPacks] as System.Collections.ArrayList);

    /// <summary>
    /// Stays -1 when the answer carries no id.
    /// </summary>
    public short IdCurrencyPack { get; private set; } = -1;

    public long IdCurrencyPackFilter { get; private set; } = -1;

    /// <summary>
    /// Includes any bonus already: StoreBandWidget divides it by Multiplier to get the amount
    /// before, so 1500 at 1.5 is shown as 1000 plus 50%.
    /// </summary>
    public int Amount { get; private set; }

    /// <summary>
    /// Null when the answer names no currency; StoreBandWidget then buys directly without looking
    /// for a web pack.
    /// </summary>
    public CurrencyType? CurrencyType { get; private set; }

    public string Image { get; private set; } = "";

    public string Title { get; private set; } = "";

    public string Description { get; private set; } = "";

    public CurrencyPackFilterGr? GraphicResource { get; private set; }

    public short Discount { get; private set; }

    public int LoyaltyPoints { get; private set; }

    public double Value { get; private set; }

    public float Multiplier { get; private set; } = 1;

    public string FormatPrice { get; private set; } = "?";

    /// <summary>The code of the money that the price is in.</summary>
    public string Currency { get; private set; } = "";

    public string PaymentDescription { get; private set; } = "";

    /// <summary>The platform that sells the pack, which is also the qualifier of its product kind.</summary>
    public string PaymentPlatform { get; private set; } = "";

    /// <summary>The product id on <see cref="PaymentPlatform"/>.</summary>
    public string PaymentUID { get; private set; } = "";

    public List<FilterBenefitsModel> FilterBenefits { get; private set; } = [];

    public List<KorvaneLib.Core.Benefit> Benefits { get; private set; } = [];

    /// <summary>
    /// Only the exact type and the pack id count. Packs that differ in price, amount or filter are
    /// equal if they share an id, and so are all packs of one type without an id, at -1.
    /// </summary>
    public override bool Equals(object? obj) => obj is CurrencyPack other && other.GetType() == GetType() && other.IdCurrencyPack == IdCurrencyPack;

    /// <summary>
    /// Uses the same id as Equals, as the two must agree. A pack whose id changes while it is a key
    /// in a hashed collection can no longer be found there.
    /// </summary>
    public override int GetHashCode() => IdCurrencyPack;

    /// <summary>
    /// Fills every property from the source, with a default for each missing key. The order matters
    /// at the end: both ids and PaymentPlatform must be set before PaymentUID, which may be
    /// composed from them. The ?? "" after the string reads covers a null that comes back in spite
    /// of the default.
    /// </summary>
    protected override void UpdateObject()
    {
        base.UpdateObject();
        FilterBenefits = FilterBenefitsModel.CreateFromArray(GetCollection(Commands.Currency.PackAnswerKeys.FilterBenefits));
        Benefits = KorvaneLib.Core.Benefit.CreateFromArray(GetCollection(Commands.Currency.PackAnswerKeys.Benefits));
        GraphicResource = CurrencyPackFilterGr.CreateOrNull(GetObject(Commands.Currency.PackAnswerKeys.FilterGraphic));
        IdCurrencyPack = GetShort(Commands.Currency.PackAnswerKeys.Id, -1);
        IdCurrencyPackFilter = GetLong(Commands.Currency.PackAnswerKeys.Filter, -1);
        Amount = GetInt(Commands.Currency.PackAnswerKeys.Amount, 0);
        CurrencyType = ContainsKey(Commands.Currency.PackAnswerKeys.CurrencyType) ? CurrencyTypeConv.FromInt(GetByte(Commands.Currency.PackAnswerKeys.CurrencyType)) : null;
        Image = GetString(Commands.Currency.PackAnswerKeys.Image, "") ?? "";
        Title = GetString(Commands.Currency.PackAnswerKeys.Title, "") ?? "";
        Description = GetString(Commands.Currency.PackAnswerKeys.Description, "") ?? "";
        Discount = GetShort(Commands.Currency.PackAnswerKeys.Discount, 0);
        LoyaltyPoints = GetInt(Commands.Currency.PackAnswerKeys.LoyaltyPoints, 0);
        Value = GetFloat(Commands.Currency.PackAnswerKeys.Value, 0);
        // The bonus has a different key in each kind of answer, told apart by the wrapped type: a
        // Hashtable is read with the web key, anything else with the other. The default of 1 means
        // no bonus and leaves the amount unchanged when divided by it.
        Multiplier = GetFloat(WrapperType == DataType.Hashtable ? Commands.Currency.PackAnswerKeys.WebMultiplier : Commands.Currency.PackAnswerKeys.Multiplier, 1);
        FormatPrice = GetString(Commands.Currency.PackAnswerKeys.FormatPrice, "?") ?? "?";
        Currency = GetString(Commands.Currency.PackAnswerKeys.Currency, "") ?? "";
        PaymentDescription = GetString(Commands.Currency.PackAnswerKeys.PaymentDescription, "") ?? "";
        // The presence of the newer key decides, not its content: if it is there but empty, the
        // older key is not tried.
        PaymentPlatform = (ContainsKey(Commands.Currency.PackAnswerKeys.PaymentPlatform) ? GetString(Commands.Currency.PackAnswerKeys.PaymentPlatform, "") : GetString(Commands.Currency.PackAnswerKeys.OlderPaymentPlatform, "")) ?? "";
        // A pack without a product id gets a composed one: platform "shop", pack 12 and filter 3
        // give "shop.pack12.filter3". A filled pack therefore never has an empty PaymentUID. The
        // invariant culture keeps the id the same in every player's language.
        PaymentUID = GetString(Commands.Currency.PackAnswerKeys.PaymentUid, "") is { Length: > 0 } uid
            ? uid
            : string.Format(CultureInfo.InvariantCulture, "{0}.pack{1}.filter{2}", PaymentPlatform, IdCurrencyPack, IdCurrencyPackFilter);
    }
}

/// <summary>What a packs request answers: the packs, and the payment methods that serve the player's country.</summary>
public class StorePack(object? source) : SFSObjectWrapper<StorePack>(source)
{
    public string PaymentMethod => (ContainsKey(Commands.Currency.PacksAnswerKeys.WebPaymentMethod) ? GetString(Commands.Currency.PacksAnswerKeys.WebPaymentMethod, "") : GetString(Commands.Currency.PacksAnswerKeys.PaymentMethod, "")) ?? "";

    /// <summary>
    /// Falls back only when the web collection is null, so an empty one still wins. Each access
    /// converts the whole collection again; keep the result in a local when using it more than
    /// once.
    /// </summary>
    public List<CurrencyPack> CurrencyPacks => CurrencyPack.CreateFromArray(GetCollection(Commands.Currency.PacksAnswerKeys.WebPacks) ?? GetCollection(Commands.Currency.PacksAnswerKeys.Packs));

    public List<PaymentCountryMethodPlatform> PaymentCountryMethodPlatforms =>
        PaymentCountryMethodPlatform.CreateFromArray(GetCollection(Commands.Currency.PacksAnswerKeys.WebCountryMethods) ?? GetCollection(Commands.Currency.PacksAnswerKeys.CountryMethods));
}

public class PaymentCountryMethodPlatform(object? source) : SFSObjectWrapper<PaymentCountryMethodPlatform>(source)
{
    /// <summary>
    /// The same record may come under a long or a short key; the long one is tried first, here and
    /// in the two properties below.
    /// </summary>
    public PaymentMethod? PaymentMethod => PaymentMethod.CreateOrNull(GetObject("paymentMethod") ?? GetObject("method"));

    public PaymentPlatform? PaymentPlatform => PaymentPlatform.CreateOrNull(GetObject("paymentPlatform") ?? GetObject("platform"));

    public PaymentCountry? PaymentCountry => PaymentCountry.CreateOrNull(GetObject("paymentCountry") ?? GetObject("country"));
}

public class PaymentMethod(object? source) : SFSObjectWrapper<PaymentMethod>(source)
{
    public string Uid => GetString("uid", "") ?? "";
}

public class PaymentCountry(object? source) : SFSObjectWrapper<PaymentCountry>(source)
{
    public string ISO => GetString("iso", "") ?? "";

    public PaymentCurrency? Currency => PaymentCurrency.CreateOrNull(GetObject("currency"));
}

public class PaymentPlatform(object? source) : SFSObjectWrapper<PaymentPlatform>(source);

public class PaymentCurrency(object? source) : SFSObjectWrapper<PaymentCurrency>(source);

/// <summary>
/// Adds no properties of its own, so CurrencyPack.GraphicResource mainly tells whether the answer
/// held such an object.
/// </summary>
public class CurrencyPackFilterGr(object? source) : SFSObjectWrapper<CurrencyPackFilterGr>(source);

/// <summary>One benefit shown on a pack.</summary>
public class FilterBenefitsModel(object? source) : SFSObjectWrapper<FilterBenefitsModel>(source)
{
    /// <summary>
    /// Reads the same object as BenefitSummary but gives null when it is missing, so callers need a
    /// fallback, as WidgetSpecialOffer has with 0.
    /// </summary>
    public BenefitWrapper? Benefit => BenefitWrapper.CreateOrNull(GetObject(Commands.Currency.FilterBenefitAnswerKeys.Benefit));

    /// <summary>
    /// Never null: a missing object gives an empty summary, whose properties then return their
    /// defaults.
    /// </summary>
    public BenefitSummary BenefitSummary => BenefitSummary.CreateOrEmpty(GetObject(Commands.Currency.FilterBenefitAnswerKeys.Benefit));
}

public enum BenefitType
{
    /// <summary>
    /// The result for a type that is missing or not recognised, kept outside the range of the real
    /// kinds.
    /// </summary>
    Unkown = -1,
    Graphic = 0,
    Action = 1,
    Integer = 2,
    String = 3,
    Item = 4,
    Double = 5,
}

/// <summary>
/// IntVal takes -1 as the sign of a missing "intVal": 500 is returned as it is, while a missing
/// one, or a real -1, goes on to "value" and then to 0.
/// </summary>
public class BenefitSummary(object? source) : SFSObjectWrapper<BenefitSummary>(source)
{
    public ItemSummary Item => ItemSummary.CreateOrEmpty(GetObject(Commands.Currency.FilterBenefitAnswerKeys.Item));

    /// <summary>
    /// The match is exact and case-sensitive, so "item" in small letters gives Unkown.
    /// </summary>
    public BenefitType Type => GetString(Commands.Currency.FilterBenefitAnswerKeys.Type, "") switch
    {
        "GRAPHIC" => BenefitType.Graphic,
        "ACTION" => BenefitType.Action,
        "INTEGER" => BenefitType.Integer,
        "STRING" => BenefitType.String,
        "ITEM" => BenefitType.Item,
        "DOUBLE" => BenefitType.Double,
        _ => BenefitType.Unkown,
    };

    /// <summary>The amount shown: "intVal", or "value" where that is missing.</summary>
    public int IntVal => GetInt(Commands.Currency.FilterBenefitAnswerKeys.IntegerValue, -1) is var value and not -1 ? value : GetInt(Commands.Currency.FilterBenefitAnswerKeys.Value, 0);
}

public class ItemSummary(object? source) : SFSObjectWrapper<ItemSummary>(source);
