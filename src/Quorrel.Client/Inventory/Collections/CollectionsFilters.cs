/*
 * Reduces the store's catalogue and the player's inventory to the collection kinds named by a set
 * of filters, and groups both under the same CollectionType keys. For each answer a Map method
 * first finds which numeric collection ids are wanted and what kind each stands for; the matching
 * Filter method then fetches the lists under those ids. ConvertUidToCollectionType joins the two
 * naming schemes, and AddUnique keeps one collection per kind.
 */
using System.Globalization;
using Korvane.SDK.Services.Feature.Items.Inventory;
using Korvane.SDK.Services.Feature.Items.Store;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Inventory;

/// <summary>The catalogue and the owned copies of the collection kinds that the game shows.</summary>
public sealed record StoreAndInventoryItemsData(
    Dictionary<CollectionType, List<InventoryItem>> FilteredInventoryItems, Dictionary<CollectionType, List<Item>> FilteredStoreItems);

/// <summary>Names the store collections and the inventory groups that the game shows.</summary>
public interface ICollectionFiltersService : IService
{
    HashSet<string> StoreCollectionFilters { get; }

    HashSet<string> InventoryCollectionFilters { get; }
}

/// <summary>
/// Names nothing, so with its filters both maps, and the dictionaries built from them, come out
/// empty without an error.
/// </summary>
public sealed class NullCollectionFiltersService : ICollectionFiltersService
{
    /// <summary>
    /// One set serves both properties of every instance, so callers must treat it as read-only.
    /// </summary>
    private static readonly HashSet<string> None = [];

    public HashSet<string> StoreCollectionFilters => None;

    public HashSet<string> InventoryCollectionFilters => None;
}

public sealed class CollectionFiltersService : ICollectionFiltersService
{
    /// <summary>
    /// These are compared with the store's Uid, letter case included. Each name also needs an arm
    /// in ConvertUidToCollectionType, or the load throws as soon as the store sends that
    /// collection.
    /// </summary>
    public HashSet<string> StoreCollectionFilters { get; } = ["Pawn Types", "Player Avatars", "Dice"];

    /// <summary>
    /// The same kinds under the inventory's own names, which differ from the store's.
    /// </summary>
    public HashSet<string> InventoryCollectionFilters { get; } = ["pawntype", "avatar", "durored.dicetype"];
}

/// <summary>Cuts both answers down to the kinds the game shows. An answer the filters cannot place fails the whole load.</summary>
public static class CollectionsFilters
{
    public static Dictionary<int, CollectionType> MapStoreCollectionIdToUid(StoreCollections storeCollections, ISet<string> filters)
    {
        var map = new Dictionary<int, CollectionType>();
        // An answer without collections counts as an empty one and gives an empty map.
        foreach (var collection in storeCollections.Collections ?? [])
        {
            // The filter is checked before the conversion, so a collection the game does not show
            // may have a name the conversion does not know.
            if (collection.Uid is { } uid && filters.Contains(uid))
            {
                AddUnique(map, collection.Id, ConvertUidToCollectionType(uid));
            }
        }

        return map;
    }

    /// <summary>
    /// Turns the map round: the kind becomes the key, which works because AddUnique lets no kind in
    /// twice. The lists are keyed by the id as decimal text, so "Dice" with id 7 takes the list
    /// under "7" and files it under CollectionType.Dice.
    /// </summary>
    public static Dictionary<CollectionType, List<Item>> FilterStoreCollectionsByCollectionType(StoreCollections storeCollections, ISet<string> filters) =>
        MapStoreCollectionIdToUid(storeCollections, filters).ToDictionary(
            entry => entry.Value, entry => storeCollections.ItemsByCollection![entry.Key.ToString(CultureInfo.InvariantCulture)]);

    public static Dictionary<int, CollectionType> MapInventoryCollectionIdToUid(InventoryCollections inventoryCollections, ISet<string> filters)
    {
        var map = new Dictionary<int, CollectionType>();
        foreach (var group in inventoryCollections.EquipmentTypeInventoryOrders ?? [])
        {
            // The group has two ids: the equipment type's text id is matched against the filters,
            // while the group's own number becomes the key.
            if (group.EquipmentType?.Id is { } id && filters.Contains(id))
            {
                AddUnique(map, group.Id, ConvertUidToCollectionType(id));
            }
        }

        return map;
    }

    /// <summary>
    /// Works as the store version does, with the group's number as the key of the inventory lists.
    /// </summary>
    public static Dictionary<CollectionType, List<InventoryItem>> FilterInventoryCollectionsByCollectionType(
        InventoryCollections inventoryCollections, ISet<string> filters) =>
        MapInventoryCollectionIdToUid(inventoryCollections, filters).ToDictionary(
            entry => entry.Value, entry => inventoryCollections.InventoryByEquipmentTypeOrder![entry.Key.ToString(CultureInfo.InvariantCulture)]);

    /// <summary>
    /// Store and inventory names of one kind share an arm, so that both dictionaries can be read
    /// with the same key. Matching is exact, and an unknown name throws.
    /// </summary>
    public static CollectionType ConvertUidToCollectionType(string collectionUid) => collectionUid switch
    {
        "Pawn Types" or "pawntype" => CollectionType.Pawns,
        "Player Avatars" or "avatar" or "Avatares" => CollectionType.Avatars,
        "Dice" or "durored.dicetype" => CollectionType.Dice,
        "Win Animations" => CollectionType.WinAnimations,
        "Avatar Frames" or "avatar.frame" => CollectionType.AvatarFrames,
        "Cardboards" => CollectionType.Cards,
        "Daubers" => CollectionType.Daubers,
        _ => throw new ArgumentOutOfRangeException(nameof(collectionUid), collectionUid, null),
    };

    // Two collections of one id or one kind would make the screen show one of them twice: the load fails instead.
    private static void AddUnique(Dictionary<int, CollectionType> map, int id, CollectionType kind)
    {
        // The dictionary guards only its keys, so a repeated kind has to be looked for by hand.
        // "Player Avatars" and "Avatares" would clash here if the filters let both through.
        if (map.ContainsValue(kind))
        {
            throw new ArgumentException($"Two collections give the kind {kind}.");
        }

        // Add, unlike the indexer, throws on an id that is already present.
        map.Add(id, kind);
    }
}
