/*
 * Ties the changes to an existing friend to a VoidResponse.
 */
namespace Quorrel.Friends;

public interface IUpdateFriend : IServerRequest<UpdateFriendParams, VoidResponse>, IService;
