using System.Text.Json;

namespace Quorrel.Platform.Store;

/// <summary>A purchase that the store has taken and the game has not confirmed yet.</summary>
public sealed record PendingPurchase(string Sku, string TransactionId, string Receipt);

/// <summary>
/// The purchases that wait for the game's confirmation, in a file of the app's data folder, so that one bought just before the game
/// was closed is reported again at the next start.
/// </summary>
internal sealed class PendingPurchases(string path)
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    private readonly List<PendingPurchase> purchases = Load(path);

    public IReadOnlyList<PendingPurchase> All => purchases;

    public PendingPurchase? Of(string sku) => purchases.FirstOrDefault(purchase => purchase.Sku == sku);

    public void Add(PendingPurchase purchase)
    {
        purchases.RemoveAll(held => held.TransactionId == purchase.TransactionId);
        purchases.Add(purchase);
        Save();
    }

    public void Remove(string transactionId)
    {
        if (purchases.RemoveAll(held => held.TransactionId == transactionId) > 0)
        {
            Save();
        }
    }

    private static List<PendingPurchase> Load(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<List<PendingPurchase>>(File.ReadAllText(path), Json) ?? [] : [];
        }
        catch (JsonException)
        {
            // A damaged file loses nothing that the backend has not seen: such purchases were never verified, and so never credited.
            return [];
        }
    }

    private void Save()
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(purchases, Json));
        File.Move(temporary, path, overwrite: true);
    }
}
