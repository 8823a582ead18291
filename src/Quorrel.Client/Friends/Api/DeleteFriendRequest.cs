/*
 * Removes a friend request by a DELETE on the friend request route, with the other player's id
 * filled into the path.
 */
namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class DeleteFriendRequest(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<DeleteFriendRequestParams, VoidResponse>(restClient, handler), IDeleteFriendRequest
{
    public override FrameTask<VoidResponse> SendAsync(DeleteFriendRequestParams input) =>
        DeleteRequest(PathOf(WebRoutes.Web.UserFriendRequestById, input.IdFriend));
}
