using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Inventory;

/// <summary>What each player owns and wears. A new player owns and wears the starter items.</summary>
[BackendService]
public sealed class PlayerInventory(Database database, TimeProvider time, Wallet wallet) : INewAccountListener
{
    public List<OwnedItem> Of(long accountId) => database.Query(
        $"SELECT id, item_id, being_used, buy_date FROM inventory_items WHERE account_id = {accountId} ORDER BY id", Read);

    public OwnedItem? Find(long accountId, long inventoryId) => database.Find(
        $"SELECT id, item_id, being_used, buy_date FROM inventory_items WHERE id = {inventoryId} AND account_id = {accountId}", Read);

    public List<CatalogueItem> Worn(long accountId) => [.. WornCopies(accountId).Select(worn => worn.Item)];

    /// <summary>The copies the player wears, each with its item.</summary>
    public List<(OwnedItem Copy, CatalogueItem Item)> WornCopies(long accountId) =>
    [
        .. Of(accountId).Where(owned => owned.BeingUsed)
            .Select(owned => (owned, ItemCatalogue.Find(owned.ItemId)))
            .Where(worn => worn.Item2 is not null).Select(worn => (worn.owned, worn.Item2!)),
    ];

    /// <summary>The chat colour the player has on, as the benefit that a chat line carries; none when he writes in the default one.</summary>
    public WireObject? ChatColourBenefit(long accountId) => WornCopies(accountId)
        .Where(worn => ItemCatalogue.EquipmentTypeOf(worn.Item) == ItemCatalogue.ChatColor)
        .Select(worn => InventoryWire.Benefit(worn.Item, worn.Copy.Id)).FirstOrDefault();

    public OwnedItem Grant(long accountId, CatalogueItem item, bool wear = false) => database.Transaction(() =>
    {
        var id = database.Number($"""
            INSERT INTO inventory_items (account_id, item_id, being_used, buy_date) VALUES ({accountId}, {item.Id}, {wear}, {time.GetUtcNow()})
            RETURNING id
            """)!.Value;
        return Find(accountId, id)!;
    });

    /// <summary>Buys an item for its price, or forges it from the parts the player holds. An item is owned once.</summary>
    public OwnedItem Buy(long accountId, CatalogueItem item, bool usingParts) => database.Transaction(() =>
    {
        if (item.IsPart || Of(accountId).Exists(owned => owned.ItemId == item.Id))
        {
            throw ApiException.Conflict("The player already owns that item, or it cannot be bought.");
        }

        if (usingParts && item is { Parts: > 0, Part: { } part })
        {
            var parts = Of(accountId).Where(owned => owned.ItemId == part).Take(item.Parts).ToList();
            if (parts.Count < item.Parts)
            {
                throw ApiException.BadRequest("The player does not hold enough parts.");
            }

            parts.ForEach(owned => database.Execute($"DELETE FROM inventory_items WHERE id = {owned.Id}"));
        }
        else
        {
            wallet.Charge(accountId, "ITEM_BUY", item.Price ?? throw ApiException.BadRequest("That item is not for sale."));
        }

        return Grant(accountId, item);
    });

    /// <summary>Wears a copy, and takes off whatever the player wore in its place. Answers the copies that changed.</summary>
    public List<OwnedItem> Equip(long accountId, long inventoryId) => database.Transaction(() =>
    {
        var copy = Find(accountId, inventoryId) ?? throw ApiException.NotFound("The player owns no such copy.");
        var item = ItemCatalogue.Find(copy.ItemId);
        if (item is null or { IsPart: true })
        {
            throw ApiException.BadRequest("That item cannot be worn.");
        }

        var slot = ItemCatalogue.EquipmentTypeOf(item);
        var taken = Of(accountId).Where(owned => owned.BeingUsed && owned.Id != copy.Id
            && ItemCatalogue.Find(owned.ItemId) is { } worn && ItemCatalogue.EquipmentTypeOf(worn) == slot).ToList();
        taken.ForEach(owned => database.Execute($"UPDATE inventory_items SET being_used = 0 WHERE id = {owned.Id}"));
        database.Execute($"UPDATE inventory_items SET being_used = 1 WHERE id = {copy.Id}");
        return new List<OwnedItem> { Find(accountId, copy.Id)! }.Concat(taken.Select(owned => owned with { BeingUsed = false })).ToList();
    });

    public OwnedItem UnUse(long accountId, long inventoryId) => database.Transaction(() =>
    {
        var copy = Find(accountId, inventoryId) ?? throw ApiException.NotFound("The player owns no such copy.");
        database.Execute($"UPDATE inventory_items SET being_used = 0 WHERE id = {copy.Id}");
        return copy with { BeingUsed = false };
    });

    /// <summary>Gives up one copy of an item, such as a ticket that a play takes. False when the player holds none.</summary>
    public bool TryConsume(long accountId, int itemId) => database.Execute($"""
        DELETE FROM inventory_items WHERE id = (SELECT min(id) FROM inventory_items WHERE account_id = {accountId} AND item_id = {itemId})
        """) > 0;

    void INewAccountListener.OnAccountCreated(PlayerAccount account)
    {
        foreach (var item in ItemCatalogue.Items.Where(item => item.Starter))
        {
            Grant(account.Id, item, wear: true);
        }
    }

    private static OwnedItem Read(Row row) => new(row.Long("id"), row.Int("item_id"), row.Bool("being_used"), row.Instant("buy_date"));
}
