/*
 * Contract for reading a room's message history page by page.
 */
namespace Quorrel.Chat;

public interface IGetRoomMessages : IServerRequest<GetRoomMessagesParams, PaginatedResult<ChatRoomMessageDto>>, IService;
