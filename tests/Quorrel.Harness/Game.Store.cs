namespace Quorrel.Harness;

public sealed partial class Game
{
    /// <summary>The coin packs that the backend offers, as the store's screens ask for them.</summary>
    public StorePack CoinPacks()
    {
        StorePack? packs = null;
        PacksManager.RequestPacks(CurrencyType.Coins, answered => packs = answered, error => throw new InvalidOperationException(error), silent: true);
        RunUntil(() => packs is not null);
        return packs!;
    }

    /// <summary>
    /// Readies the store and begins buying a coin pack, the first one unless a product id is given, as a tap in the store does.
    /// The purchase's results are added to the list that it returns.
    /// </summary>
    public List<PurchaseResult> BeginCoinPurchase(string? sku = null)
    {
        var store = ActiveContainer.Get<IInAppsService>();
        store.Init(null);
        RunUntil(() => store.IsReady);
        var packs = CoinPacks().CurrencyPacks;
        var results = new List<PurchaseResult>();
        PacksManager.BeginPurchase(sku is null ? packs.First() : packs.Single(pack => pack.PaymentUID == sku), results.Add);
        return results;
    }
}
