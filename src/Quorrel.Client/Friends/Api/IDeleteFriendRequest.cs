/*
 * Ties the parameters for deleting a friend request to a VoidResponse.
 */
namespace Quorrel.Friends;

public interface IDeleteFriendRequest : IServerRequest<DeleteFriendRequestParams, VoidResponse>, IService;
