/*
 * Changes a friend request with a PUT: the id in the path picks the request, and the query made
 * from the input carries the new values.
 */
namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class UpdateFriendRequest(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<UpdateFriendRequestParams, VoidResponse>(restClient, handler), IUpdateFriendRequest
{
    public override FrameTask<VoidResponse> SendAsync(UpdateFriendRequestParams input) =>
        PutRequest(PathOf(WebRoutes.Web.UserFriendRequestById, input.IdFriend), input.ToQueryParamsDictionary());
}
