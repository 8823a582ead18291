/*
 * Fetches a single friend with a GET; the friend's id goes into the path, so no query dictionary
 * is built for it.
 */
using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class GetFriend(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<GetFriendParams, FriendExtract>(restClient, handler), IGetFriend
{
    public override FrameTask<FriendExtract> SendAsync(GetFriendParams input) => GetRequest(PathOf(WebRoutes.Web.UserFriendById, input.IdFriend));
}
