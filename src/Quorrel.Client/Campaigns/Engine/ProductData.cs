/*
 * Holds a product's store details, filled through the long constructor or property by property,
 * and prints the main ones as one line for reading.
 */
using System.Globalization;

namespace Korvane.SDK.Campaign;

/// <summary>What the store knows of a campaign pack's product.</summary>
public class ProductData
{
    /// <summary>
    /// Leaves Type at Consumable, the enum's zero value, and AvailableToPurchase false until they
    /// are set.
    /// </summary>
    public ProductData()
    {
    }

    public ProductData(
        string? name, string? description, string? sku, string? price, string? currencyCode, PurchaseType type, object? payload,
        double localizedPrice, bool availableToPurchase)
    {
        Name = name;
        Description = description;
        Sku = sku;
        Price = price;
        CurrencyCode = currencyCode;
        Type = type;
        Payload = payload;
        LocalizedPrice = localizedPrice;
        AvailableToPurchase = availableToPurchase;
    }

    public string? Name { get; set; }

    public string? Description { get; set; }

    public string? Sku { get; set; }

    public string? Price { get; set; }

    public PurchaseType Type { get; set; }

    public string? CurrencyCode { get; set; }

    public double LocalizedPrice { get; set; }

    public object? Payload { get; set; }

    public bool AvailableToPurchase { get; set; }

    /// <summary>
    /// Here "formatPrice" is the text in Price and "price" is the number in LocalizedPrice, as in
    /// "&lt;gold1;formatPrice:$1.50,currency:USD,price:1.5,type:Consumable,
    /// availableToPurchase:True&gt;". The invariant culture keeps the decimal point.
    /// </summary>
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "<{0};formatPrice:{1},currency:{2},price:{3},type:{4}, availableToPurchase:{5}>",
        Sku, Price, CurrencyCode, LocalizedPrice, Type, AvailableToPurchase ? "True" : "False");
}
