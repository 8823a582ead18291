using Quorrel.Backend.Economy;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Inventory;

/// <summary>
/// A group of the store: its items share the equipment type that decides where they are worn. The chat's colours
/// (<paramref name="OlderChat"/>) are sold on the older screens' item store only, and the newer store and inventory leave them out.
/// </summary>
public sealed record ItemCollection(int Id, string Uid, string EquipmentType, LocalText Title, bool OlderChat = false);

/// <summary>
/// One item of the catalogue. Its <paramref name="Skin"/> names the look that the match draws; a part (<paramref name="IsPart"/>)
/// belongs to no collection and is only counted towards the item that needs <paramref name="Parts"/> of it.
/// </summary>
public sealed record CatalogueItem(
    int Id, int Collection, string Skin, LocalText Name, LocalText Description, string Rarity,
    bool Starter = false, long Coins = 0, long Credits = 0, int Parts = 0, int? Part = null, bool IsPart = false)
{
    public Money? Price => Credits > 0 ? Money.Credits(Credits) : Coins > 0 ? Money.Coins(Coins) : null;
}

public sealed record ItemCatalogueFile(ItemCollection[] Collections, CatalogueItem[] Items);

/// <summary>The pawn and dice skins and avatars, as a data file.</summary>
public static class ItemCatalogue
{
    private static readonly ItemCatalogueFile File = Catalogue.Read<ItemCatalogueFile>("Inventory/items.json");

    public static IReadOnlyList<ItemCollection> Collections => File.Collections;

    public static IReadOnlyList<CatalogueItem> Items => File.Items;

    public static CatalogueItem? Find(int id) => File.Items.FirstOrDefault(item => item.Id == id);

    public static ItemCollection? CollectionOf(CatalogueItem item) => File.Collections.FirstOrDefault(collection => collection.Id == item.Collection);

    public static string EquipmentTypeOf(CatalogueItem item) => CollectionOf(item)?.EquipmentType ?? "item.part";

    public const string ChatColor = "chat.color";

    /// <summary>The equipment type of the pictures a player wears as his own.</summary>
    public const string Avatar = "avatar";

    /// <summary>The chat's colours, which the older item store sells beside its own items.</summary>
    public static IEnumerable<CatalogueItem> ChatColours => File.Items.Where(item => EquipmentTypeOf(item) == ChatColor);

    /// <summary>The collections that the newer store and inventory show.</summary>
    public static IEnumerable<ItemCollection> Shown => File.Collections.Where(collection => !collection.OlderChat);

    /// <summary>The colour code of a chat colour, the last part of its graphic's name ("chat_Sky_3399FF").</summary>
    public static string? ChatColourCode(CatalogueItem item) =>
        EquipmentTypeOf(item) == ChatColor && item.Skin.Split('_') is [_, _, var code, ..] ? "#" + code : null;
}
