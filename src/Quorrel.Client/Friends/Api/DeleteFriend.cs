/*
 * Ends a friendship by a DELETE on the friend route, with the friend's id filled into the path.
 */
namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class DeleteFriend(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<DeleteFriendParams, VoidResponse>(restClient, handler), IDeleteFriend
{
    public override FrameTask<VoidResponse> SendAsync(DeleteFriendParams input) => DeleteRequest(PathOf(WebRoutes.Web.UserFriendById, input.IdFriend));
}
