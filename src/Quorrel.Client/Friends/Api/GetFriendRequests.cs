/*
 * Fetches one page of friend requests with a GET; the input's own query parameters come first,
 * then page and size are resolved into the same call.
 */
using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class GetFriendRequests(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<GetFriendRequestsParams, ApiPage<UserFriendRequest>>(restClient, handler), IGetFriendRequests
{
    public override FrameTask<ApiPage<UserFriendRequest>> SendAsync(GetFriendRequestsParams input) =>
        GetRequest(WebRoutes.Web.UserFriendRequest, input.ToQueryParamsDictionary().ResolvePagedParameters(input.Page, input.Max));
}
