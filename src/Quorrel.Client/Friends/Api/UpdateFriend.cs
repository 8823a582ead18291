/*
 * Changes an existing friend with a PUT: the id in the path says which one, the query made from
 * the input says what changes.
 */
namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class UpdateFriend(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<UpdateFriendParams, VoidResponse>(restClient, handler), IUpdateFriend
{
    public override FrameTask<VoidResponse> SendAsync(UpdateFriendParams input) =>
        PutRequest(PathOf(WebRoutes.Web.UserFriendById, input.IdFriend), input.ToQueryParamsDictionary());
}
