/*
 * Contract for fetching current user counts for a set of room ids.
 */
namespace Quorrel.Chat;

public interface IRetrieveDynamicInfo : IServerRequest<ChatRoomRequestDto, List<ChatRoomDynamicInfo>>, IService;
