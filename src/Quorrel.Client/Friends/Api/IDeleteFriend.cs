/*
 * Ties the parameters for removing a friend to a VoidResponse.
 */
namespace Quorrel.Friends;

public interface IDeleteFriend : IServerRequest<DeleteFriendParams, VoidResponse>, IService;
