/*
 * Fetches one page of a room's users with a GET, the room id in the path and the limit or page
 * token in the query.
 */
namespace Quorrel.Chat;

[method: InjectionPoint]
public sealed class GetRoomUsers(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<GetRoomUsersParams, PaginatedResult<UserChatRoomDto>>(restClient, handler), IGetRoomUsers
{
    public override FrameTask<PaginatedResult<UserChatRoomDto>> SendAsync(GetRoomUsersParams input) =>
        GetRequest(PathOf(WebRoutes.Chat.RoomsUsers, input.IdRoom), input.ToQueryParamsDictionary());
}
