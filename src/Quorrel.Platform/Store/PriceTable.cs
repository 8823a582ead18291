using System.Text.Json;

namespace Quorrel.Platform.Store;

/// <summary>One line of the price table, the file that the store shares with the backend.</summary>
public sealed record PriceEntry(string Sku, string Type, string Title, string Description, decimal Price, string Currency, string PriceText);

/// <summary>What the store sells and at which price.</summary>
public static class PriceTable
{
    private const string ResourceName = "Store/store-prices.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public static IReadOnlyList<PriceEntry> Entries { get; } = Read();

    public static PriceEntry? Find(string sku) => Entries.FirstOrDefault(entry => entry.Sku == sku);

    private static PriceEntry[] Read()
    {
        using var stream = typeof(PriceTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The store has no price table '{ResourceName}'.");
        return JsonSerializer.Deserialize<PriceEntry[]>(stream, Json) ?? [];
    }
}
