/*
 * Ties the parameters naming the banned player to a VoidResponse.
 */
namespace Quorrel.Friends;

public interface IUnbanUser : IServerRequest<UnbanUserParams, VoidResponse>, IService;
