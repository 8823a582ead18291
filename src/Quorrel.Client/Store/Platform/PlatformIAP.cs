using Quorrel.Platform.Store;

namespace Quorrel.Store;

/// <summary>
/// The thin layer over the platform's store: it opens the store once, buys with a payload that names the player, and turns every answer
/// of the store into one of two listener lists. Each transaction is reported once until the verifier releases it.
/// </summary>
public class PlatformIAP : IPlatformIAP, IDesktopStoreListener
{
    private static readonly OnPlatformPurchaseCompleteDelegate NoPurchaseListener = (_, _, _) => { };
    private static readonly Action<bool, StoreProduct[]> NoInitListener = (_, _) => { };

    private readonly HashSet<string> purchaseLock = [];
    private readonly OnDemandServiceBridge<IBackendWebServiceEndpointResolverService> endpoints = new();

    public DesktopStore? StoreController { get; private set; }

    public DesktopStoreExtensions? StoreExtensionProvider { get; private set; }

    public OnPlatformPurchaseCompleteDelegate OnPurchaseComplete { get; set; } = NoPurchaseListener;

    public Action<bool, StoreProduct[]> OnStoreInitialized { private get; set; } = NoInitListener;

    /// <summary>Where the desktop store's server takes orders: beside the payments service.</summary>
    public virtual string? OrderServiceUrl()
    {
        try
        {
            return endpoints.Service.ResolveEndpoint(BackendWebService.ZrPayments) + WebRoutes.Payments.StoreOrders;
        }
        catch (NullReferenceException)
        {
            return null;
        }
    }

    public bool IsInitialized() => StoreController is not null && StoreExtensionProvider is not null;

    public IPlatformIAP Init(List<ProductDefinition>? productDefinitions)
    {
        if (IsInitialized())
        {
            // A start made again after one that failed late, when an earlier start had already opened the store, is told at once
            // that it is open: the library calls back only once, and the caller would wait for good.
            KVLog.D(LogCat.StoreSKUs, "Already initialized, returning current instance.");
            OnStoreInitialized.Invoke(true, [.. StoreController!.Products]);
            return this;
        }

        foreach (var definition in productDefinitions ?? [])
        {
            KVLog.L(LogCat.StoreSKUs, "Adding product {0} of type {1}", definition.Id, definition.Type);
        }

        DesktopStore.Confirmation ??= DesktopStoreConfirmation.Ask;
        DesktopStore.Initialize(this, productDefinitions ?? [], new DesktopStoreOptions(OrderServiceUrl));
        return this;
    }

    public void FetchAdditionalProducts(HashSet<ProductDefinition> products, Action successCallback, Action<InitializationFailureReason> failCallback)
    {
        if (StoreController is not { } store)
        {
            failCallback(InitializationFailureReason.PurchasingUnavailable);
            return;
        }

        store.FetchAdditionalProducts(products, successCallback, (reason, error) =>
        {
            KVLog.E(LogCat.Store, "Failed to fetch products transactions: {0}: {1}", reason, error);
            failCallback.SafeInvoke(reason);
        });
    }

    public StoreProduct? GetProduct(string sku) => StoreController?.WithId(sku);

    public bool BuyProduct(string sku)
    {
        if (!IsInitialized())
        {
            KVLog.E(LogCat.Store, "Purchasing product FAIL. IAP not initialized: {0}", sku);
            return false;
        }

        if (GetProduct(sku) is not { AvailableToPurchase: true } product)
        {
            KVLog.E(LogCat.Store, "Purchasing product FAIL. Product was not found or it is not available for purchase. {0}", sku);
            return false;
        }

        KVLog.L(LogCat.Store, "Purchasing product asynchronously: {0}", product.Definition.Id);
        var payload = new PlatformIAPPayload { UserId = GameClient.Current?.IdUser ?? 0 }.ToHash(dataOnly: true, withDefaults: false).ToJSONString();
        StoreController!.InitiatePurchase(product, payload);
        return true;
    }

    public void ConfirmPendingPurchase(StoreProduct product) => StoreController!.ConfirmPendingPurchase(product);

    public void ReleasePurchaseLock(string id) => purchaseLock.Remove(id);

    public bool AquirePurchaseLock(string id) => purchaseLock.Add(id);

    public void OnInitialized(DesktopStore controller, DesktopStoreExtensions extensions)
    {
        StoreController = controller;
        StoreExtensionProvider = extensions;
        OnStoreInitialized.Invoke(true, [.. controller.Products]);
        if (KVLog.IsEnabled(LogCat.StoreSKUs))
        {
            foreach (var product in controller.Products)
            {
                KVLog.L(LogCat.StoreSKUs, "Registered product: {0}", product.Definition.Id);
            }
        }
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message)
    {
        KVLog.E(LogCat.Store, "Initialization failed reason: {0}, {1}", reason, string.IsNullOrWhiteSpace(message) ? "Unknown" : message);
        OnStoreInitialized.Invoke(false, []);
    }

    public PurchaseProcessingResult ProcessPurchase(PurchaseEvent purchase)
    {
        var product = purchase.PurchasedProduct;
        if (!AquirePurchaseLock(product.TransactionId ?? ""))
        {
            return PurchaseProcessingResult.Pending;
        }

        KVLog.L(LogCat.Store, "Processing purchase product: {0}", product.Definition.Id);
        OnPurchaseComplete.Invoke(true, product, PurchaseFailureReason.Unknown);
        return PurchaseProcessingResult.Pending;
    }

    /// <summary>
    /// A purchase that waits for approval counts as made, for the backend to verify. Only an Apple store defers purchases, and the
    /// desktop store has no Apple extensions to hear it from.
    /// </summary>
    internal void OnDeferred(StoreProduct product) => OnPurchaseComplete.Invoke(true, product, PurchaseFailureReason.Unknown);

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        KVLog.E(LogCat.Store, "On Purchase Failure Reason: {0}", reason);
        OnPurchaseComplete.Invoke(reason == PurchaseFailureReason.DuplicateTransaction, product, reason);
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription failure)
    {
        KVLog.E(LogCat.Store, "On Purchase Failure Reason: '{0}' with message '{1}' of product '{2}'", failure.Reason, failure.Message, failure.ProductId);
        OnPurchaseComplete.Invoke(failure.Reason == PurchaseFailureReason.DuplicateTransaction, product, failure.Reason);
    }
}
