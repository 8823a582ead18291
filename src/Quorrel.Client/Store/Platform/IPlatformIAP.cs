using Quorrel.Platform.Store;

namespace Quorrel.Store;

/// <summary>A store report: whether it succeeded, the store's product, and the store's reason.</summary>
public delegate void OnPlatformPurchaseCompleteDelegate(bool success, StoreProduct product, PurchaseFailureReason reason);

/// <summary>The one door to the platform's store.</summary>
public interface IPlatformIAP : IService
{
    OnPlatformPurchaseCompleteDelegate OnPurchaseComplete { get; set; }

    Action<bool, StoreProduct[]> OnStoreInitialized { set; }

    IPlatformIAP Init(List<ProductDefinition>? productDefinitions);

    void FetchAdditionalProducts(HashSet<ProductDefinition> products, Action successCallback, Action<InitializationFailureReason> failCallback);

    StoreProduct? GetProduct(string sku);

    void ConfirmPendingPurchase(StoreProduct product);

    void ReleasePurchaseLock(string id);

    bool BuyProduct(string sku);
}

/// <summary>What the game hands the store with each purchase: the buyer.</summary>
public sealed class PlatformIAPPayload : Hashable
{
    [HashableField("userId")] public long UserId { get; set; }
}
