/*
 * Fetches the store collections with a GET that takes no parameters, so it builds on the plain
 * ServerRequest and names the web API service itself.
 */
using Korvane.SDK.Services.Feature.Items.Store;

namespace Quorrel.Store;

[method: InjectionPoint]
public sealed class GetStoreCollectionsRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<StoreCollections>(rest, handler, BackendWebService.WebApi), IGetStoreCollectionsRequest
{
    public FrameTask<StoreCollections> SendAsync() => GetRequest(WebRoutes.Web.Collections);
}
