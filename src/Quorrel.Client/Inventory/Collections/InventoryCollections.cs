/*
 * Holds the player's inventory as JSON delivers it: a list of groups and, beside it, a dictionary
 * of the owned copies in each group. The two halves are joined by id, so the copies of group 7 are
 * found under the key "7". The group and root types bind through explicit key constants, while
 * InventoryItem has no such attributes and binds by its property names, so renaming one of those
 * changes what is read. ToString prints both halves for diagnosis.
 */
using System.Text;
using Newtonsoft.Json;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Korvane.SDK.Services.Feature.Items.Inventory;

public interface IInventoryItem : IItemReference
{
    Equipped? Equipped { get; }

    Item? Item { get; }

    int Order { get; }

    long BuyDate { get; }

    long? UsedDate { get; }

    bool BeingUsed { get; }

    long? DurationDate { get; }

    int? RemainingGames { get; }

    int? RemainingUses { get; }

    long? RemainingTime { get; }

    bool CanBeUsed { get; }
}

/// <summary>One owned copy of a catalogue item. Its id is the copy's, not the item's.</summary>
public sealed class InventoryItem : IInventoryItem
{
    /// <summary>
    /// The inventory events and the view models carry this id as a long, so widen this one when
    /// matching a copy against them. The catalogue id is Item.Id.
    /// </summary>
    public int Id { get; set; }

    public Equipped? Equipped { get; set; }

    public Item? Item { get; set; }

    public int Order { get; set; }

    public long BuyDate { get; set; }

    /// <summary>
    /// The nullable members stay null when the JSON omits them, whereas Order and BuyDate fall back
    /// to 0 and the flags to false.
    /// </summary>
    public long? UsedDate { get; set; }

    /// <summary>The item is equipped.</summary>
    public bool BeingUsed { get; set; }

    public long? DurationDate { get; set; }

    public int? RemainingGames { get; set; }

    public int? RemainingUses { get; set; }

    public long? RemainingTime { get; set; }

    public bool CanBeUsed { get; set; }
}

/// <summary>One group of the player's inventory.</summary>
public sealed class EquipmentTypeInventoryOrder
{
    [JsonProperty(WebRoutes.Web.EquipmentTypeInventoryOrderKeys.Id)] public int Id { get; set; }

    [JsonProperty(WebRoutes.Web.EquipmentTypeInventoryOrderKeys.EquipmentType)] public EquipmentType? EquipmentType { get; set; }

    [JsonProperty(WebRoutes.Web.EquipmentTypeInventoryOrderKeys.Order)] public int Order { get; set; }

    [JsonProperty(WebRoutes.Web.EquipmentTypeInventoryOrderKeys.Translated)] public ItemTranslated? Translated { get; set; }
}

/// <summary>The player's inventory, grouped by equipment type.</summary>
public sealed class InventoryCollections
{
    [JsonProperty(WebRoutes.Web.InventoryItemsInventoryAnswerKeys.EquipmentTypeInventoryOrders)] public List<EquipmentTypeInventoryOrder>? EquipmentTypeInventoryOrders { get; set; }

    /// <summary>Keyed by the decimal text of a group's id.</summary>
    [JsonProperty(WebRoutes.Web.InventoryItemsInventoryAnswerKeys.InventoryByEquipmentTypeOrder)] public Dictionary<string, List<InventoryItem>>? InventoryByEquipmentTypeOrder { get; set; }

    /// <summary>
    /// A missing list or dictionary prints as its bare heading. A null name interpolates as
    /// nothing, so group 3 without a translation gives "-- 3 | ".
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder("- EquipmentTypeInventoryOrders:\n");
        foreach (var group in EquipmentTypeInventoryOrders ?? [])
        {
            text.Append($"-- {group.Id} | {group.Translated?.ShortDescription}\n");
        }

        text.Append("- InventoryByEquipmentTypeOrder:\n");
        foreach (var (key, items) in InventoryByEquipmentTypeOrder ?? [])
        {
            text.Append($"-- {key}:\n");
            foreach (var item in items)
            {
                text.Append($"--- {item.Id} | {item.Item?.Translated?.ShortDescription}\n");
            }
        }

        return text.ToString();
    }
}
