using System.Text.RegularExpressions;
using Korvane.SDK.Services.RestCommon.Model.Benefits;
using Newtonsoft.Json;
using Quorrel.GameServer;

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
    [HashableField(WebRoutes.Web.ItemKeys.Id, -1)] public int Id { get; set; }

    [HashableField(WebRoutes.Web.ItemKeys.StoreGraphic)] public GraphicResource? StoreGraphic { get; set; }

    [JsonProperty(WebRoutes.Web.ItemKeys.IsEquipable)]
    [HashableField("equipable")] public bool IsEquipable { get; set; }

    [HashableField(WebRoutes.Web.ItemKeys.MaxUses, -1)] public int MaxUses { get; set; }

    [HashableField(WebRoutes.Web.ItemKeys.Translated)] public ItemTranslated? Translated { get; set; }

    [HashableField(WebRoutes.Web.ItemKeys.ItemCurrencyPrices)] public List<ItemCurrencyPrice>? ItemCurrencyPrices { get; set; }

    [HashableField(WebRoutes.Web.ItemKeys.Benefits)] public List<Benefit>? Benefits { get; set; }

    [HashableField(WebRoutes.Web.ItemKeys.EquipmentTypes)] public List<EquipmentType>? EquipmentTypes { get; set; }

    [HashableField(WebRoutes.Web.ItemKeys.ItemPart)] public ItemPart? ItemPart { get; set; }

    [HashableField(WebRoutes.Web.ItemKeys.RequiredAmountOfParts)] public int RequiredAmountOfParts { get; set; }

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
    [HashableField(WebRoutes.Web.ItemTranslatedKeys.ShortDescription)] public string? ShortDescription { get; set; }

    /// <summary>The long text; on a locked item, how to unlock it.</summary>
    [HashableField(WebRoutes.Web.ItemTranslatedKeys.Description)] public string? Description { get; set; }

    [HashableField(WebRoutes.Web.ItemTranslatedKeys.EmptyTranslationFields)] public bool EmptyTranslationFields { get; set; }
}

/// <summary>A slot, rarity or kind tag of an item, such as "pawntype" or "rarity.epic".</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class EquipmentType : Hashable
{
    [HashableField(WebRoutes.Web.EquipmentTypeKeys.Id)] public string? Id { get; set; }

    [HashableField("color")] public string? Color { get; set; }

    [HashableField("hidden")] public bool Hidden { get; set; }
}

public sealed class ItemCurrencyPrice
{
    [JsonProperty(WebRoutes.Web.ItemPriceKeys.Id)] public CurrencyPricesId? Id { get; set; }

    [JsonProperty(WebRoutes.Web.ItemPriceKeys.Price)] public int Price { get; set; }

    /// <summary>A currency word such as "COINS".</summary>
    [JsonProperty(WebRoutes.Web.ItemPriceKeys.CurrencyType)] public string? CurrencyType { get; set; }
}

public sealed class CurrencyPricesId
{
    [JsonProperty(WebRoutes.Web.ItemPriceIdKeys.IdCurrencyType)] public int IdCurrencyType { get; set; }

    /// <summary>0 is the plain price; other numbers are alternatives.</summary>
    [JsonProperty(WebRoutes.Web.ItemPriceIdKeys.PriceOption)] public int PriceOption { get; set; }

    [JsonProperty(WebRoutes.Web.ItemPriceIdKeys.IdItem)] public int IdItem { get; set; }
}

/// <summary>The catalogue item that is one part of an item assembled from parts.</summary>
public sealed class ItemPart
{
    [JsonProperty(WebRoutes.Web.ItemPartKeys.Id)] public int Id { get; set; }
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
