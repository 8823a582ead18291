/*
 * Registers the wallet, the item and currency stores, and the purchase flow. Two of the store's
 * pages are registered through static calls instead of the builder. The purchase flow is split
 * between InjectPlatformServices and InjectInAppsService, which both bind IPurchaseVerifier.
 */
namespace Quorrel.Launch;

internal static class StoreBindings
{
    public static void BindFeatures(BucketBuilder builder)
    {
        builder.Add<IUserWalletService, UserWalletService>();
        builder.Add<IStoreViewService, DefaultStoreViewService>();
        // This call and the next take no builder, so they act at once, between the bindings around
        // them.
        WebCheckoutPage.Register();
        ItemStorePage.Register();
        builder.Add<ICurrencyStoreRequestPackService, CurrencyStoreRequestPackService>()
            .Add<ICurrencyStorePurchaserService, CurrencyStorePurchaserService>();
    }

    public static void BindItemFeatures(BucketBuilder builder)
    {
        builder.Add<IItemSupplier, ItemSupplier>()
            .Add<IFindItemByIdRequest, FindItemByIdRequest>()
            .Add<IFindMultipleItemsByIdRequest, FindMultipleItemsByIdRequest>()
            .Add<IGetStoreCollectionsRequest, GetStoreCollectionsRequest>()
            .Add<IBuyItemRequest, BuyItemRequest>()
            .Add<IStoreCollectionsSupplier, StoreCollectionsSupplier>();
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<ICurrencyStoreViewService, GameCurrencyStoreViewService>()
            .Add<IPurchaseFeedbackViewService, PurchaseFeedbackSprite2dViewService>();
    }

    /// <summary>
    /// Binds the backend's verifier without a flag, whereas InjectInAppsService binds
    /// PlatformVerifier to the same interface with unique: false.
    /// </summary>
    public static void InjectPlatformServices(BucketBuilder builder)
    {
        builder.Add<IPurchaseVerifier, BackendVerifier>();
    }

    /// <summary>
    /// IProduct is added three times in this chain, once for each store's product class, and none
    /// of the three passes unique: false. The flag on the first entry applies to the verifier
    /// alone.
    /// </summary>
    public static void InjectInAppsService(BucketBuilder builder)
    {
        builder.Add<IPurchaseVerifier, PlatformVerifier>(unique: false)
            .Add<IPlatformIAP, PlatformIAP>()
            .Add<IInAppsService, PlatformPurchasingStoreService>()
            .Add<IProductPurchaser, PlatformPurchaser>()
            .Add<IPlatformPurchasingReceipt, PlatformPurchasingReceipt>()
            .Add<IProduct, PlayStoreProduct>()
            .Add<IProduct, BoaCompraProduct>()
            .Add<IProduct, HuaweiProduct>();
    }
}
