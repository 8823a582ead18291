using System.Collections;
using System.Globalization;

namespace Quorrel.Store;

/// <summary>A product as every store describes it, shared by reference between the catalogue and its users.</summary>
public sealed class ProductData
{
    public const string NAME = "name";
    public const string DESCRIPTION = "description";
    public const string SKU = "sku";
    public const string TYPE = "type";
    public const string PRICE = "price";
    public const string LOCALIZED_PRICE = "localizedPrice";
    public const string CURRENCY_CODE = "currencyCode";

    private Hashtable? serialized;

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>The store's product id, and the catalogue's key.</summary>
    public string Sku { get; set; } = "";

    /// <summary>The price as the player reads it.</summary>
    public string Price { get; set; } = "";

    public PurchaseType Type { get; set; }

    public string CurrencyCode { get; set; } = "";

    public double LocalizedPrice { get; set; }

    /// <summary>What the description was made from: a currency pack or the platform store's product.</summary>
    public object? Payload { get; set; }

    public bool AvailableToPurchase { get; set; }

    /// <summary>
    /// The price in the player's language, from the amount and the currency that the store charges; the store's own text where
    /// it gave no amount or no currency.
    /// </summary>
    public static string PriceText(decimal amount, string? currency, string storeText) =>
        amount > 0 && !string.IsNullOrWhiteSpace(currency) ? LocalesExtensions.Price(amount, currency) : storeText;

    /// <summary>Made once: later changes to the fields do not reach it.</summary>
    public Hashtable Serialize() => serialized ??= new Hashtable
    {
        [NAME] = Name,
        [DESCRIPTION] = Description,
        [SKU] = Sku,
        [TYPE] = Type.ToString().ToUpperInvariant(),
        [PRICE] = Price,
        [LOCALIZED_PRICE] = LocalizedPrice,
        [CURRENCY_CODE] = CurrencyCode,
    };

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "<{0};formatPrice:{1},currency:{2},price:{3},type:{4}, availableToPurchase:{5}>",
        Sku, Price, CurrencyCode, LocalizedPrice, Type, AvailableToPurchase);
}
