/*
 * Pairs inventory request interfaces with the classes that send them to the web API. Callers use
 * SendAsync; the class turns its input into a path or into entries of the parameter table and
 * hands that to GetRequest or PostRequest of its base, which yields the typed answer. Requests
 * with query values derive from ParameterizedRequest, the others directly from ServerRequest. Ids
 * are formatted with the invariant culture so that the device's language cannot alter a path.
 */
using System.Globalization;
using Korvane.SDK.Services.Feature.Items.Inventory;
using Korvane.SDK.Services.RestCommon.Model.Items;
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Inventory;

/// <summary>
/// The counts are keyed by string, so a caller holding an int id must format it before looking it
/// up.
/// </summary>
public interface ICountItemsInInventoryRequest : IServerRequest<List<int>, Dictionary<string, int>>, IService;

public interface IGetInventoryCollectionsRequest : IServerRequest<InventoryCollections>, IService;

/// <summary>
/// The input is a catalogue item, while the answer lists the owned copies of it.
/// </summary>
public interface IFindItemsInInventoryByIdRequest : IServerRequest<IItemReference, List<InventoryItem>>, IService;

public interface IFindItemsInInventoryByEquipmentTypeRequest : IServerRequest<FindInventoryItemsByEquipmentTypeQueryParams, List<InventoryItem>>, IService;

/// <summary>A request that switches one owned copy on or off.</summary>
public interface IToggleInventoryItemRequest<T> : IServerRequest<long, T>, IService;

/// <summary>
/// The long it takes is the id of the owned copy, not of the catalogue item.
/// </summary>
public interface IEquipInventoryItemRequest : IToggleInventoryItemRequest<List<InventoryItem>>;

/// <summary>
/// Also takes the copy's id, but answers with an UnUseResult instead of a list of items.
/// </summary>
public interface IUnuseInventoryItemRequest : IToggleInventoryItemRequest<UnUseResult>;

/// <summary>
/// IgnoreVisibility has three states, and null leaves the choice unstated.
/// </summary>
public sealed record FindInventoryItemsByEquipmentTypeQueryParams(string[] EquipmentTypes, bool? IgnoreVisibility = null);

[method: InjectionPoint]
public sealed class CountItemsInInventoryRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ParameterizedRequest<Dictionary<string, int>>(rest, handler), ICountItemsInInventoryRequest
{
    public FrameTask<Dictionary<string, int>> SendAsync(List<int> input)
    {
        // An empty input still sets the key, to an empty array.
        Parameters["idItems"] = input.Select(id => id.ToString(CultureInfo.InvariantCulture)).ToArray();
        return GetRequest("inventoryItems/countByItems", Parameters);
    }
}

[method: InjectionPoint]
public sealed class GetInventoryCollectionsRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<InventoryCollections>(rest, handler, BackendWebService.WebApi), IGetInventoryCollectionsRequest
{
    public FrameTask<InventoryCollections> SendAsync() => GetRequest("inventoryItems/inventory");
}

[method: InjectionPoint]
public sealed class FindItemsInInventoryByIdRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<List<InventoryItem>>(rest, handler, BackendWebService.WebApi), IFindItemsInInventoryByIdRequest
{
    /// <summary>
    /// Only the Id is read: 7 gives inventoryItems/inventoryItem/7.
    /// </summary>
    public FrameTask<List<InventoryItem>> SendAsync(IItemReference input) =>
        GetRequest($"inventoryItems/inventoryItem/{input.Id.ToString(CultureInfo.InvariantCulture)}");
}

[method: InjectionPoint]
public sealed class FindItemsInInventoryByEquipmentTypeRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ParameterizedRequest<List<InventoryItem>>(rest, handler), IFindItemsInInventoryByEquipmentTypeRequest
{
    public FrameTask<List<InventoryItem>> SendAsync(FindInventoryItemsByEquipmentTypeQueryParams input)
    {
        Parameters["equipmentTypes"] = input.EquipmentTypes;
        // Null is stored too, since the table outlives a send and would otherwise keep the flag of
        // the previous one.
        Parameters["ignoreVisibility"] = input.IgnoreVisibility is { } ignore ? (ignore ? "True" : "False") : null!;
        return GetRequest("inventoryItems/equipmentType", Parameters);
    }
}

[method: InjectionPoint]
public sealed class EquipInventoryItemRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<List<InventoryItem>>(rest, handler, BackendWebService.WebApi), IEquipInventoryItemRequest
{
    /// <summary>
    /// Copy 42 gives inventoryItems/inventory/42/equip.
    /// </summary>
    public FrameTask<List<InventoryItem>> SendAsync(long input) =>
        PostRequest($"inventoryItems/inventory/{input.ToString(CultureInfo.InvariantCulture)}/equip");
}

[method: InjectionPoint]
public sealed class UnuseInventoryItemRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<UnUseResult>(rest, handler, BackendWebService.WebApi), IUnuseInventoryItemRequest
{
    /// <summary>
    /// Mirrors the equip path: copy 42 gives inventoryItems/inventory/42/un-use.
    /// </summary>
    public FrameTask<UnUseResult> SendAsync(long input) =>
        PostRequest($"inventoryItems/inventory/{input.ToString(CultureInfo.InvariantCulture)}/un-use");
}
