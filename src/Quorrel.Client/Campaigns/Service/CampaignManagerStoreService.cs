/*
 * Stands between the engine's store types and the game's IInAppsService. Packs go in through
 * ToStorePack, which rewrites them as a keyed table, and products come back copied value by value
 * into the engine's type. Each call goes through the injected bridge, so injection must precede
 * the first use.
 */
using System.Collections;
using Korvane.SDK.Campaign;
using Quorrel.Store;
using EnginePack = Korvane.SDK.Campaign.CurrencyPack;
using EngineProduct = Korvane.SDK.Campaign.ProductData;

namespace Quorrel.Campaigns;

/// <summary>The campaign pages' store: the game's in-app purchase service, with the engine's packs and products translated.</summary>
public sealed class CampaignManagerStoreService : ICampaignManagerStoreService
{
    [InjectionPoint] private readonly ServiceBridge<IInAppsService> inAppsService = null!;

    public bool IsReady => inAppsService.Service.IsReady;

    /// <summary>
    /// Packs are translated into a new list, and the lambda turns the engine's delegate into the
    /// callback that the store expects.
    /// </summary>
    public void RegisterProducts(List<EnginePack> packs, Korvane.SDK.Campaign.OnProductsRegisteredDelegate onComplete, bool silent) =>
        inAppsService.Service.RegisterProducts([.. packs.Select(ToStorePack)], success => onComplete(success), silent);

    public bool TryGetOrAddProductData(EnginePack pack, out EngineProduct productData)
    {
        // A store that reports success but gives no product is treated as a failure too.
        if (!inAppsService.Service.TryGetOrAddProductData(ToStorePack(pack), out var product) || product is null)
        {
            // The out value is null here despite its non-nullable type, so callers may read it
            // only after a true result.
            productData = null!;
            return false;
        }

        // The purchase type is carried over by its number, so the two PurchaseType enums must keep
        // equal values for equal meanings.
        productData = new EngineProduct(
            product.Name, product.Description, product.Sku, product.Price, product.CurrencyCode, (Korvane.SDK.Campaign.PurchaseType)(int)product.Type,
            product.Payload, product.LocalizedPrice, product.AvailableToPurchase);
        return true;
    }

    public void ShowPurchaseError(string result)
    {
        // TryParse also accepts numeric text, even a number that no member has; IsDefined turns
        // those away. Names must match in case, and a result that fails either test shows nothing.
        if (Enum.TryParse<PurchaseResult>(result, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed))
        {
            inAppsService.Service.ShowPurchaseError(parsed);
        }
    }

    /// <summary>The store's own pack record, read from the same keys that the campaign server sent.</summary>
    internal static Quorrel.Store.CurrencyPack ToStorePack(EnginePack pack) => new(new Hashtable
    {
        ["idCurrencyPack"] = pack.IdCurrencyPack,
        ["idCurrencyPackFilter"] = pack.IdCurrencyPackFilter,
        ["amount"] = pack.Amount,
        ["currencyType"] = pack.CurrencyType,
        ["image"] = pack.Image ?? "",
        ["title"] = pack.Title ?? "",
        ["description"] = pack.Description ?? "",
        ["currencyPackFilterGr"] = pack.GraphicResource,
        ["discount"] = pack.Discount,
        ["loyaltyPoints"] = pack.LoyaltyPoints,
        ["paymentUid"] = pack.PaymentUID ?? "",
        ["formatPrice"] = pack.FormatPrice ?? "?",
        ["value"] = pack.Value,
        ["multiplier"] = pack.Multiplier,
        ["currency"] = pack.Currency ?? "",
        ["paymentDescription"] = pack.PaymentDescription ?? "",
        ["paymentPlatform"] = pack.PaymentPlatform ?? "",
        ["filterBenefits"] = pack.FilterBenefits ?? [],
        ["be"] = pack.Benefits ?? [],
    });
}
