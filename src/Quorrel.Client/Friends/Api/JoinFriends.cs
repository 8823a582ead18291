/*
 * Sends a PUT to the friend link its uuid names; OpenFriendLink uses the same route with a GET, so
 * the verb separates them.
 */
namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class JoinFriends(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<JoinFriendsParams, VoidResponse>(restClient, handler)
{
    public override FrameTask<VoidResponse> SendAsync(JoinFriendsParams input) => PutRequest(PathOf(WebRoutes.Web.UserFriendLink, Segment(input.Uuid)));
}
