/*
 * Contract for fetching the list of rooms, with no input needed.
 */
namespace Quorrel.Chat;

public interface IGetRooms : IServerRequest<VoidQueryParam, List<ChatRoomDto>>, IService;
