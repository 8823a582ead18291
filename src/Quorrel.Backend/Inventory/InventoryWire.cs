/*
 * Builds the nested key-and-value objects in which catalogue items, owned copies, prices and
 * benefits go to the client. Item and Owned fill the web replies, while Update and Benefit fill a
 * WireObject with the server events' own keys. An item's equipment type, which ItemCatalogue finds
 * through the item's collection, decides both its picture path in GraphicOf and its benefit name
 * in BenefitIdOf, so a new type needs an arm in both switches. Nothing is stored here: the results
 * depend only on the arguments and the loaded catalogue.
 */
using Quorrel.GameServer;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Inventory;

/// <summary>One copy that a player owns.</summary>
public sealed record OwnedItem(long Id, int ItemId, bool BeingUsed, DateTimeOffset BuyDate);

/// <summary>The catalogue and the inventory as the client's records read them.</summary>
internal static class InventoryWire
{
    /// <summary>
    /// A part differs from a wearable item in three places: it is not equipable, has no benefit,
    /// and may have no collection, in which case its type falls back to "item.part". An item
    /// without a price gets an empty price list, not a null.
    /// </summary>
    public static object Item(CatalogueItem item)
    {
        // Looked up once and passed on, because the lookup searches the collections. The list of
        // equipment types below also carries the item's rarity as a second entry of the same
        // shape.
        var type = ItemCatalogue.EquipmentTypeOf(item);
        return new Dictionary<string, object?>
        {
            [ItemKeys.Id] = item.Id,
            [ItemKeys.StoreGraphic] = new Dictionary<string, object?>
            {
                [GraphicResourceKeys.Id] = item.Id, [GraphicResourceKeys.Name] = item.Skin, [GraphicResourceKeys.Path] = GraphicOf(item),
            },
            [ItemKeys.IsEquipable] = !item.IsPart,
            [ItemKeys.MaxUses] = -1,
            [ItemKeys.Translated] = new Dictionary<string, object?>
            {
                [ItemTranslatedKeys.ShortDescription] = item.Name.ToString(),
                [ItemTranslatedKeys.Description] = item.Description.ToString(),
                [ItemTranslatedKeys.EmptyTranslationFields] = false,
            },
            [ItemKeys.ItemCurrencyPrices] = item.Price is { } price ? new[] { PriceOf(item, price) } : Array.Empty<object>(),
            [ItemKeys.Benefits] = item.IsPart ? Array.Empty<object>() : new[] { BenefitOf(item, type) },
            [ItemKeys.EquipmentTypes] = new[] { EquipmentType(type), EquipmentType(item.Rarity) },
            [ItemKeys.ItemPart] = item.Part is { } part ? new Dictionary<string, object?> { [ItemPartKeys.Id] = part } : null,
            [ItemKeys.RequiredAmountOfParts] = item.Parts,
        };
    }

    /// <summary>
    /// An owned copy whose item has left the catalogue is still sent, with a null item, so one
    /// stale row does not break the whole inventory. The date goes out as Unix milliseconds.
    /// </summary>
    public static object Owned(OwnedItem owned) => new Dictionary<string, object?>
    {
        [InventoryItemKeys.Id] = owned.Id,
        [InventoryItemKeys.Item] = ItemCatalogue.Find(owned.ItemId) is { } item ? Item(item) : null,
        [InventoryItemKeys.Order] = 0,
        [InventoryItemKeys.BuyDate] = owned.BuyDate.ToUnixTimeMilliseconds(),
        [InventoryItemKeys.BeingUsed] = owned.BeingUsed,
        [InventoryItemKeys.CanBeUsed] = true,
    };

    public static WireObject Update(OwnedItem owned) => new() { [ServerEvents.Lobby.InventoryItemKeys.Item] = owned.ItemId, [ServerEvents.Lobby.InventoryItemKeys.InventoryItem] = owned.Id };

    /// <summary>
    /// What a match draws: a pawn skin's address holds its name, and a dice skin's ends with it. A chat colour carries its colour code
    /// and the copy it comes from, which the chat's settings compare with the colour they show.
    /// </summary>
    public static WireObject Benefit(CatalogueItem item, long copyId = 0)
    {
        // For a chat colour the graphic is its code, so the skin "chat_Sky_3399FF" gives
        // "#3399FF". For other types ChatColourCode is null and the picture path takes its place.
        var benefit = new WireObject
        {
            [ServerEvents.BenefitKeys.Type] = 0,
            [ServerEvents.BenefitKeys.Description] = BenefitIdOf(ItemCatalogue.EquipmentTypeOf(item)),
            [ServerEvents.BenefitKeys.Graphic] = ItemCatalogue.ChatColourCode(item) ?? GraphicOf(item),
        };
        // Zero, the default, means that no particular copy is known, and the key is then left out
        // altogether.
        if (copyId > 0)
        {
            benefit[ServerEvents.BenefitKeys.InventoryItem] = copyId;
        }

        return benefit;
    }

    private static object PriceOf(CatalogueItem item, Economy.Money price) => new Dictionary<string, object?>
    {
        [ItemPriceKeys.Id] = new Dictionary<string, object?>
        {
            [ItemPriceIdKeys.IdCurrencyType] = (int)price.Currency, [ItemPriceIdKeys.PriceOption] = 0, [ItemPriceIdKeys.IdItem] = item.Id,
        },
        [ItemPriceKeys.Price] = price.Amount,
        [ItemPriceKeys.CurrencyType] = CurrencyWord(price),
    };

    private static object BenefitOf(CatalogueItem item, string equipmentType) => new Dictionary<string, object?>
    {
        [BenefitKeys.Id] = item.Id,
        [BenefitKeys.Description] = BenefitIdOf(equipmentType),
        [BenefitKeys.Type] = "GRAPHIC",
        [BenefitKeys.Value] = GraphicOf(item),
        [BenefitKeys.Amount] = 1,
    };

    public static object EquipmentType(string id) => new Dictionary<string, object?> { [EquipmentTypeKeys.Id] = id };

    /// <summary>
    /// The paths made here are the ones ItemPictures.FindSvg takes apart, so a folder renamed here
    /// must be renamed there too. The skin "fox" of type "avatar" gives "items/avatars/fox". A type
    /// without an arm of its own lands in the parts folder.
    /// </summary>
    public static string GraphicOf(CatalogueItem item) => ItemCatalogue.EquipmentTypeOf(item) switch
    {
        "pawntype" => $"items/pawns/{item.Skin}",
        "durored.dicetype" => $"items/dice/{item.Skin}",
        ItemCatalogue.Avatar => $"items/avatars/{item.Skin}",
        ItemCatalogue.ChatColor => $"items/chat/{item.Skin}",
        _ => $"items/parts/{item.Skin}",
    };

    private static string BenefitIdOf(string equipmentType) => equipmentType switch
    {
        "pawntype" => "durored.pawntype",
        "durored.dicetype" => "durored.dicetype",
        ItemCatalogue.Avatar => "lobby.avatar",
        ItemCatalogue.ChatColor => "lobby.chat.color",
        _ => "lobby.item",
    };

    /// <summary>
    /// Only coins are tested for, so any other currency is sent as "CREDITS".
    /// </summary>
    private static string CurrencyWord(Economy.Money price) => price.Currency == Economy.Currency.Coins ? "COINS" : "CREDITS";
}
