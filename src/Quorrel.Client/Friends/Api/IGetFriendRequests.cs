/*
 * Ties the request filter and paging to a page of UserFriendRequest.
 */
using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

public interface IGetFriendRequests : IServerRequest<GetFriendRequestsParams, ApiPage<UserFriendRequest>>, IService;
