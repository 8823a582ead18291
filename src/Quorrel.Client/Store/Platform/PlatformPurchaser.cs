/*
 * Runs one purchase at a time over a store whose reports are shared with other listeners. Purchase
 * keeps the callback, product and zone in fields, adds its handler to the store's delegate and
 * starts buying. The report comes back through OnPurchaseComplete, which removes the handler,
 * clears the callback and product, and answers with a result and a receipt. An instance must not
 * be given a second purchase before the first is answered.
 */
using Quorrel.Platform.Store;

namespace Quorrel.Store;

/// <summary>Buys one product through the platform store, and hears the store's report of that very product.</summary>
public sealed class PlatformPurchaser : IProductPurchaser
{
    [InjectionPoint] private readonly ServiceBridge<IPlatformIAP> platform = null!;

    private OnPurchaseCompleteDelegate? onComplete;
    private IProduct? product;
    private PaymentZone zone;

    public void Purchase(IProduct product, PaymentZone zone, OnPurchaseCompleteDelegate onComplete)
    {
        if (platform?.Service is not { } store)
        {
            onComplete(PurchaseResult.StoreNotReady, null);
            return;
        }

        (this.onComplete, this.product, this.zone) = (onComplete, product, zone);
        // Added to the delegate rather than assigned, so the recovery listener stays, and added
        // before buying, so a report raised during BuyProduct is heard.
        store.OnPurchaseComplete = (store.OnPurchaseComplete + OnPurchaseComplete)!;
        if (store.BuyProduct(product.Data.Sku))
        {
            return;
        }

        // A refused purchase never reached the store, so no report will remove the handler later.
        // BuyProduct refuses for two causes only: if the product can be bought, the store was not
        // initialized.
        store.OnPurchaseComplete = (store.OnPurchaseComplete - OnPurchaseComplete)!;
        onComplete(store.GetProduct(product.Data.Sku) is { AvailableToPurchase: true } ? PurchaseResult.StoreNotReady : PurchaseResult.ProductUnavailable, null);
    }

    public void OnPurchaseComplete(bool success, StoreProduct platformProduct, PurchaseFailureReason reason)
    {
        // A report of another product belongs to the recovery listener: pairing it with this purchase would credit the wrong one.
        if (product is null || platformProduct.Definition.Id != product.Data.Sku)
        {
            return;
        }

        KVLog.D(LogCat.StoreVerbose, "Convert Purchase Complete Failure Reason Result: {0}", reason);
        platform.Service.OnPurchaseComplete = (platform.Service.OnPurchaseComplete - OnPurchaseComplete)!;
        // Copied and cleared before the call, so a purchase started inside the callback keeps its
        // own state.
        var (callback, bought) = (onComplete!, product);
        (onComplete, product) = (null, null);
        // Success outranks the reason: PlatformIAP reports DuplicateTransaction with success true,
        // so it leaves here as Success.
        callback(success ? PurchaseResult.Success : ConvertPurchaseResult(reason), PlatformPurchasingReceipt.Create(bought, platformProduct, zone));
    }

    /// <summary>
    /// A reason without an arm throws, so a new one must be added here.
    /// </summary>
    public static PurchaseResult ConvertPurchaseResult(PurchaseFailureReason reason)
    {
        KVLog.D(LogCat.StoreVerbose, "Convert Purchase Failure Reason Result: {0}", reason);
        return reason switch
        {
            PurchaseFailureReason.PurchasingUnavailable => PurchaseResult.StoreNotReady,
            PurchaseFailureReason.ExistingPurchasePending => PurchaseResult.ExistingPurchasePending,
            PurchaseFailureReason.ProductUnavailable => PurchaseResult.ProductUnavailable,
            PurchaseFailureReason.SignatureInvalid => PurchaseResult.SignatureInvalid,
            PurchaseFailureReason.UserCancelled => PurchaseResult.UserCancelled,
            PurchaseFailureReason.PaymentDeclined => PurchaseResult.PaymentDeclined,
            PurchaseFailureReason.DuplicateTransaction => PurchaseResult.DuplicateTransaction,
            PurchaseFailureReason.Unknown => PurchaseResult.Unknown,
            _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
        };
    }
}
