/*
 * Fetches the room list with a GET on a fixed route; the input carries nothing and is not read.
 */
namespace Quorrel.Chat;

[method: InjectionPoint]
public sealed class GetRooms(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<VoidQueryParam, List<ChatRoomDto>>(restClient, handler), IGetRooms
{
    public override FrameTask<List<ChatRoomDto>> SendAsync(VoidQueryParam input) => GetRequest(WebRoutes.Chat.Rooms);
}
