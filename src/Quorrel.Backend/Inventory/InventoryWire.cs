using Quorrel.GameServer;

namespace Quorrel.Backend.Inventory;

/// <summary>One copy that a player owns.</summary>
public sealed record OwnedItem(long Id, int ItemId, bool BeingUsed, DateTimeOffset BuyDate);

/// <summary>The catalogue and the inventory as the client's records read them.</summary>
internal static class InventoryWire
{
    public static object Item(CatalogueItem item)
    {
        var type = ItemCatalogue.EquipmentTypeOf(item);
        return new Dictionary<string, object?>
        {
            ["id"] = item.Id,
            ["storeGraphic"] = new { id = item.Id, name = item.Skin, path = GraphicOf(item) },
            ["isEquipable"] = !item.IsPart,
            ["maxUses"] = -1,
            ["translated"] = new { shortDescription = item.Name.ToString(), description = item.Description.ToString(), emptyTranslationFields = false },
            ["itemCurrencyPrices"] = item.Price is { } price
                ? new[] { new { id = new { idCurrencyType = (int)price.Currency, priceOption = 0, idItem = item.Id }, price = price.Amount, currencyType = CurrencyWord(price) } }
                : Array.Empty<object>(),
            ["benefits"] = item.IsPart ? Array.Empty<object>() : new[] { new { id = item.Id, description = BenefitIdOf(type), type = "GRAPHIC", value = GraphicOf(item), amount = 1 } },
            ["equipmentTypes"] = new[] { new { id = type }, new { id = item.Rarity } },
            ["itemPart"] = item.Part is { } part ? new { id = part } : null,
            ["requiredAmountOfParts"] = item.Parts,
        };
    }

    public static object Owned(OwnedItem owned) => new Dictionary<string, object?>
    {
        ["id"] = owned.Id,
        ["item"] = ItemCatalogue.Find(owned.ItemId) is { } item ? Item(item) : null,
        ["order"] = 0,
        ["buyDate"] = owned.BuyDate.ToUnixTimeMilliseconds(),
        ["beingUsed"] = owned.BeingUsed,
        ["canBeUsed"] = true,
    };

    public static WireObject Update(OwnedItem owned) => new() { [ServerEvents.Lobby.InventoryItemKeys.Item] = owned.ItemId, [ServerEvents.Lobby.InventoryItemKeys.InventoryItem] = owned.Id };

    /// <summary>
    /// What a match draws: a pawn skin's address holds its name, and a dice skin's ends with it. A chat colour carries its colour code
    /// and the copy it comes from, which the chat's settings compare with the colour they show.
    /// </summary>
    public static WireObject Benefit(CatalogueItem item, long copyId = 0)
    {
        var benefit = new WireObject
        {
            [ServerEvents.BenefitKeys.Type] = 0,
            [ServerEvents.BenefitKeys.Description] = BenefitIdOf(ItemCatalogue.EquipmentTypeOf(item)),
            [ServerEvents.BenefitKeys.Graphic] = ItemCatalogue.ChatColourCode(item) ?? GraphicOf(item),
        };
        if (copyId > 0)
        {
            benefit[ServerEvents.BenefitKeys.InventoryItem] = copyId;
        }

        return benefit;
    }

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

    private static string CurrencyWord(Economy.Money price) => price.Currency == Economy.Currency.Coins ? "COINS" : "CREDITS";
}
