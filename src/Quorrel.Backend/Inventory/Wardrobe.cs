using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Inventory;

/// <summary>
/// Puts a player's items on and takes them off, and tells his game: the inventory hears of the copies that changed, and his "ben"
/// variable, which every room he joins reads his skins and picture from, is written again.
/// </summary>
[BackendService]
internal sealed class Wardrobe(Database database, PlayerInventory inventory, Zone zone)
{
    /// <summary>Wears a copy in place of whatever the player wore in its slot. Answers the copies that changed, the worn one first.</summary>
    public List<OwnedItem> Wear(long accountId, long copyId) => database.Transaction(() =>
    {
        var changed = inventory.Equip(accountId, copyId);
        database.AfterCommit(() =>
        {
            zone.Push(accountId, ServerEvents.Lobby.EquipInventoryItem, new WireObject
            {
                [ServerEvents.Lobby.EquipInventoryItemKeys.EquippedItem] = InventoryWire.Update(changed[0]),
                [ServerEvents.Lobby.EquipInventoryItemKeys.UnequippedItems] = WireArray.Of(changed.Skip(1).Select(InventoryWire.Update)),
            });
            SendWorn(accountId);
        });
        return changed;
    });

    public OwnedItem TakeOff(long accountId, long copyId) => database.Transaction(() =>
    {
        var copy = inventory.UnUse(accountId, copyId);
        database.AfterCommit(() =>
        {
            zone.Push(accountId, ServerEvents.Lobby.EquipInventoryItem, new WireObject { [ServerEvents.Lobby.EquipInventoryItemKeys.UnequippedItems] = WireArray.Of([InventoryWire.Update(copy)]) });
            SendWorn(accountId);
        });
        return copy;
    });

    // The match reads the skins from this variable, which other players see from their next meeting in a game room.
    private void SendWorn(long accountId) => zone.Find(accountId)?.SetVariables(new WireObject
    {
        [UserVariableNames.Benefits] = WireArray.Of(inventory.WornCopies(accountId).Select(copy => InventoryWire.Benefit(copy.Item, copy.Copy.Id))),
    });
}
