/*
 * Contract for fetching one room by the id in GetRoomParams.
 */
namespace Quorrel.Chat;

public interface IGetRoom : IServerRequest<GetRoomParams, ChatRoomDto>, IService;
