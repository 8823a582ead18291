/*
 * Fetches one page of friends with a GET whose query is built from the input's own parameters and
 * then extended by page and size.
 */
using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class GetFriends(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<GetFriendsParams, ApiPage<FriendExtract>>(restClient, handler), IGetFriends
{
    public override FrameTask<ApiPage<FriendExtract>> SendAsync(GetFriendsParams input) =>
        GetRequest(WebRoutes.Web.UserFriend, input.ToQueryParamsDictionary().ResolvePagedParameters(input.Page, input.Max));
}
