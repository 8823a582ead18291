/*
 * Ties the paging parameters to a page of banned users.
 */
using Korvane.SDK.Feature.Friends.Model;
using User = Korvane.SDK.Feature.Friends.Model.User;

namespace Quorrel.Friends;

public interface IGetBannedUsers : IServerRequest<GetBannedUsersParams, ApiPage<User>>, IService;
