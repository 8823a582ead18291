/*
 * Ties the ban parameters to a request answered by a VoidResponse.
 */
namespace Quorrel.Friends;

public interface IBanUser : IServerRequest<BanUserParams, VoidResponse>, IService;
