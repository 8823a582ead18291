/*
 * Posts the equip call for one owned copy, whose inventory id fills the route, and reads the
 * answer as a list of inventory items.
 */
using System.Globalization;
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Inventory;

[method: InjectionPoint]
public sealed class EquipInventoryItemRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<List<InventoryItem>>(rest, handler, BackendWebService.WebApi), IEquipInventoryItemRequest
{
    public FrameTask<List<InventoryItem>> SendAsync(long input) =>
        PostRequest(WebRoutes.Fill(WebRoutes.Web.InventoryItemsInventoryEquip, input));
}
