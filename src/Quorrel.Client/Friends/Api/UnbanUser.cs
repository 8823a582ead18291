/*
 * Lifts a ban with a DELETE on the path of one banned user; the id in that path is all it takes
 * from the input.
 */
namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class UnbanUser(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<UnbanUserParams, VoidResponse>(restClient, handler), IUnbanUser
{
    public override FrameTask<VoidResponse> SendAsync(UnbanUserParams input) => DeleteRequest(PathOf(WebRoutes.Web.UserFriendBannedById, input.IdFriend));
}
