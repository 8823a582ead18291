using System.Text.RegularExpressions;
using Korvane.SDK.Services.RestCommon.Model.Benefits;
using Newtonsoft.Json;

namespace Korvane.SDK.Services.RestCommon.Model.Items;

/// <summary>What names an item: its catalogue id, or for an owned copy its inventory id.</summary>
public interface IItemReference
{
    int Id { get; }
}

public interface IItem : IItemReference
{
    GraphicResource? StoreGraphic { get; }

    int MaxUses { get; }

    ItemTranslated? Translated { get; }

    List<ItemCurrencyPrice>? ItemCurrencyPrices { get; }

    List<Benefit>? Benefits { get; }

    List<EquipmentType>? EquipmentTypes { get; }

    ItemPart? ItemPart { get; }

    int RequiredAmountOfParts { get; }

    bool IsEquipable { get; }

    bool HasEquipmentType(string text);

    bool MatchEquipmentType(string pattern);

    Rarity GetRarity();
}

/// <summary>A catalogue item, read from a key/value tree by its keys or from a REST body by its property names.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class Item : Hashable, IItem
{
    [HashableField("id", -1)] public int Id { get; set; }

    [HashableField("storeGraphic")] public GraphicResource? StoreGraphic { get; set; }

    [JsonProperty("IsEquipable")]
    [HashableField("equipable")] public bool IsEquipable { get; set; }

    [HashableField("maxUses", -1)] public int MaxUses { get; set; }

    [HashableField("translated")] public ItemTranslated? Translated { get; set; }

    [HashableField("itemCurrencyPrices")] public List<ItemCurrencyPrice>? ItemCurrencyPrices { get; set; }

    [HashableField("benefits")] public List<Benefit>? Benefits { get; set; }

    [HashableField("equipmentTypes")] public List<EquipmentType>? EquipmentTypes { get; set; }

    [HashableField("itemPart")] public ItemPart? ItemPart { get; set; }

    [HashableField("requiredAmountOfParts")] public int RequiredAmountOfParts { get; set; }

    public bool HasEquipmentType(string text) =>
        EquipmentTypes?.Exists(type => type.Id is { Length: > 0 } id && id.Contains(text, StringComparison.Ordinal)) ?? false;

    public bool MatchEquipmentType(string pattern) =>
        EquipmentTypes?.Exists(type => type.Id is { Length: > 0 } id && Regex.IsMatch(id, pattern)) ?? false;

    public Rarity GetRarity() => EquipmentTypes?.Select(type => RarityUtils.GetRarityFromEquipmentType(type.Id))
        .FirstOrDefault(rarity => rarity != Rarity.None, Rarity.None) ?? Rarity.None;
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class ItemTranslated : Hashable
{
    /// <summary>The display name.</summary>
    [HashableField("shortDescription")] public string? ShortDescription { get; set; }

    /// <summary>The long text; on a locked item, how to unlock it.</summary>
    [HashableField("description")] public string? Description { get; set; }

    [HashableField("emptyTranslationFields")] public bool EmptyTranslationFields { get; set; }
}

/// <summary>A slot, rarity or kind tag of an item, such as "pawntype" or "rarity.epic".</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class EquipmentType : Hashable
{
    [HashableField("id")] public string? Id { get; set; }

    [HashableField("color")] public string? Color { get; set; }

    [HashableField("hidden")] public bool Hidden { get; set; }
}

public sealed class ItemCurrencyPrice
{
    public CurrencyPricesId? Id { get; set; }

    public int Price { get; set; }

    /// <summary>A currency word such as "COINS".</summary>
    public string? CurrencyType { get; set; }
}

public sealed class CurrencyPricesId
{
    public int IdCurrencyType { get; set; }

    /// <summary>0 is the plain price; other numbers are alternatives.</summary>
    public int PriceOption { get; set; }

    public int IdItem { get; set; }
}

/// <summary>The catalogue item that is one part of an item assembled from parts.</summary>
public sealed class ItemPart
{
    public int Id { get; set; }
}

public sealed class Equipped
{
    public string? Id { get; set; }

    public List<EquipmentType>? EquipmentTypes { get; set; }
}

public sealed class UnUseResult
{
    public string? Result { get; set; }
}
