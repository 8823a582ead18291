/*
 * Fetches inventory items by equipment type, passing the filter as query parameters.
 */
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Inventory;

[method: InjectionPoint]
public sealed class FindItemsInInventoryByEquipmentTypeRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ParameterizedRequest<List<InventoryItem>>(rest, handler), IFindItemsInInventoryByEquipmentTypeRequest
{
    public FrameTask<List<InventoryItem>> SendAsync(FindInventoryItemsByEquipmentTypeQueryParams input)
    {
        Parameters[WebRoutes.Web.InventoryItemsEquipmentTypeQueryKeys.EquipmentTypes] = input.EquipmentTypes;
        // The flag has three states: true gives "True", false gives "False", and null overwrites
        // whatever an earlier send left under this key.
        Parameters["ignoreVisibility"] = input.IgnoreVisibility is { } ignore ? (ignore ? "True" : "False") : null!;
        return GetRequest(WebRoutes.Web.InventoryItemsEquipmentType, Parameters);
    }
}
