/*
 * Fetches the owned copies of one catalogue item; the reference gives only its Id to the route, so
 * two references with equal ids send the same request.
 */
using System.Globalization;
using Korvane.SDK.Services.RestCommon.Model.Items;
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Inventory;

[method: InjectionPoint]
public sealed class FindItemsInInventoryByIdRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<List<InventoryItem>>(rest, handler, BackendWebService.WebApi), IFindItemsInInventoryByIdRequest
{
    public FrameTask<List<InventoryItem>> SendAsync(IItemReference input) =>
        GetRequest(WebRoutes.Fill(WebRoutes.Web.InventoryItemsInventoryItem, input.Id));
}
