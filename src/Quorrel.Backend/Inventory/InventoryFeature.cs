/*
 * Maps two families of web routes, the store's and an older one for the same items, onto one
 * catalogue, one inventory and one wardrobe, so that a copy worn through either shows in both.
 * Routes take the account from the caller, look items up by id in the catalogue and shape the
 * answer through InventoryWire or the Legacy methods below. Two paths reach past the web answer: a
 * purchase is pushed to the player's zone, and a login puts the worn copies into the player's
 * variables.
 */
using System.Globalization;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Inventory;

/// <summary>
/// The item store and each player's inventory: the collections, buying, and wearing a skin, which reaches the player's "ben" variable
/// and so every match the player joins. Every route answers only about the caller's own copies.
/// </summary>
internal sealed class InventoryFeature(Database database, PlayerInventory inventory, PlayerChests chests, Wardrobe wardrobe, Zone zone)
    : BackendFeature
{
    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapGet(WebRoutes.Web.Collections, Collections);
        // Ids the catalogue does not know become null and are dropped by OfType, so the answer may
        // be shorter than the request; an id sent twice gives its item twice.
        routes.Web.MapGet(WebRoutes.Web.Items, ([FromQuery(Name = ItemsQueryKeys.IdItems)] int[] idItems) => idItems.Select(ItemCatalogue.Find).OfType<CatalogueItem>().Select(InventoryWire.Item).ToList());
        routes.Web.MapGet(WebRoutes.Web.ItemsById, (int id) => InventoryWire.Item(Require(id)));
        routes.Web.MapPost(WebRoutes.Web.ItemsBuy, Buy);
        routes.Web.MapGet(WebRoutes.Web.InventoryItemsInventory, Inventory);
        routes.Web.MapGet(WebRoutes.Web.InventoryItemsCountByItems, Count);
        routes.Web.MapGet(WebRoutes.Web.InventoryItemsInventoryItem, (Caller caller, int id) =>
            inventory.Of(caller.AccountId).Where(owned => owned.ItemId == id).Select(InventoryWire.Owned).ToList());
        // The types come here as a repeated query parameter, while the older routes take one
        // comma-separated text and split it.
        routes.Web.MapGet(WebRoutes.Web.InventoryItemsEquipmentType, (Caller caller, [FromQuery(Name = InventoryItemsEquipmentTypeQueryKeys.EquipmentTypes)] string[] equipmentTypes) => OfTypes(caller, equipmentTypes).Select(InventoryWire.Owned).ToList());
        routes.Web.MapPost(WebRoutes.Web.InventoryItemsInventoryEquip, Equip);
        routes.Web.MapPost(WebRoutes.Web.InventoryItemsInventoryUnUse, UnUse);

        routes.Web.MapGet(WebRoutes.Web.GameEquipmentTypeSummary, LegacySummary);
        routes.Web.MapGet(WebRoutes.Web.GameEquipmentType, (Caller caller, string game, [FromQuery(Name = GameEquipmentTypeQueryKeys.EquipmentTypes)] string? equipmentTypes) => LegacyOfTypes(caller, game, Split(equipmentTypes)));
        routes.Web.MapGet(WebRoutes.Web.GameItemById, (int id) => LegacyItem(Require(id)));
        // Goes the same way as the store's equip route, but drops the list of copies that Equip
        // returns and answers a plain "OK".
        routes.Web.MapPost(WebRoutes.Web.GameInventoryUse, (Caller caller, long id) =>
        {
            Equip(caller, id);
            return "OK";
        });
        routes.Web.MapPost(WebRoutes.Web.GameInventoryUnUse, (Caller caller, long id) =>
        {
            UnUse(caller, id);
            return "OK";
        });
    }

    public override void MapCommands(RealtimeRoutes commands) => commands.OnLogin(login =>
    {
        // Benefits already in the login's variables are kept and the worn copies added after them;
        // a value that is missing or no WireArray gives way to a new array, which is why the
        // variable is set again after the loop.
        var worn = login.Variables[UserVariableNames.Benefits] as WireArray ?? new WireArray();
        foreach (var copy in inventory.WornCopies(login.AccountId))
        {
            worn.Add(InventoryWire.Benefit(copy.Item, copy.Copy.Id));
        }

        login.Variables[UserVariableNames.Benefits] = worn;
    });

    /// <summary>
    /// For routes that name a single item: an unknown id ends the request as not found, where the
    /// routes that take lists of ids or types skip it.
    /// </summary>
    private static CatalogueItem Require(int id) => ItemCatalogue.Find(id) ?? throw ApiException.NotFound("There is no such item.");

    /// <summary>
    /// Both parts come from the shown collections, the second keyed by the collection's id as text,
    /// so each listed collection has its entry there, with an empty list if no item belongs to it.
    /// </summary>
    internal static Dictionary<string, object> Collections() => new()
    {
        [CollectionsAnswerKeys.Collections] = ItemCatalogue.Shown.Select(collection => new Dictionary<string, object>
        {
            [StoreCollectionKeys.Id] = collection.Id,
            [StoreCollectionKeys.Uid] = collection.Uid,
            [StoreCollectionKeys.Color] = "",
            [StoreCollectionKeys.Active] = true,
            [StoreCollectionKeys.AvailableForUser] = true,
            [StoreCollectionKeys.Translated] = new Dictionary<string, object>
            {
                [ItemTranslatedKeys.ShortDescription] = collection.Title, [ItemTranslatedKeys.Description] = "", [ItemTranslatedKeys.EmptyTranslationFields] = false,
            },
        }),
        [CollectionsAnswerKeys.ItemsByCollection] = ItemCatalogue.Shown.ToDictionary(
            collection => collection.Id.ToString(CultureInfo.InvariantCulture),
            collection => ItemCatalogue.Items.Where(item => item.Collection == collection.Id).Select(InventoryWire.Item).ToList()),
    };

    internal Dictionary<string, object> Inventory(Caller caller)
    {
        // Read once and then filtered for each collection. A copy whose item is not in the
        // catalogue, or belongs to a collection that is not shown, appears in no list.
        var owned = inventory.Of(caller.AccountId);
        return new()
        {
            [InventoryItemsInventoryAnswerKeys.EquipmentTypeInventoryOrders] = ItemCatalogue.Shown.Select(collection => new Dictionary<string, object>
            {
                [EquipmentTypeInventoryOrderKeys.Id] = collection.Id,
                [EquipmentTypeInventoryOrderKeys.EquipmentType] = new Dictionary<string, object> { [EquipmentTypeKeys.Id] = collection.EquipmentType },
                [EquipmentTypeInventoryOrderKeys.Order] = collection.Id,
                [EquipmentTypeInventoryOrderKeys.Translated] = new Dictionary<string, object> { [ItemTranslatedKeys.ShortDescription] = collection.Title },
            }),
            [InventoryItemsInventoryAnswerKeys.InventoryByEquipmentTypeOrder] = ItemCatalogue.Shown.ToDictionary(
                collection => collection.Id.ToString(CultureInfo.InvariantCulture),
                collection => owned.Where(copy => ItemCatalogue.Find(copy.ItemId)?.Collection == collection.Id).Select(InventoryWire.Owned).ToList()),
        };
    }

    private Dictionary<string, int> Count(Caller caller, [FromQuery(Name = InventoryItemsCountByItemsQueryKeys.IdItems)] int[] idItems)
    {
        var owned = inventory.Of(caller.AccountId);
        // Distinct is needed because ToDictionary throws on a repeated key. Asked for 7, 7 and 9
        // by a player with two copies of 7, it answers 2 for "7" and 0 for "9".
        return idItems.Distinct().ToDictionary(id => id.ToString(CultureInfo.InvariantCulture), id => owned.Count(copy => copy.ItemId == id));
    }

    private List<object> Buy(Caller caller, int id, [FromQuery(Name = ItemsBuyQueryKeys.BuyUsingItemParts)] bool buyUsingItemParts = false)
    {
        // Require runs before the purchase, so an unknown item ends the request with nothing
        // bought.
        var bought = inventory.Buy(caller.AccountId, Require(id), buyUsingItemParts);
        // The push waits for the commit, so the game is not told of a copy whose purchase is then
        // rolled back; the web answer carries the same copy in a list of one.
        database.AfterCommit(() => zone.Push(caller.AccountId, ServerEvents.Lobby.GrantInventoryItems, new WireObject
        {
            [ServerEvents.Lobby.GrantInventoryItemsKeys.AddedItems] = WireArray.Of([InventoryWire.Update(bought)]),
        }));
        return [InventoryWire.Owned(bought)];
    }

    private List<object> Equip(Caller caller, long id) => wardrobe.Wear(caller.AccountId, id).Select(InventoryWire.Owned).ToList();

    private object UnUse(Caller caller, long id)
    {
        wardrobe.TakeOff(caller.AccountId, id);
        return new { result = "OK" };
    }

    /// <summary>
    /// A copy passes when its item's equipment type equals one of those asked for exactly. Without
    /// types nothing passes, so a caller that takes an empty list to mean everything must handle
    /// that itself, as LegacySummary does.
    /// </summary>
    private IEnumerable<OwnedItem> OfTypes(Caller caller, IReadOnlyCollection<string> types) => inventory.Of(caller.AccountId)
        .Where(copy => ItemCatalogue.Find(copy.ItemId) is { } item && types.Contains(ItemCatalogue.EquipmentTypeOf(item)));

    private object LegacySummary(Caller caller, [FromQuery(Name = GameEquipmentTypeQueryKeys.EquipmentTypes)] string? equipmentTypes)
    {
        var types = Split(equipmentTypes);
        // No types means no filter, here and for the copies below: the whole catalogue and the
        // whole inventory are answered, including copies whose item the catalogue no longer finds,
        // which OfTypes would leave out.
        var items = ItemCatalogue.Items.Where(item => types.Count == 0 || types.Contains(ItemCatalogue.EquipmentTypeOf(item)));
        return new Dictionary<string, object>
        {
            [EquipmentTypeSummaryKeys.Inventory] = (types.Count == 0 ? inventory.Of(caller.AccountId) : OfTypes(caller, types)).Select(LegacyEntry),
            [EquipmentTypeSummaryKeys.Items] = items.Select(LegacyItem),
        };
    }

    // The chests are asked for by their kind alone; the items they hold carry the game's name before it.
    private List<object> LegacyOfTypes(Caller caller, string game, List<string> types) =>
    [
        .. OfTypes(caller, types).Select(LegacyEntry),
        .. types.Contains(PlayerChests.EquipmentKind) ? chests.Of(caller.AccountId).Select(held => ChestsFeature.Entry(game, held)) : [],
    ];

    private static object LegacyEntry(OwnedItem owned)
    {
        var entry = new Dictionary<string, object>
        {
            [InventoryItemKeys.Id] = owned.Id, [InventoryItemKeys.RemainingUses] = -1, [InventoryItemKeys.BeingUsed] = owned.BeingUsed,
        };
        // A copy of an item that the catalogue does not find is still listed, but without the item
        // key rather than with a null under it.
        if (ItemCatalogue.Find(owned.ItemId) is { } item)
        {
            entry[InventoryItemKeys.Item] = LegacyItem(item);
        }

        return entry;
    }

    /// <summary>
    /// The rarity travels as a second equipment type, after the item's own, so a reader of this
    /// answer finds both in one list.
    /// </summary>
    private static object LegacyItem(CatalogueItem item) => new Dictionary<string, object>
    {
        [ItemKeys.Id] = item.Id,
        [ItemKeys.EquipmentTypes] = new[] { InventoryWire.EquipmentType(ItemCatalogue.EquipmentTypeOf(item)), InventoryWire.EquipmentType(item.Rarity) },
        [ItemKeys.StoreGraphic] = new Dictionary<string, object> { [GraphicResourceKeys.Name] = item.Skin, [GraphicResourceKeys.Path] = InventoryWire.GraphicOf(item) },
    };

    /// <summary>
    /// Blank pieces vanish and the rest are trimmed: "a, ,b" gives "a" and "b", while null, empty
    /// or only commas give an empty list, which LegacySummary reads as no filter and LegacyOfTypes
    /// as nothing asked for.
    /// </summary>
    private static List<string> Split(string? text) => [.. (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
}
