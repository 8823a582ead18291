using Korvane.SDK.Profiling.ScriptProfiler;

using Quorrel.Admin;

namespace Quorrel.Store;

/// <summary>
/// One queued purchase: records it as unfinished, has the product's purchaser buy it and its verifier verify the receipt, raises the
/// store's events, clears the record once the backend has verified it, and reports one final result. A request made with a pending
/// receipt only verifies.
/// </summary>
public sealed class PurchaseRequest
{
    /// <summary>Stands where a store receipt would be: logs name the SKU and transaction, never the receipt itself.</summary>
    public const string WithheldPayload = "[withheld]";

    private readonly StatHandle<PurchaseTimeStat> stat;

    public PurchaseRequest(IProduct product, PaymentZone zone, OnPurchaseCompleteDelegate? onComplete, bool silent)
    {
        Product = product;
        Zone = zone;
        OnComplete = onComplete;
        Silent = silent;
        stat = ScriptProfiler.Create<PurchaseTimeStat>(product.Data.ToString());
    }

    public PurchaseRequest(IProduct product, IPurchaseReceipt pendingReceipt, PaymentZone zone, OnPurchaseCompleteDelegate? onComplete, bool silent)
        : this(product, zone, onComplete, silent) => PendingReceipt = pendingReceipt;

    public IProduct Product { get; }

    public IPurchaseReceipt? PendingReceipt { get; set; }

    public OnPurchaseCompleteDelegate? OnComplete { get; }

    public PaymentZone Zone { get; }

    public bool Silent { get; }

    public bool Active { get; private set; }

    /// <summary>Whether the request was ever started: with <see cref="Active"/> false, it has finished.</summary>
    public bool HasRun { get; private set; }

    public void Start() => Active = HasRun = true;

    public void Stop() => Active = false;

    public bool IsActive() => Active;

    public void Purchase(OnPurchaseCompleteDelegate onComplete)
    {
        stat.Start();
        StoreUserSettings.StartPurchase(Product, () =>
        {
            KVLog.L(LogCat.Store, "Starting to purchase: {0}", this);
            Product.Purchaser.Purchase(Product, Zone, (result, receipt) => OnPurchased(result, receipt, onComplete));
        });
    }

    public void Verify(PurchaseResult purchaseResult, OnPurchaseCompleteDelegate onComplete)
    {
        if (!stat.Started)
        {
            stat.Start();
        }

        KVLog.L(LogCat.Store, "Starting to verify: {0}", this);
        Product.Verifier.Verify(purchaseResult, Product, PendingReceipt!, Zone, (result, receipt) => OnVerified(result, receipt, onComplete));
    }

    public override string ToString() => PendingReceipt is null
        ? $"<Request;zone:{Zone},silent:{Silent},product:{Product.Data}>"
        : $"<Request;zone:{Zone},silent:{Silent},product:{Product.Data},receipt:{Describe(PendingReceipt)}>";

    /// <summary>A receipt as logs may show it.</summary>
    public static string Describe(IPurchaseReceipt receipt) =>
        $"<Receipt;TransactionID:{receipt.TransactionId},sku:{receipt.Sku},payload:{WithheldPayload}>";

    private void OnPurchased(PurchaseResult result, IPurchaseReceipt? receipt, OnPurchaseCompleteDelegate onComplete)
    {
        KVLog.D(LogCat.StoreVerbose, "Purchase Result: {0}", result);
        if (result == PurchaseResult.UserCancelled)
        {
            GlobalEventManager.TriggerEvent(new StoreControllerOnPurchaseCancelledEvent(receipt, Zone));
            Finish(result, receipt, onComplete);
            return;
        }

        if (receipt is null ? result is PurchaseResult.Success or PurchaseResult.DuplicateTransaction
            : !receipt.HasReceipt || AdminMenuStoreView.UsePurchaseFailed)
        {
            // Without receipt data there is nothing to verify, and only a verified purchase counts as bought.
            result = PurchaseResult.Unknown;
        }
        else if (receipt is not null && result is PurchaseResult.Unknown or PurchaseResult.Success or PurchaseResult.DuplicateTransaction)
        {
            // A receipt that the store could not place is verified as a possible duplicate.
            PendingReceipt = receipt;
            Verify(result == PurchaseResult.Unknown ? PurchaseResult.DuplicateTransaction : result, onComplete);
            return;
        }

        if (receipt?.Payload is null)
        {
            KVLog.F(LogCat.Store, null, "Failed to purchase '{0}' due to '{1}' without receipt", this, result);
        }
        else
        {
            KVLog.F(LogCat.Store, null, "Failed to purchase '{0}' due to '{1}' with payload: {2}", this, result, WithheldPayload);
        }

        Finish(result, receipt, onComplete);
    }

    private void OnVerified(PurchaseResult result, IPurchaseReceipt? receipt, OnPurchaseCompleteDelegate onComplete)
    {
        GlobalEventManager.TriggerEvent(result switch
        {
            PurchaseResult.UserCancelled => new StoreControllerOnPurchaseCancelledEvent(PendingReceipt, Zone),
            PurchaseResult.Success => new StoreControllerOnPurchaseSuccessEvent(PendingReceipt, Zone),
            _ => new StoreControllerOnPurchaseFailedEvent(PendingReceipt, Zone),
        });

        switch (result)
        {
            case PurchaseResult.Success or PurchaseResult.DuplicateTransaction:
                KVLog.L(LogCat.Store, "Purchase '{0}' verified", this);
                StoreUserSettings.FinishPurchase(PendingReceipt, () => Finish(result, receipt, onComplete));
                break;
            case PurchaseResult.UserCancelled:
                Finish(result, receipt, onComplete);
                break;
            default:
                KVLog.F(LogCat.Store, null, "Failed to verify '{0}' due to '{1}' with payload: {2}", this, result, WithheldPayload);
                Finish(result, receipt, onComplete);
                break;
        }
    }

    private void Finish(PurchaseResult result, IPurchaseReceipt? receipt, OnPurchaseCompleteDelegate onComplete)
    {
        stat.Stop();
        onComplete(result, receipt);
    }
}
