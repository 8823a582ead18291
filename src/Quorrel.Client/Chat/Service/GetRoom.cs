/*
 * Fetches a single room by filling the given IdRoom into the RoomsById route and sending it as a
 * GET.
 */
namespace Quorrel.Chat;

[method: InjectionPoint]
public sealed class GetRoom(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<GetRoomParams, ChatRoomDto>(restClient, handler), IGetRoom
{
    public override FrameTask<ChatRoomDto> SendAsync(GetRoomParams input) => GetRequest(PathOf(WebRoutes.Chat.RoomsById, input.IdRoom));
}
