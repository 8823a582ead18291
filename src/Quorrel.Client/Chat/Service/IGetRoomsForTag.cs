/*
 * Contract for looking up a tag's rooms, answered as plain strings.
 */
namespace Quorrel.Chat;

public interface IGetRoomsForTag : IServerRequest<GetRoomsForTagParams, List<string>>, IService;
