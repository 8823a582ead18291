using Quorrel.Backend.Storage;
using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Backend.Store;

/// <summary>An item of the older store: a permanent unlock bought once, for coins or for credits.</summary>
public sealed record LegacyItem(int Id, LocalText Title, string EquipmentType, long Coins, long Credits)
{
    /// <summary>The older screens' scope of an item that applies in the lobby.</summary>
    public const int LobbyScope = 1;

    public Money? PriceIn(Currency currency) => currency switch
    {
        Currency.Coins when Coins > 0 => Money.Coins(Coins),
        Currency.Credits when Credits > 0 => Money.Credits(Credits),
        _ => null,
    };

    public WireObject Describe() => new()
    {
        ["id"] = Id,
        ["title"] = Title.ToString(),
        ["description"] = Title.ToString(),
        ["costCoins"] = (int)Coins,
        ["costCredits"] = (int)Credits,
        ["maxUses"] = -1,
        ["scope"] = LobbyScope,
        ["equipmentTypes"] = WireArray.Of([EquipmentType]),
    };
}

/// <summary>The older store's catalogue and what each player bought of it. A purchase takes its price and grants the item at once.</summary>
[BackendService]
public sealed class LegacyItems(Database database, TimeProvider time, Wallet wallet)
{
    public const string PrivateTable = "lobby.private.game";
    public const string PairsTable = "lobby.pair.game";
    public const string FastTable = "lobby.fast.game";

    public static IReadOnlyList<LegacyItem> Catalogue { get; } = Storage.Catalogue.Read<LegacyItem[]>("Store/legacy-items.json");

    public static LegacyItem? Find(int id) => Catalogue.FirstOrDefault(item => item.Id == id);

    public static IEnumerable<LegacyItem> OfType(string equipmentType) => Catalogue.Where(item => item.EquipmentType == equipmentType);

    /// <summary>The player's copies, each with the row id that the older screens call its inventory id.</summary>
    public List<(long Id, LegacyItem Item)> Owned(long accountId) => database.Query(
            $"SELECT id, item_id FROM legacy_items WHERE account_id = {accountId} ORDER BY id", row => (row.Long("id"), Find(row.Int("item_id"))))
        .Where(owned => owned.Item2 is not null).Select(owned => (owned.Item1, owned.Item2!)).ToList();

    public bool Owns(long accountId, string equipmentType) => Owned(accountId).Exists(owned => owned.Item.EquipmentType == equipmentType);

    /// <exception cref="ApiException">The item is not sold in that currency, is owned already, or the player cannot afford it.</exception>
    public void Buy(long accountId, LegacyItem item, Currency currency) => database.Transaction(() =>
    {
        var price = item.PriceIn(currency) ?? throw ApiException.BadRequest("That item is not sold in that currency.");
        if (database.Execute($"""
            INSERT OR IGNORE INTO legacy_items (account_id, item_id, bought_at) VALUES ({accountId}, {item.Id}, {time.GetUtcNow()})
            """) == 0)
        {
            throw ApiException.Conflict("The player owns that item already.");
        }

        wallet.Charge(accountId, "ITEM_BUY", price);
    });
}
