/*
 * Fetches the player's inventory collections with a GET that takes no input, so the answer depends
 * on the signed-in player alone.
 */
using Korvane.SDK.Services.Feature.Items.Inventory;

namespace Quorrel.Inventory;

[method: InjectionPoint]
public sealed class GetInventoryCollectionsRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<InventoryCollections>(rest, handler, BackendWebService.WebApi), IGetInventoryCollectionsRequest
{
    public FrameTask<InventoryCollections> SendAsync() => GetRequest(WebRoutes.Web.InventoryItemsInventory);
}
