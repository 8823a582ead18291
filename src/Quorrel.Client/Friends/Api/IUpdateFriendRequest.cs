/*
 * Ties the changes to a pending friend request to a VoidResponse.
 */
namespace Quorrel.Friends;

public interface IUpdateFriendRequest : IServerRequest<UpdateFriendRequestParams, VoidResponse>, IService;
