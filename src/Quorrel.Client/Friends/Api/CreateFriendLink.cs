/*
 * Asks the backend for a friend link for one game and environment; Segment refuses an empty or dot
 * name before a request is made.
 */
using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class CreateFriendLink(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<CreateFriendLinkParams, FriendLink>(restClient, handler), ICreateFriendLink
{
    public override FrameTask<FriendLink> SendAsync(CreateFriendLinkParams input) =>
        PostRequest(PathOf(WebRoutes.Web.UserFriendLinkOfGame, Segment(input.GameName), Segment(input.EnvironmentUid)));
}
