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

    public short IdCurrencyPack { get; private set; } = -1;

    public long IdCurrencyPackFilter { get; private set; } = -1;

    public int Amount { get; private set; }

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

    public override bool Equals(object? obj) => obj is CurrencyPack other && other.GetType() == GetType() && other.IdCurrencyPack == IdCurrencyPack;

    public override int GetHashCode() => IdCurrencyPack;

    protected override void UpdateObject()
    {
        base.UpdateObject();
        FilterBenefits = FilterBenefitsModel.CreateFromArray(GetCollection("filterBenefits"));
        Benefits = KorvaneLib.Core.Benefit.CreateFromArray(GetCollection("be"));
        GraphicResource = CurrencyPackFilterGr.CreateOrNull(GetObject("currencyPackFilterGr"));
        IdCurrencyPack = GetShort("idCurrencyPack", -1);
        IdCurrencyPackFilter = GetLong("idCurrencyPackFilter", -1);
        Amount = GetInt("amount", 0);
        CurrencyType = ContainsKey("currencyType") ? CurrencyTypeConv.FromInt(GetByte("currencyType")) : null;
        Image = GetString("image", "") ?? "";
        Title = GetString("title", "") ?? "";
        Description = GetString("description", "") ?? "";
        Discount = GetShort("discount", 0);
        LoyaltyPoints = GetInt("loyaltyPoints", 0);
        Value = GetFloat("value", 0);
        Multiplier = GetFloat(WrapperType == DataType.Hashtable ? "multiplier" : "multiplierf", 1);
        FormatPrice = GetString("formatPrice", "?") ?? "?";
        Currency = GetString("currency", "") ?? "";
        PaymentDescription = GetString("paymentDescription", "") ?? "";
        PaymentPlatform = (ContainsKey("paymentPlatform") ? GetString("paymentPlatform", "") : GetString("pp", "")) ?? "";
        PaymentUID = GetString("paymentUid", "") is { Length: > 0 } uid
            ? uid
            : string.Format(CultureInfo.InvariantCulture, "{0}.pack{1}.filter{2}", PaymentPlatform, IdCurrencyPack, IdCurrencyPackFilter);
    }
}

/// <summary>What a packs request answers: the packs, and the payment methods that serve the player's country.</summary>
public class StorePack(object? source) : SFSObjectWrapper<StorePack>(source)
{
    public string PaymentMethod => (ContainsKey("paymentMethodUID") ? GetString("paymentMethodUID", "") : GetString("pm", "")) ?? "";

    public List<CurrencyPack> CurrencyPacks => CurrencyPack.CreateFromArray(GetCollection("currencyPacks") ?? GetCollection("cp"));

    public List<PaymentCountryMethodPlatform> PaymentCountryMethodPlatforms =>
        PaymentCountryMethodPlatform.CreateFromArray(GetCollection("paymentCountryMethodPlatforms") ?? GetCollection("pcmp"));
}

public class PaymentCountryMethodPlatform(object? source) : SFSObjectWrapper<PaymentCountryMethodPlatform>(source)
{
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

public class CurrencyPackFilterGr(object? source) : SFSObjectWrapper<CurrencyPackFilterGr>(source);

/// <summary>One benefit shown on a pack.</summary>
public class FilterBenefitsModel(object? source) : SFSObjectWrapper<FilterBenefitsModel>(source)
{
    public BenefitWrapper? Benefit => BenefitWrapper.CreateOrNull(GetObject("benefit"));

    public BenefitSummary BenefitSummary => BenefitSummary.CreateOrEmpty(GetObject("benefit"));
}

public enum BenefitType
{
    Unkown = -1,
    Graphic = 0,
    Action = 1,
    Integer = 2,
    String = 3,
    Item = 4,
    Double = 5,
}

public class BenefitSummary(object? source) : SFSObjectWrapper<BenefitSummary>(source)
{
    public ItemSummary Item => ItemSummary.CreateOrEmpty(GetObject("item"));

    public BenefitType Type => GetString("type", "") switch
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
    public int IntVal => GetInt("intVal", -1) is var value and not -1 ? value : GetInt("value", 0);
}

public class ItemSummary(object? source) : SFSObjectWrapper<ItemSummary>(source);
