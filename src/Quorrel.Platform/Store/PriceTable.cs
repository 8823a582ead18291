using System.Globalization;
using System.Text.Json;
using Quorrel.GameServer.Texts;

namespace Quorrel.Platform.Store;

/// <summary>
/// One line of the price table, the file that the store shares with the backend. Its title and description are written in each
/// language, by culture name ("de_DE"); the store shows them in the device's. Its prices are written in each currency it is sold in,
/// as a store's console keeps them, and the store charges the one of the device's region.
/// </summary>
public sealed record PriceEntry(
    string Sku, string Type, IReadOnlyDictionary<string, string> Titles, IReadOnlyDictionary<string, string> Descriptions,
    IReadOnlyDictionary<string, decimal> Prices)
{
    private const string LastResort = "en_GB";

    /// <summary>What the product costs to a player of the culture's region, and in which currency.</summary>
    public (decimal Amount, string Currency) PriceIn(CultureInfo culture) => StorePrices.In(Prices, culture.Name);

    /// <summary>The price as the store writes it for a player of the culture.</summary>
    public string PriceTextIn(CultureInfo culture) => PriceIn(culture) is var (amount, currency) ? StorePrices.Text(amount, currency, culture) : "";

    public string TitleIn(CultureInfo culture) => In(Titles, culture);

    public string DescriptionIn(CultureInfo culture) => In(Descriptions, culture);

    // The device's own culture, else another of its language, else British English.
    private static string In(IReadOnlyDictionary<string, string> texts, CultureInfo culture)
    {
        var name = culture.Name.Replace('-', '_');
        return texts.GetValueOrDefault(name)
            ?? texts.FirstOrDefault(text => text.Key.StartsWith(culture.TwoLetterISOLanguageName + "_", StringComparison.Ordinal)).Value
            ?? texts.GetValueOrDefault(LastResort) ?? "";
    }
}

/// <summary>What the store sells and at which price.</summary>
public static class PriceTable
{
    private const string ResourceName = "Store/store-prices.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public static IReadOnlyList<PriceEntry> Entries { get; } = Read();

    public static PriceEntry? Find(string sku) => Entries.FirstOrDefault(entry => entry.Sku == sku);

    private sealed record Line(
        string Sku, string Type, Dictionary<string, string> Title, Dictionary<string, string> Description, Dictionary<string, decimal> Prices);

    private static PriceEntry[] Read()
    {
        using var stream = typeof(PriceTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The store has no price table '{ResourceName}'.");
        return JsonSerializer.Deserialize<Line[]>(stream, Json)?.Select(line => new PriceEntry(
            line.Sku, line.Type, line.Title, line.Description, line.Prices)).ToArray() ?? [];
    }
}
