/*
 * Ties the friend filter and paging to a page of FriendExtract.
 */
using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

public interface IGetFriends : IServerRequest<GetFriendsParams, ApiPage<FriendExtract>>, IService;
