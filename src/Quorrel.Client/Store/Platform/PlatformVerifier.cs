/*
 * Takes a purchase from the store's report to its settlement. Verify turns away an empty receipt
 * and otherwise starts WaitForConnectedAndVerify, which hands over to the base verifier and
 * settles with the store in the callback.
 */
using Quorrel.Platform.Store;

namespace Quorrel.Store;

/// <summary>Waits out a pause, has the backend verify the receipt, confirms a verified purchase to the store and releases its lock.</summary>
public sealed class PlatformVerifier : BackendVerifier
{
    private const double PauseWaitSeconds = 5;

    [InjectionPoint] private readonly ServiceBridge<IPlatformIAP> platform = null!;

    public override void Verify(
        PurchaseResult purchaseResult, IProduct product, IPurchaseReceipt receipt, PaymentZone zone, OnPurchaseCompleteDelegate onComplete)
    {
        KVLog.D(LogCat.StoreVerbose, "Verify Purchase Result: {0}", purchaseResult);
        // Receipts of any other class make this cast throw.
        var platformReceipt = (PlatformPurchasingReceipt)receipt;
        if (string.IsNullOrEmpty(platformReceipt.PlatformProduct.Receipt))
        {
            onComplete(PurchaseResult.Unknown, receipt);
            return;
        }

        if (GameClient.Current is null)
        {
            KVLog.E(LogCat.Store, "App closed before we could verify purchase");
            return;
        }

        WaitForConnectedAndVerify(purchaseResult, product, platformReceipt, zone, onComplete).Forget();
    }

    public async FrameTask WaitForConnectedAndVerify(
        PurchaseResult purchaseResult, IProduct product, PlatformPurchasingReceipt receipt, PaymentZone zone, OnPurchaseCompleteDelegate onComplete)
    {
        var start = Clock.Time;
        // The wait ends as soon as the client is no longer paused, or after the limit: a pause
        // first seen at time 100 holds verification until about 105 at most.
        while (GameClient.Current is { IsPaused: true } && Clock.Time - start < PauseWaitSeconds)
        {
            await FrameTask.NextFrame();
        }

        base.Verify(purchaseResult, product, receipt, zone, (result, _) =>
        {
            // PlatformIAP answers each purchase as pending, so this confirmation is what completes
            // it. Other results leave it unconfirmed.
            if (result is PurchaseResult.Success or PurchaseResult.DuplicateTransaction)
            {
                platform.Service.ConfirmPendingPurchase(receipt.PlatformProduct);
                KVLog.L(LogCat.Store, "Verification process for {0} ({1}) was successful with purchase result '{2}' and backend result '{3}'",
                    product.Data.Sku, receipt.TransactionId, purchaseResult, result);
            }

            // Released whatever the result, or PlatformIAP would keep ignoring later reports of
            // this transaction.
            platform.Service.ReleasePurchaseLock(receipt.TransactionId);
            onComplete(result, receipt);
        });
    }
}
