namespace Quorrel.Friends;

[method: InjectionPoint]
public sealed class SendDailyGifts(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : BaseFriendRequest<SendDailyGiftsParams, VoidResponse>(restClient, handler)
{
    // No ids, no query: an empty list would still name the parameter.
    public override FrameTask<VoidResponse> SendAsync(SendDailyGiftsParams input) => PostRequest(
        PathOf(WebRoutes.Web.GameGiftDailyGifts, Segment(input.GameName), Segment(input.EnvironmentUid)),
        input.IdFriends is { Length: > 0 } ? input.ToQueryParamsDictionary() : null);
}
