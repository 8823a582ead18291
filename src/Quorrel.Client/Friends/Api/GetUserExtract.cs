using UserExtract = Korvane.SDK.Feature.Friends.Model.UserExtract;

namespace Quorrel.Friends;

/// <summary>A player's summary; the friend limits do not apply to it.</summary>
[method: InjectionPoint]
public sealed class GetUserExtract(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<UserExtract>(restClient, handler, BackendWebService.WebApi), IGetUserExtract
{
    public FrameTask<UserExtract> SendAsync(GetUserExtractParams input) =>
        GetRequest(WebRoutes.Fill(WebRoutes.Web.UserExtract, input.IdUser, input.IdGame));
}
