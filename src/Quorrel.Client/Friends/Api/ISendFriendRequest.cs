/*
 * Ties the parameters naming the invited player to a VoidResponse.
 */
namespace Quorrel.Friends;

public interface ISendFriendRequest : IServerRequest<SendFriendRequestParams, VoidResponse>, IService;
