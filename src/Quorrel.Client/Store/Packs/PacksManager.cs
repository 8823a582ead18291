/*
 * Requests, pricing and purchases all go through the in-app service, reached by static methods on
 * the singleton. Both request paths run alike: PacksApiRequests fetches, the answer is parsed into
 * packs, and the service registers them before the caller's success callback runs. Pricing and
 * buying then start from the product data that GetOrAddProductData returns for a pack, and the
 * pack's PaymentPlatform is passed along to choose the kind of product.
 */
using System.Collections;

namespace Quorrel.Store;

/// <summary>Fetches packs from the backend, registers them with the store before handing them out, prices and buys them.</summary>
public sealed class PacksManager : Singleton<PacksManager>
{
    private readonly OnDemandServiceBridge<IInAppsService> inApps = new();

    private IInAppsService InApps => inApps.Service;

    public static void RequestPacks(CurrencyType currency, Action<StorePack>? onSuccess, Action<string?>? onError, bool silent) =>
        RequestPacks(CurrencyTypeConv.ToInt(currency), onSuccess, onError, silent);

    public static void RequestPacks(int currency, Action<StorePack>? onSuccess, Action<string?>? onError, bool silent) =>
        PacksApiRequests.GetCurrencyPacks(currency, body =>
        {
            if (body.FromJSONString() is not { } tree)
            {
                onError.SafeInvoke("The packs answer is not a JSON object");
                return;
            }

            var pack = new StorePack(tree);
            // The outcome of the registration is dropped, so the caller receives the parsed packs
            // whether or not the store accepted them.
            RegisterPacksWithStore(pack.CurrencyPacks, _ => onSuccess.SafeInvoke(pack), silent);
        }, onError);

    public static void RequestPackByUId(string packToRequestUId, Action<List<CurrencyPack>>? onSuccess, Action<string?>? onError) =>
        PacksApiRequests.GetPackByUId(packToRequestUId, tree =>
        {
            var packs = CurrencyPack.OfWebAnswer(tree);
            RegisterPacksWithStore(packs, _ => onSuccess.SafeInvoke(packs), silent: false);
        }, onError);

    public static void RegisterPacksWithStore(List<CurrencyPack> packs, OnProductsRegisteredDelegate onComplete, bool silent) =>
        Instance.InApps.RegisterProducts(packs, onComplete, silent);

    /// <summary>The price as the platform store writes it, or "???" when no product kind sells on the pack's platform.</summary>
    public static string GetExternalPrice(CurrencyPack pack)
    {
        var data = Instance.InApps.GetOrAddProductData(pack);
        // This is only a test that some product kind serves the platform: the product found is
        // discarded, and the price comes from the data.
        if (Instance.InApps.TryRequestProduct(data, out _, pack.PaymentPlatform))
        {
            return data.Price;
        }

        EngineLog.Error($"StoreBandWidget: Unknown payment method for ({pack.PaymentUID})");
        return "???";
    }

    public static void BeginPurchase(CurrencyPack pack, Action<PurchaseResult>? callback)
    {
        if (!Instance.InApps.IsReady)
        {
            Instance.InApps.ShowPurchaseError(PurchaseResult.StoreNotReady);
            return;
        }

        var data = Instance.InApps.GetOrAddProductData(pack);
        // Only coin packs go to the coins zone; a pack of any other currency falls to the credits
        // zone.
        var zone = pack.CurrencyType == CurrencyType.Coins ? PaymentZone.COINS_STORE : PaymentZone.CREDITS_STORE;
        Instance.InApps.TryPurchase(data, zone, pack.PaymentPlatform, (result, _) => callback.SafeInvoke(result), silent: false);
    }
}
