/*
 * Sends a friend request with a POST that carries the other player's id in the path;
 * UpdateFriendRequest uses the same route with a PUT.
 */
namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class SendFriendRequest(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<SendFriendRequestParams, VoidResponse>(restClient, handler), ISendFriendRequest
{
    public override FrameTask<VoidResponse> SendAsync(SendFriendRequestParams input) =>
        PostRequest(PathOf(WebRoutes.Web.UserFriendRequestById, input.IdFriend));
}
