/*
 * Defines the inputs, contracts and implementations of the item store calls: buying an item,
 * finding one or several, and fetching the collections. Each SendAsync turns its input record into
 * a route and parameters, and leaves sending and reading the answer to the inherited GetRequest or
 * PostRequest. ItemQuery formats ids and flags for them, so a change there reaches all the item
 * calls. The collections call takes no input and stands apart from the others.
 */
using System.Globalization;
using Quorrel.Inventory;
using Korvane.SDK.Services.Feature.Items.Store;
using Korvane.SDK.Services.RestCommon.Model.Items;
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Quorrel.Store;

public sealed record BuyItemQueryParams(IItemReference ItemReference, int Quantity, int PriceOption, bool BuyUsingItemParts);

/// <summary>Which parts of the item the answer includes.</summary>
public sealed record FindItemByIdQueryParams(
    IItemReference ItemReference, bool HasBenefits, bool HasItemCurrencyPrice, bool HasCurrencyPack, bool HasStoreCollection, bool HasStoreGraphic);

public sealed record FindMultipleItemsByIdQueryParams(
    List<IItemReference> ItemReferences, bool HasBenefits, bool HasItemCurrencyPrice, bool HasCurrencyPack, bool HasStoreCollection,
    bool HasStoreGraphic);

public interface IBuyItemRequest : IServerRequest<BuyItemQueryParams, List<InventoryItem>>, IService;

public interface IFindItemByIdRequest : IServerRequest<FindItemByIdQueryParams, Item>, IService;

public interface IFindMultipleItemsByIdRequest : IServerRequest<FindMultipleItemsByIdQueryParams, List<Item>>, IService;

public interface IGetStoreCollectionsRequest : IServerRequest<StoreCollections>, IService;

internal static class ItemQuery
{
    /// <summary>
    /// Flags travel as the words "True" and "False", capital first, not as JSON booleans.
    /// </summary>
    public static string Flag(bool value) => value ? "True" : "False";

    /// <summary>
    /// The argument order matters: five bools in a row compile in any order, so callers must pass
    /// benefits, price, pack, collection, graphic.
    /// </summary>
    public static void Flags(Dictionary<string, object> parameters, bool benefits, bool price, bool pack, bool collection, bool graphic)
    {
        parameters["hasBenefits"] = Flag(benefits);
        parameters["hasItemCurrencyPrice"] = Flag(price);
        parameters["hasCurrencyPack"] = Flag(pack);
        parameters["hasStoreCollection"] = Flag(collection);
        parameters["hasStoreGraphic"] = Flag(graphic);
    }

    /// <summary>
    /// Invariant culture keeps the id's text independent of the device's language settings.
    /// </summary>
    public static string Id(IItemReference reference) => reference.Id.ToString(CultureInfo.InvariantCulture);
}

[method: InjectionPoint]
public sealed class BuyItemRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ParameterizedRequest<List<InventoryItem>>(rest, handler), IBuyItemRequest
{
    /// <summary>
    /// The options go out as parameters and the body is an empty JSON object. For item 42 the route
    /// is "items/42/buy".
    /// </summary>
    public FrameTask<List<InventoryItem>> SendAsync(BuyItemQueryParams input)
    {
        Parameters["quantity"] = input.Quantity.ToString(CultureInfo.InvariantCulture);
        Parameters["priceOption"] = input.PriceOption.ToString(CultureInfo.InvariantCulture);
        Parameters["buyUsingItemParts"] = ItemQuery.Flag(input.BuyUsingItemParts);
        return PostRequest($"items/{ItemQuery.Id(input.ItemReference)}/buy", Parameters, "{}");
    }
}

[method: InjectionPoint]
public sealed class FindItemByIdRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ParameterizedRequest<Item>(rest, handler), IFindItemByIdRequest
{
    public FrameTask<Item> SendAsync(FindItemByIdQueryParams input)
    {
        // Every flag is written on each call, so the result does not depend on which parts an
        // earlier call asked for.
        ItemQuery.Flags(Parameters, input.HasBenefits, input.HasItemCurrencyPrice, input.HasCurrencyPack, input.HasStoreCollection, input.HasStoreGraphic);
        return GetRequest($"items/{ItemQuery.Id(input.ItemReference)}", Parameters);
    }
}

[method: InjectionPoint]
public sealed class FindMultipleItemsByIdRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ParameterizedRequest<List<Item>>(rest, handler), IFindMultipleItemsByIdRequest
{
    public FrameTask<List<Item>> SendAsync(FindMultipleItemsByIdQueryParams input)
    {
        // Starts from an empty set, so just the ids and the five flags below are sent.
        Parameters.Clear();
        // One string per reference, in list order and with duplicates kept: ids 7 and 12 give "7",
        // "12".
        Parameters["idItems"] = input.ItemReferences.Select(ItemQuery.Id).ToArray();
        ItemQuery.Flags(Parameters, input.HasBenefits, input.HasItemCurrencyPrice, input.HasCurrencyPack, input.HasStoreCollection, input.HasStoreGraphic);
        return GetRequest("items", Parameters);
    }
}

[method: InjectionPoint]
public sealed class GetStoreCollectionsRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<StoreCollections>(rest, handler, BackendWebService.WebApi), IGetStoreCollectionsRequest
{
    public FrameTask<StoreCollections> SendAsync() => GetRequest("collections");
}
