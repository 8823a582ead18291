/*
 * Ties the parameters naming one friend to his FriendExtract.
 */
using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

public interface IGetFriend : IServerRequest<GetFriendParams, FriendExtract>, IService;
