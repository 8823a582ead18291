/*
 * Fetches one page of a room's messages with a GET: the room id goes into the path, the limit or
 * page token into the query.
 */
namespace Quorrel.Chat;

[method: InjectionPoint]
public sealed class GetRoomMessages(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<GetRoomMessagesParams, PaginatedResult<ChatRoomMessageDto>>(restClient, handler), IGetRoomMessages
{
    public override FrameTask<PaginatedResult<ChatRoomMessageDto>> SendAsync(GetRoomMessagesParams input) =>
        GetRequest(PathOf(WebRoutes.Chat.RoomsMessages, input.IdRoom), input.ToQueryParamsDictionary());
}
