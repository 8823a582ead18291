/*
 * Pairs each REST call of the chat service with an interface and a small class on a shared base. A
 * caller passes the input to SendAsync; the class picks the route, fills in an id where the route
 * takes one, and hands over to the inherited GetRequest or PostRequest, which yields the typed
 * answer. The base fixes the target as BackendWebService.ZrChat, so a subclass supplies only its
 * route, query and body. RetrieveDynamicInfo is the one that posts; the others are GETs.
 */
using Nimbrel.SDK.Core.Json;
using System.Globalization;

namespace Quorrel.Chat;

public interface IGetRoom : IServerRequest<GetRoomParams, ChatRoomDto>, IService;

public interface IGetRooms : IServerRequest<VoidQueryParam, List<ChatRoomDto>>, IService;

/// <summary>
/// Answers with plain strings, not with ChatRoomDto objects as IGetRooms does.
/// </summary>
public interface IGetRoomsForTag : IServerRequest<GetRoomsForTagParams, List<string>>, IService;

/// <summary>
/// Answers one page at a time; a further page needs a new call with input built from the token.
/// </summary>
public interface IGetRoomUsers : IServerRequest<GetRoomUsersParams, PaginatedResult<UserChatRoomDto>>, IService;

public interface IGetTags : IServerRequest<VoidQueryParam, List<TagDto>>, IService;

/// <summary>
/// Takes a list of room ids and answers with the user count of rooms, a much smaller record than
/// the full ChatRoomDto.
/// </summary>
public interface IRetrieveDynamicInfo : IServerRequest<ChatRoomRequestDto, List<ChatRoomDynamicInfo>>, IService;

public interface IGetRoomMessages : IServerRequest<GetRoomMessagesParams, PaginatedResult<ChatRoomMessageDto>>, IService;

/// <summary>The base of the chat service's requests: each is bound to that service and sends one call per answer.</summary>
public abstract class ZrChatRequest<TInput, TOutput>(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<TOutput>(restClient, handler, BackendWebService.ZrChat), IServerRequest<TInput, TOutput>
{
    /// <summary>
    /// Each request implements this by choosing its route and verb; the base sends nothing by
    /// itself.
    /// </summary>
    public abstract FrameTask<TOutput> SendAsync(TInput input);

    /// <summary>
    /// Shared by the requests whose route has a place for an id, so that they all fill it in the
    /// same way.
    /// </summary>
    protected static string PathOf(string route, string id) => WebRoutes.Fill(route, id);
}

[method: InjectionPoint]
public sealed class GetRoom(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<GetRoomParams, ChatRoomDto>(restClient, handler), IGetRoom
{
    public override FrameTask<ChatRoomDto> SendAsync(GetRoomParams input) => GetRequest(PathOf(WebRoutes.Chat.RoomsById, input.IdRoom));
}

/// <summary>
/// Needs no input, so the VoidQueryParam is accepted to fit the shared interface and is not read.
/// </summary>
[method: InjectionPoint]
public sealed class GetRooms(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<VoidQueryParam, List<ChatRoomDto>>(restClient, handler), IGetRooms
{
    public override FrameTask<List<ChatRoomDto>> SendAsync(VoidQueryParam input) => GetRequest(WebRoutes.Chat.Rooms);
}

[method: InjectionPoint]
public sealed class GetRoomsForTag(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<GetRoomsForTagParams, List<string>>(restClient, handler), IGetRoomsForTag
{
    public override FrameTask<List<string>> SendAsync(GetRoomsForTagParams input) => GetRequest(PathOf(WebRoutes.Chat.TagsRooms, input.IdTag));
}

/// <summary>
/// The input is split in two: IdRoom goes into the path, while ToQueryParamsDictionary supplies the
/// paging values as the query.
/// </summary>
[method: InjectionPoint]
public sealed class GetRoomUsers(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<GetRoomUsersParams, PaginatedResult<UserChatRoomDto>>(restClient, handler), IGetRoomUsers
{
    public override FrameTask<PaginatedResult<UserChatRoomDto>> SendAsync(GetRoomUsersParams input) =>
        GetRequest(PathOf(WebRoutes.Chat.RoomsUsers, input.IdRoom), input.ToQueryParamsDictionary());
}

[method: InjectionPoint]
public sealed class GetTags(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<VoidQueryParam, List<TagDto>>(restClient, handler), IGetTags
{
    public override FrameTask<List<TagDto>> SendAsync(VoidQueryParam input) => GetRequest(WebRoutes.Chat.Tags);
}

/// <summary>
/// Takes a serializer besides the usual two services because it is the one request here with a
/// body.
/// </summary>
[method: InjectionPoint]
public sealed class RetrieveDynamicInfo(
    ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler, ServiceBridge<IJsonSerializer> serializer)
    : ZrChatRequest<ChatRoomRequestDto, List<ChatRoomDynamicInfo>>(restClient, handler), IRetrieveDynamicInfo
{
    /// <summary>
    /// The ids travel as JSON in the body rather than in the path or query, so the route is used as
    /// it stands.
    /// </summary>
    public override FrameTask<List<ChatRoomDynamicInfo>> SendAsync(ChatRoomRequestDto input) =>
        PostRequest(WebRoutes.Chat.RoomsDynamicInfo, data: serializer.Service.Serialize(input));
}

/// <summary>
/// Pages like GetRoomUsers, with the room in the path and the limit or token in the query, but over
/// the room's message history.
/// </summary>
[method: InjectionPoint]
public sealed class GetRoomMessages(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<GetRoomMessagesParams, PaginatedResult<ChatRoomMessageDto>>(restClient, handler), IGetRoomMessages
{
    public override FrameTask<PaginatedResult<ChatRoomMessageDto>> SendAsync(GetRoomMessagesParams input) =>
        GetRequest(PathOf(WebRoutes.Chat.RoomsMessages, input.IdRoom), input.ToQueryParamsDictionary());
}
