/*
 * Contract for reading the users of a room page by page.
 */
namespace Quorrel.Chat;

public interface IGetRoomUsers : IServerRequest<GetRoomUsersParams, PaginatedResult<UserChatRoomDto>>, IService;
