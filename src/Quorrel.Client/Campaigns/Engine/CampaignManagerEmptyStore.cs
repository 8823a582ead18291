namespace Korvane.SDK.Campaign;

/// <summary>A store that is never ready and never completes a registration.</summary>
public sealed class CampaignManagerEmptyStore : ICampaignManagerStore
{
    public bool IsReady => false;

    public void RegisterProducts(List<CurrencyPack> packs, OnProductsRegisteredDelegate onComplete, bool silent)
    {
    }

    public bool TryGetOrAddProductData(CurrencyPack pack, out ProductData productData)
    {
        productData = new ProductData();
        return false;
    }

    public void ShowPurchaseError(string result)
    {
    }
}
