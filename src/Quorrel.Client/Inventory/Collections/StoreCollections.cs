/*
 * Holds the store catalogue as JSON delivers it: a list of collections and, beside it, a
 * dictionary of the items in each one. To walk the store, take a collection's Id, turn it into
 * text and look it up in ItemsByCollection, so collection 12 has its items under "12". ToString
 * prints the two halves separately and does not join them.
 */
using System.Text;
using Newtonsoft.Json;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Korvane.SDK.Services.Feature.Items.Store;

/// <summary>One store collection, such as "Pawn Types".</summary>
public sealed class Collection
{
    [JsonProperty(WebRoutes.Web.StoreCollectionKeys.Id)] public int Id { get; set; }

    [JsonProperty(WebRoutes.Web.StoreCollectionKeys.Uid)] public string? Uid { get; set; }

    [JsonProperty(WebRoutes.Web.StoreCollectionKeys.Color)] public string? Color { get; set; }

    [JsonProperty(WebRoutes.Web.StoreCollectionKeys.Active)] public bool Active { get; set; }

    [JsonProperty(WebRoutes.Web.StoreCollectionKeys.AvailableForUser)] public bool AvailableForUser { get; set; }

    [JsonProperty(WebRoutes.Web.StoreCollectionKeys.Translated)] public ItemTranslated? Translated { get; set; }
}

/// <summary>Every catalogue item, grouped by store collection.</summary>
public sealed class StoreCollections
{
    /// <summary>
    /// Null when the JSON has no such key, as is ItemsByCollection; ToString reads either as empty,
    /// and other readers need the same guard.
    /// </summary>
    [JsonProperty(WebRoutes.Web.CollectionsAnswerKeys.Collections)] public List<Collection>? Collections { get; set; }

    /// <summary>Keyed by the decimal text of a collection's id.</summary>
    [JsonProperty(WebRoutes.Web.CollectionsAnswerKeys.ItemsByCollection)] public Dictionary<string, List<Item>>? ItemsByCollection { get; set; }

    public override string ToString()
    {
        var text = new StringBuilder("- Collections:\n");
        foreach (var collection in Collections ?? [])
        {
            text.Append($"-- {collection.Id} | {collection.Uid}\n");
        }

        text.Append("- ItemsByCollection:\n");
        foreach (var (key, items) in ItemsByCollection ?? [])
        {
            text.Append($"-- {key}:\n");
            foreach (var item in items)
            {
                // This id is the catalogue id, unlike the copy id that the inventory's own dump
                // prints in this place.
                text.Append($"--- {item.Id} | {item.Translated?.ShortDescription}\n");
            }
        }

        return text.ToString();
    }
}
