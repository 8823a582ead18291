/*
 * Reads the daily gifts of one game and environment with a GET; both values pass through Segment
 * before they become parts of the path.
 */
using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class GetDailyGifts(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<GetDailyGiftsParams, DailyGifts>(restClient, handler)
{
    public override FrameTask<DailyGifts> SendAsync(GetDailyGiftsParams input) =>
        GetRequest(PathOf(WebRoutes.Web.GameGiftDailyGifts, Segment(input.GameName), Segment(input.EnvironmentUid)));
}
