using Quorrel.Backend.Storage;
using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Backend.Store;

/// <summary>
/// An item of the older store, bought for coins or for credits: a permanent unlock bought once, or one whose uses are spent, which
/// may be bought again and again, a use each time.
/// </summary>
public sealed record LegacyItem(
    int Id, LocalText Title, string EquipmentType, long Coins, long Credits, int Scope = LegacyItem.LobbyScope, bool Spent = false)
{
    /// <summary>The older screens' scope of an item that applies in the lobby.</summary>
    public const int LobbyScope = 1;

    /// <summary>The scope of an item that changes the player's account, such as a nickname change.</summary>
    public const int GameScope = 2;

    public Money? PriceIn(Currency currency) => currency switch
    {
        Currency.Coins when Coins > 0 => Money.Coins(Coins),
        Currency.Credits when Credits > 0 => Money.Credits(Credits),
        _ => null,
    };

    /// <param name="uses">The uses left of an item that is spent; a permanent one has no limit.</param>
    public WireObject Describe(int uses = -1) => new()
    {
        [Commands.Store.ItemAnswerKeys.Id] = Id,
        [Commands.Store.ItemAnswerKeys.Title] = Title.ToString(),
        [Commands.Store.ItemAnswerKeys.Description] = Title.ToString(),
        [Commands.Store.ItemAnswerKeys.CostCoins] = (int)Coins,
        [Commands.Store.ItemAnswerKeys.CostCredits] = (int)Credits,
        [Commands.Store.ItemAnswerKeys.MaxUses] = Spent ? uses : -1,
        [Commands.Store.ItemAnswerKeys.Scope] = Scope,
        [Commands.Store.ItemAnswerKeys.EquipmentTypes] = WireArray.Of([EquipmentType]),
    };
}

/// <summary>The older store's catalogue and what each player bought of it. A purchase takes its price and grants the item at once.</summary>
[BackendService]
public sealed class LegacyItems(Database database, TimeProvider time, Wallet wallet)
{
    public const string PrivateTable = "lobby.private.game";
    public const string PairsTable = "lobby.pair.game";
    public const string FastTable = "lobby.fast.game";
    public const string NicknameChange = "changenickname";

    public static IReadOnlyList<LegacyItem> Catalogue { get; } = Storage.Catalogue.Read<LegacyItem[]>("Store/legacy-items.json");

    public static LegacyItem? Find(int id) => Catalogue.FirstOrDefault(item => item.Id == id);

    public static IEnumerable<LegacyItem> OfType(string equipmentType) => Catalogue.Where(item => item.EquipmentType == equipmentType);

    /// <summary>The player's copies, each with the row id that the older screens call its inventory id.</summary>
    public List<(long Id, LegacyItem Item)> Owned(long accountId) => database.Query(
            $"SELECT id, item_id FROM legacy_items WHERE account_id = {accountId} ORDER BY id", row => (row.Long("id"), Find(row.Int("item_id"))))
        .Where(owned => owned.Item2 is not null).Select(owned => (owned.Item1, owned.Item2!)).ToList();

    public bool Owns(long accountId, string equipmentType) => Owned(accountId).Exists(owned => owned.Item.EquipmentType == equipmentType);

    /// <summary>True when the player owns every permanent one of these items and the list holds one at least.</summary>
    public bool OwnsAll(long accountId, IEnumerable<LegacyItem> wanted)
    {
        var permanent = wanted.Where(item => !item.Spent).ToList();
        if (permanent.Count == 0)
            return false;
        var owned = Owned(accountId).Select(copy => copy.Item.Id).ToHashSet();
        return permanent.TrueForAll(item => owned.Contains(item.Id));
    }

    /// <summary>
    /// Grants an item that was paid for some other way, as a pack's, in the caller's transaction: a use more of an item that is spent,
    /// a copy of a permanent one unless the player owns one already.
    /// </summary>
    public void Grant(long accountId, LegacyItem item) => database.Transaction(() =>
    {
        if (item.Spent)
        {
            database.Execute($"""
                INSERT INTO legacy_item_uses (account_id, item_id, uses) VALUES ({accountId}, {item.Id}, 1)
                ON CONFLICT (account_id, item_id) DO UPDATE SET uses = uses + 1
                """);
        }
        else
        {
            database.Execute($"""
                INSERT OR IGNORE INTO legacy_items (account_id, item_id, bought_at) VALUES ({accountId}, {item.Id}, {time.GetUtcNow()})
                """);
        }
    });

    /// <summary>The items that are spent of which the player holds a use or more, with their uses.</summary>
    public List<(LegacyItem Item, int Uses)> Held(long accountId) => database.Query(
            $"SELECT item_id, uses FROM legacy_item_uses WHERE account_id = {accountId} AND uses > 0 ORDER BY item_id",
            row => (Find(row.Int("item_id")), row.Int("uses")))
        .Where(held => held.Item1 is not null).Select(held => (held.Item1!, held.Item2)).ToList();

    public int UsesOf(long accountId, string equipmentType) =>
        Held(accountId).Where(held => held.Item.EquipmentType == equipmentType).Sum(held => held.Uses);

    /// <summary>Takes one use of an item of that type, in the caller's transaction if there is one; false when the player holds none.</summary>
    public bool Spend(long accountId, string equipmentType) => database.Transaction(() =>
        Held(accountId).FirstOrDefault(held => held.Item.EquipmentType == equipmentType) is ({ } item, > 0) && database.Execute($"""
            UPDATE legacy_item_uses SET uses = uses - 1 WHERE account_id = {accountId} AND item_id = {item.Id} AND uses > 0
            """) == 1);

    /// <exception cref="ApiException">The item is not sold in that currency, is owned already, or the player cannot afford it.</exception>
    public void Buy(long accountId, LegacyItem item, Currency currency) => database.Transaction(() =>
    {
        var price = item.PriceIn(currency) ?? throw ApiException.BadRequest("That item is not sold in that currency.");
        if (item.Spent)
        {
            database.Execute($"""
                INSERT INTO legacy_item_uses (account_id, item_id, uses) VALUES ({accountId}, {item.Id}, 1)
                ON CONFLICT (account_id, item_id) DO UPDATE SET uses = uses + 1
                """);
        }
        else if (database.Execute($"""
            INSERT OR IGNORE INTO legacy_items (account_id, item_id, bought_at) VALUES ({accountId}, {item.Id}, {time.GetUtcNow()})
            """) == 0)
        {
            throw ApiException.Conflict("The player owns that item already.");
        }

        wallet.Charge(accountId, "ITEM_BUY", price);
    });
}
