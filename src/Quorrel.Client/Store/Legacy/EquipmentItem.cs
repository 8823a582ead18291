/*
 * Gives typed views over the legacy store's untyped replies: catalogue items with their equipment
 * types, pictures and selling packs, and two kinds of inventory entry. The properties look their
 * value up in the wrapped source when they are read, passing a default such as -1, 0 or empty text
 * for a value that is not there. Nested objects are wrapped on the way, so an inventory entry
 * leads to its item and from there to the type ids, which decide both an item's category and a
 * ticket's level.
 */
using Quorrel.Inventory;

namespace Quorrel.Store;

public enum CategoryType
{
    COMMON = 0,
    UNCOMMON = 1,
    RARE = 2,
}

/// <summary>A catalogue item of the legacy store, read from its untyped replies.</summary>
public class EquipmentItem(object? source) : SFSObjectWrapper<EquipmentItem>(source)
{
    public int Id => GetInt(WebRoutes.Web.ItemKeys.Id, -1);

    /// <summary>
    /// The collection is wrapped again at each read, so keep the list when it is needed more than
    /// once.
    /// </summary>
    public List<EquipmentTypes> Types => EquipmentTypes.CreateFromArray(GetCollection(WebRoutes.Web.ItemKeys.EquipmentTypes));

    /// <summary>
    /// Reads the same key as Types; Category takes its ids from here, while GetLevel goes through
    /// Types.
    /// </summary>
    public List<EquipmentTypeApiRest> EquipmentTypesApiRest => EquipmentTypeApiRest.CreateFromArray(GetCollection(WebRoutes.Web.ItemKeys.EquipmentTypes));

    public StoreGraphicApiRest? StoreGraphicApiRest => StoreGraphicApiRest.CreateOrNull(GetObject(WebRoutes.Web.ItemKeys.StoreGraphic));

    /// <summary>The pack that sells the item.</summary>
    public CurrencyPackItem? CurrencyPack => CurrencyPackItem.CreateOrNull(GetObject("currencyPack"));

    // "UNCOMMON" is tested first, as it holds "COMMON".
    public CategoryType Category => EquipmentTypesApiRest.Select(type => type.Id) switch
    {
        var ids => ids.Select(id => id.Contains("UNCOMMON", StringComparison.Ordinal) ? CategoryType.UNCOMMON
                : id.Contains("COMMON", StringComparison.Ordinal) ? CategoryType.COMMON
                : id.Contains("RARE", StringComparison.Ordinal) ? CategoryType.RARE
                : (CategoryType?)null)
            .FirstOrDefault(category => category is not null) ?? CategoryType.COMMON,
    };

    /// <summary>
    /// Only the ids are compared, so items without one share -1 and count as equal to one another.
    /// </summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj is EquipmentItem other && other.Id == Id);

    /// <summary>
    /// Must stay in step with Equals: equal ids have to give equal hashes for sets and dictionaries
    /// to find an item.
    /// </summary>
    public override int GetHashCode() => Id;
}

public class EquipmentTypes(object? source) : SFSObjectWrapper<EquipmentTypes>(source)
{
    public string Id => GetString(WebRoutes.Web.EquipmentTypeKeys.Id, "") ?? "";
}

/// <summary>An item's store picture.</summary>
public class StoreGraphicApiRest(object? source) : SFSObjectWrapper<StoreGraphicApiRest>(source)
{
    public string Name => GetString(WebRoutes.Web.GraphicResourceKeys.Name, "") ?? "";

    public string Path => GetString(WebRoutes.Web.GraphicResourceKeys.Path, "") ?? "";
}

/// <summary>The pack that sells an item, by uid.</summary>
public class CurrencyPackItem(object? source) : SFSObjectWrapper<CurrencyPackItem>(source)
{
    public string Uid => GetString("uid", "") ?? "";
}

/// <summary>An inventory entry that has uses, such as a ticket.</summary>
public class EquipmentInventoryItem(object? source) : SFSObjectWrapper<EquipmentInventoryItem>(source)
{
    public long Id => GetLong(WebRoutes.Web.InventoryItemKeys.Id, 0);

    public int RemainingUses => GetInt(WebRoutes.Web.InventoryItemKeys.RemainingUses, 0);

    /// <summary>
    /// An entry without an item still gives an item object, so GetLevel can walk its types without
    /// a null check.
    /// </summary>
    public EquipmentItem Item => EquipmentItem.CreateOrEmpty(GetObject(WebRoutes.Web.InventoryItemKeys.Item) ?? (WrapperType == DataType.Hashtable ? new System.Collections.Hashtable() : null));

    /// <summary>The first number in the item's type ids: ticket.level3.reward is level 3.</summary>
    public int GetLevel()
    {
        foreach (var type in Item.Types)
        {
            // Only the first run of ASCII digits counts: "a12.b7" gives "12", and the 7 is not
            // looked at.
            var digits = new string(type.Id.SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit).ToArray());
            // Digits too large for an int fail to parse, and the search goes on with the next
            // type.
            if (digits.Length > 0 && int.TryParse(digits, System.Globalization.CultureInfo.InvariantCulture, out var level))
            {
                return level;
            }
        }

        // Zero stands for "no number found" as well as for a type whose number is 0.
        return 0;
    }
}

/// <summary>An inventory entry that can be put in use, such as a chat colour.</summary>
public class UserInventoryItem(object? source) : SFSObjectWrapper<UserInventoryItem>(source)
{
    public long Id => GetLong(WebRoutes.Web.InventoryItemKeys.Id, -1);

    public bool BeingUsed => GetBool(WebRoutes.Web.InventoryItemKeys.BeingUsed, false);

    public EquipmentItem? Item => EquipmentItem.CreateOrNull(GetObject(WebRoutes.Web.InventoryItemKeys.Item));

    public InventoryEquipped? EquipmentType => InventoryEquipped.CreateOrNull(GetObject("equipmentType"));
}

public class InventoryEquipped(object? source) : SFSObjectWrapper<InventoryEquipped>(source);
