/*
 * Sends a GET to the friend link its uuid names and yields no data; JoinFriends sends a PUT to the
 * same path.
 */
namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class OpenFriendLink(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<OpenFriendLinkParams, VoidResponse>(restClient, handler)
{
    public override FrameTask<VoidResponse> SendAsync(OpenFriendLinkParams input) => GetRequest(PathOf(WebRoutes.Web.UserFriendLink, Segment(input.Uuid)));
}
