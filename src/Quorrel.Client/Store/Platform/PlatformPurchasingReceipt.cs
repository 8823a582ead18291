/*
 * Bundles what verification needs from a platform purchase: the game's product, the store's
 * product, the zone and the parsed receipt, all filled in by Create for both normal and recovered
 * purchases.
 */
using System.Collections;
using System.Text;
using Quorrel.Platform.Store;

namespace Quorrel.Store;

public interface IPlatformPurchasingReceipt : IPurchaseReceipt, IService
{
    StoreProduct PlatformProduct { get; }
}

/// <summary>The receipt of a platform store purchase: the store's receipt text, read as JSON, with its "Payload" in Base64.</summary>
public sealed class PlatformPurchasingReceipt : BaseReceipt, IPlatformPurchasingReceipt
{
    public override IProduct Product { get; set; } = null!;

    public override PaymentZone Zone { get; set; }

    public StoreProduct PlatformProduct { get; private set; } = null!;

    public override Hashtable? Receipt { get; set; }

    public override string? Payload { get; set; }

    /// <summary>
    /// A missing id becomes the same empty text that PlatformIAP uses when it takes the lock, so
    /// the release names the same key.
    /// </summary>
    public override string TransactionId => PlatformProduct.TransactionId ?? "";

    public static PlatformPurchasingReceipt Create(IProduct product, StoreProduct platformProduct, PaymentZone zone)
    {
        var receipt = platformProduct.Receipt.FromJSONString();
        // Payload is null only when there is no receipt. A receipt {"Payload":"ab"} gives "YWI=";
        // one whose "Payload" is absent or not a string has an empty text encoded.
        return new PlatformPurchasingReceipt
        {
            Product = product,
            PlatformProduct = platformProduct,
            Zone = zone,
            Receipt = receipt,
            Payload = platformProduct.HasReceipt
                ? Convert.ToBase64String(Encoding.UTF8.GetBytes(receipt?["Payload"] as string ?? ""))
                : null,
        };
    }
}
