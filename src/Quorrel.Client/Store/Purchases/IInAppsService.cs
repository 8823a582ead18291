namespace Quorrel.Store;

/// <summary>
/// Sells for real money: keeps the catalogue of products, turns one into something a payment method can buy, runs one purchase at a
/// time, and shows their results one after another.
/// </summary>
public interface IInAppsService : IService
{
    bool IsReady { get; }

    void Init(OnStoreInitializedDelegate? onInitialized);

    void RegisterProducts(List<CurrencyPack> packs, OnProductsRegisteredDelegate? onComplete, bool silent);

    ProductData GetOrAddProductData(CurrencyPack pack);

    bool TryGetOrAddProductData(CurrencyPack pack, out ProductData? productData);

    bool RemoveProductData(string sku);

    bool TryRequestProduct(ProductData productData, out IProduct? product, string qualifier);

    bool TryRequestProduct(string sku, out IProduct? product, string qualifier);

    void Purchase(IProduct product, PaymentZone zone, OnPurchaseCompleteDelegate? onComplete, bool silent);

    bool TryPurchase(ProductData productData, PaymentZone zone, string qualifier, OnPurchaseCompleteDelegate? onComplete, bool silent);

    void ShowPurchaseError(PurchaseResult result);
}
