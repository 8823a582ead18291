using Quorrel.Backend.Storage;
using System.Globalization;
using Quorrel.Backend.Economy;
using Quorrel.GameServer.Texts;

namespace Quorrel.Backend.Store;

/// <summary>
/// One line of the price table that the desktop store shares with the backend: its prices in each currency it is sold in, as a
/// store's console keeps them. A player pays in the currency of his region.
/// </summary>
public sealed record StorePrice(string Sku, string Type, LocalText Title, LocalText Description, IReadOnlyDictionary<string, decimal> Prices)
{
    /// <summary>What the product costs to a player of the region ("GB"), and in which currency.</summary>
    public (decimal Amount, string Currency) In(string? region) => StorePrices.In(Prices, region);

    /// <summary>The price in the region's currency, written as the player's language writes it.</summary>
    public string TextIn(string? region, string culture) =>
        In(region) is var (amount, currency) ? StorePrices.Text(amount, currency, CultureInfo.GetCultureInfo(Cultures.Of(culture).Replace('_', '-'))) : "";
}

/// <summary>
/// A pack of coins or gems that the store sells under its <paramref name="Sku"/>, perhaps with items of the older store besides. An
/// <paramref name="Offer"/> is sold only where a screen asks for it by its sku, never among the store's bands.
/// </summary>
public sealed record StorePack(
    short Id, long Filter, string Sku, Currency Currency, int Amount, LocalText Title, LocalText Description, float Multiplier = 1,
    bool Offer = false, int[]? Items = null)
{
    public Money Money => new(Currency, Amount);

    /// <summary>The older store's items that the pack grants with its coins or gems.</summary>
    public IEnumerable<LegacyItem> GrantedItems => (Items ?? []).Select(LegacyItems.Find).OfType<LegacyItem>();
}

/// <summary>The packs on sale and their prices, as data files.</summary>
public static class StoreCatalogue
{
    public const string Platform = "PLAYSTORE";

    public static IReadOnlyList<StorePrice> Prices { get; } = Catalogue.Read<StorePrice[]>("Store/store-prices.json");

    public static IReadOnlyList<StorePack> Packs { get; } = Catalogue.Read<StorePack[]>("Store/packs.json");

    public static StorePrice? PriceOf(string sku) => Prices.FirstOrDefault(price => price.Sku == sku);

    public static StorePack? PackOf(string sku) => Packs.FirstOrDefault(pack => pack.Sku == sku);

    /// <summary>The packs of a currency that the store's bands list.</summary>
    public static IEnumerable<StorePack> Listed(int currencyType) => Packs.Where(pack => !pack.Offer && (int)pack.Currency == currencyType);
}
