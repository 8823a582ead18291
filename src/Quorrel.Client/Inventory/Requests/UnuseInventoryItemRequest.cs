/*
 * Posts the un-use call for one owned copy, whose inventory id fills the route, and reads the
 * answer as an UnUseResult.
 */
using System.Globalization;
using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Quorrel.Inventory;

[method: InjectionPoint]
public sealed class UnuseInventoryItemRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<UnUseResult>(rest, handler, BackendWebService.WebApi), IUnuseInventoryItemRequest
{
    public FrameTask<UnUseResult> SendAsync(long input) =>
        PostRequest(WebRoutes.Fill(WebRoutes.Web.InventoryItemsInventoryUnUse, input));
}
