/*
 * Bans a player by a POST to the banned-user route, with the player's id filled into the path.
 */
namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class BanUser(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<BanUserParams, VoidResponse>(restClient, handler), IBanUser
{
    public override FrameTask<VoidResponse> SendAsync(BanUserParams input) => PostRequest(PathOf(WebRoutes.Web.UserFriendBannedById, input.IdFriend));
}
