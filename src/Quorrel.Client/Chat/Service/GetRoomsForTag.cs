/*
 * Fetches the strings listed under one tag by filling IdTag into the TagsRooms route and sending
 * it as a GET.
 */
namespace Quorrel.Chat;

[method: InjectionPoint]
public sealed class GetRoomsForTag(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<GetRoomsForTagParams, List<string>>(restClient, handler), IGetRoomsForTag
{
    public override FrameTask<List<string>> SendAsync(GetRoomsForTagParams input) => GetRequest(PathOf(WebRoutes.Chat.TagsRooms, input.IdTag));
}
