using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Inventory;

/// <summary>A group of the store: its items share the equipment type that decides where they are worn.</summary>
public sealed record ItemCollection(int Id, string Uid, string EquipmentType, string Title);

/// <summary>
/// One item of the catalogue. Its <paramref name="Skin"/> names the look that the match draws; a part (<paramref name="IsPart"/>)
/// belongs to no collection and is only counted towards the item that needs <paramref name="Parts"/> of it.
/// </summary>
public sealed record CatalogueItem(
    int Id, int Collection, string Skin, string Name, string Description, string Rarity,
    bool Starter = false, long Coins = 0, long Credits = 0, int Parts = 0, int? Part = null, bool IsPart = false,
    Dictionary<string, ItemWords>? Translations = null)
{
    public Money? Price => Credits > 0 ? Money.Credits(Credits) : Coins > 0 ? Money.Coins(Coins) : null;

    /// <summary>The item's name and description in a language, its own English where it has none.</summary>
    public ItemWords WordsIn(string language) =>
        Translations?.GetValueOrDefault(language) is { } words ? words : new ItemWords(Name, Description);
}

public sealed record ItemWords(string Name, string Description);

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
}
