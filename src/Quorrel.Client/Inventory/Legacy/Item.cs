/*
 * Reads the older store's answers through typed views over server hashes. Properties look their
 * values up in the hash when asked, and InventoryItem alone keeps what it built, its Item. An Item
 * weighs its two optional prices against the player's balances to tell whether it can be bought
 * and in which currency. Equipment types come as text or as objects, so Item reads the two forms
 * apart and GetEquipmentTypes picks one of them for its list of ids.
 */
using System.Globalization;

namespace KorvaneLib;

/// <summary>Where an item applies, as a number on the wire.</summary>
public enum ItemScope
{
    /// <summary>
    /// ScopeFromInt casts straight from the number and ToInt checks the same range, so the values
    /// must run from 0 without gaps, and a scope added at the end needs both bounds raised.
    /// </summary>
    Global = 0,
    Lobby = 1,
    Game = 2,
}

/// <summary>The older catalogue item, a view over a server hash. Two items with the same id are equal.</summary>
public sealed class Item(object? source) : SFSObjectWrapper<Item>(source), Korvane.SDK.Services.RestCommon.Model.Items.IItemReference
{
    public int Id => GetInt(Commands.Store.ItemAnswerKeys.Id, -1);

    public string Title => GetString(Commands.Store.ItemAnswerKeys.Title, "") ?? "";

    public string Description => GetString(Commands.Store.ItemAnswerKeys.Description, "") ?? "";

    public Translation? Translated => Translation.CreateOrNull(GetObject(WebRoutes.Web.ItemKeys.Translated));

    public int? CostCoins => GetInt(Commands.Store.ItemAnswerKeys.CostCoins, (int?)null);

    public int? CostCredits => GetInt(Commands.Store.ItemAnswerKeys.CostCredits, (int?)null);

    public int MaxUses => GetInt(Commands.Store.ItemAnswerKeys.MaxUses, 0);

    public string? StoreGraphic => GetObject(WebRoutes.Web.ItemKeys.StoreGraphic) as string;

    /// <summary>
    /// The same key holds either text or an object. Text belongs to StoreGraphic and gives null
    /// here, so at most one of the two properties has a value.
    /// </summary>
    public StoreGraphicApiRest? StoreGraphicApiRest => GetObject(WebRoutes.Web.ItemKeys.StoreGraphic) is string ? null : StoreGraphicApiRest.CreateOrNull(GetObject(WebRoutes.Web.ItemKeys.StoreGraphic));

    /// <summary>
    /// Null both when the key is missing and when its number is outside 0 to 2: a 3 on the wire
    /// gives null, not an undefined enum value.
    /// </summary>
    public ItemScope? Scope => ContainsKey(Commands.Store.ItemAnswerKeys.Scope) ? ScopeFromInt(GetInt(Commands.Store.ItemAnswerKeys.Scope, -1)) : null;

    public string[] EquipmentTypes => GetCollection(Commands.Store.ItemAnswerKeys.EquipmentTypes)?.OfType<string>().ToArray() ?? [];

    /// <summary>
    /// Text entries are dropped before the wrappers are built, since EquipmentTypes reads that
    /// form.
    /// </summary>
    public List<EquipmentTypeApiRest> EquipmentTypesApiRest =>
        EquipmentTypeApiRest.CreateFromArray(GetCollection(WebRoutes.Web.ItemKeys.EquipmentTypes)?.Cast<object>().Where(entry => entry is not string).ToList());

    public static ItemScope? ScopeFromInt(int number) => number is >= 0 and <= 2 ? (ItemScope)number : null;

    public static int ToInt(ItemScope scope) => scope is >= ItemScope.Global and <= ItemScope.Game ? (int)scope : -1;

    /// <summary>
    /// Null means that the item has no price in that currency. Any currency other than coins is
    /// answered with the credits price.
    /// </summary>
    public long? GetCost(CurrencyType currency) => currency == CurrencyType.Coins ? CostCoins : CostCredits;

    /// <summary>
    /// One affordable price is enough. A missing price never matches, so an item with neither price
    /// cannot be bought.
    /// </summary>
    public bool CanBuy(UserVariables user) => (CostCoins is { } coins && user.Coins >= coins) || (CostCredits is { } credits && user.Credits >= credits);

    public bool CanBuy() => GameClient.Current?.Player.UserVariables is { } user && CanBuy(user);

    /// <summary>
    /// Without a current player no balance can be compared, so the preferred currency stands, with
    /// 0 for a missing price.
    /// </summary>
    public (CurrencyType Currency, long Amount)? GetBestCurrency(CurrencyType preferred) => GameClient.Current?.Player.UserVariables is { } user
        ? GetBestCurrency(user, preferred)
        : (preferred, GetCost(preferred) ?? 0);

    /// <summary>The preferred price, unless the player can buy the item but not in that currency: then the other one.</summary>
    public (CurrencyType Currency, long Amount) GetBestCurrency(UserVariables user, CurrencyType preferred)
    {
        var (currency, price) = (preferred, GetCost(preferred) ?? 0);
        // With prices of 500 coins and 10 credits, a player who holds 300 coins and 20 credits and
        // prefers coins can buy only with credits, so the answer becomes credits and 10. If
        // neither price can be paid, the preferred one stays.
        if (CanBuy(user) && !user.HasEnoughCurrency(currency, price))
        {
            currency = CurrencyTypeConv.Inverse(currency);
            price = GetCost(currency) ?? 0;
        }

        return (currency, price);
    }

    /// <summary>
    /// Text ids win: the object form is used only when there is no text entry, and the two are
    /// never merged.
    /// </summary>
    public List<string> GetEquipmentTypes() => EquipmentTypes.Length > 0 ? [.. EquipmentTypes] : [.. EquipmentTypesApiRest.Select(type => type.Id)];

    /// <summary>
    /// Takes the first equipment type whose id gives a rarity other than None, so the order of the
    /// types decides when several have one.
    /// </summary>
    public Korvane.SDK.Services.RestCommon.Model.Items.Rarity GetRarity() => EquipmentTypesApiRest
        .Select(type => Korvane.SDK.Services.RestCommon.Model.Items.RarityUtils.GetRarityFromEquipmentType(type.Id))
        .FirstOrDefault(rarity => rarity != Korvane.SDK.Services.RestCommon.Model.Items.Rarity.None, Korvane.SDK.Services.RestCommon.Model.Items.Rarity.None);

    public override bool Equals(object? obj) => obj is not null && (ReferenceEquals(this, obj) || (obj.GetType() == GetType() && ((Item)obj).Id == Id));

    /// <summary>
    /// Equals compares the id as well, so equal items share a hash code.
    /// </summary>
    public override int GetHashCode() => Id;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "<{0} id: {1}, EquipmentType: {2}, costCoins: {3}, costCredits: {4}>",
        GetType().Name, Id, string.Concat(EquipmentTypes.Select(type => type + ";")), CostCoins, CostCredits);
}

/// <summary>One owned copy of an older catalogue item.</summary>
public sealed class InventoryItem(object? source) : SFSObjectWrapper<InventoryItem>(source)
{
    private Item? item;

    public long Id => GetLong(WebRoutes.Web.InventoryItemKeys.Id, -1);

    /// <summary>
    /// Built on the first read and then kept, so later reads return the same object. A null is not
    /// kept, and the next read tries again.
    /// </summary>
    public Item? Item => item ??= Item.CreateOrNull(GetObject(WebRoutes.Web.InventoryItemKeys.Item));

    /// <summary>
    /// Compares the whole content as JSON, so two copies with one id but different fields are not
    /// equal. Both sides are serialised on each such comparison, which is costly in long lists.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is not null && (ReferenceEquals(this, obj) || (obj.GetType() == GetType() && ((InventoryItem)obj).ToJson() == ToJson()));

    /// <summary>
    /// Keeps the low 32 bits of the id: 4294967297 gives 1. Ids that collide this way are still
    /// told apart by Equals.
    /// </summary>
    public override int GetHashCode() => unchecked((int)Id);
}

/// <summary>The answer of "store.inventory".</summary>
public sealed class Inventory(object? source) : SFSObjectWrapper<Inventory>(source)
{
    /// <summary>
    /// Null means that the answer held no list, which callers can tell from an empty inventory.
    /// </summary>
    public List<InventoryItem>? Items => GetCollection(Commands.Store.InventoryAnswerKeys.Inventory) is { } items ? InventoryItem.CreateFromArray(items) : null;

    public int? RequestId => GetInt(Commands.Store.InventoryAnswerKeys.Request, 0);

    public ItemScope? Scope => ContainsKey(Commands.Store.InventoryAnswerKeys.Scope) ? Item.ScopeFromInt(GetInt(Commands.Store.InventoryAnswerKeys.Scope, -1)) : null;
}

/// <summary>One equipment type of an item, in object form.</summary>
public sealed class EquipmentTypeApiRest(object? source) : SFSObjectWrapper<EquipmentTypeApiRest>(source)
{
    public enum TypeEnum
    {
        Unsupported = -1,
        GiftCard = 0,
        Pairs = 1,
        Turbo = 2,
        Avatar = 3,
        Fragment = 4,
        Pawn = 5,
        Dice = 6,
    }

    public string Id => GetString(WebRoutes.Web.EquipmentTypeKeys.Id, "") ?? "";

    /// <summary>
    /// Exact, case-sensitive ids are tried first and the gift card prefix after them; what matches
    /// neither is Unsupported.
    /// </summary>
    public TypeEnum Type => Id switch
    {
        "lobby.pair.game" => TypeEnum.Pairs,
        "lobby.fast.game" => TypeEnum.Turbo,
        "avatar" => TypeEnum.Avatar,
        "item.part" => TypeEnum.Fragment,
        "pawntype" => TypeEnum.Pawn,
        "durored.dicetype" => TypeEnum.Dice,
        _ when IsGiftCard() => TypeEnum.GiftCard,
        _ => TypeEnum.Unsupported,
    };

    public bool IsGiftCard() => Id.StartsWith("giftcard", StringComparison.Ordinal);
}

/// <summary>The legacy store's summary of some equipment types: the player's entries and the catalogue's items.</summary>
public sealed class EquipmentTypeSummary(object? source) : SFSObjectWrapper<EquipmentTypeSummary>(source)
{
    /// <summary>
    /// The list is built again on each read, so keep the result in a variable when it is needed
    /// more than once.
    /// </summary>
    public List<EquipmentInventoryItem> PlayerInventory => EquipmentInventoryItem.CreateFromArray(GetCollection(WebRoutes.Web.EquipmentTypeSummaryKeys.Inventory));

    public List<EquipmentItem> Items => EquipmentItem.CreateFromArray(GetCollection(WebRoutes.Web.EquipmentTypeSummaryKeys.Items));
}

public static class EquipmentTypeUtils
{
    /// <summary>
    /// False for a null summary as well as for an empty list, which lets HasValidInventoryItem read
    /// the first entry after this check.
    /// </summary>
    public static bool HasAnyInventoryItem(EquipmentTypeSummary? summary) => summary?.PlayerInventory is { Count: > 0 };

    /// <summary>Callers spend the first entry as a ticket.</summary>
    public static bool HasValidInventoryItem(EquipmentTypeSummary? summary) =>
        HasAnyInventoryItem(summary) && summary!.PlayerInventory[0].Item is not null;
}
