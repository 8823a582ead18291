/*
 * Fetches one page of banned users with a GET. Its query starts from an empty dictionary, so of
 * the input just the page and its size are handed on.
 */
using Korvane.SDK.Feature.Friends.Model;
using User = Korvane.SDK.Feature.Friends.Model.User;

namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class GetBannedUsers(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<GetBannedUsersParams, ApiPage<User>>(restClient, handler), IGetBannedUsers
{
    public override FrameTask<ApiPage<User>> SendAsync(GetBannedUsersParams input) =>
        GetRequest(WebRoutes.Web.UserFriendBanned, new Dictionary<string, object>().ResolvePagedParameters(input.Page, input.Max));
}
