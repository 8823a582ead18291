/*
 * Registers the friends feature in three groups: the main service, the single operations on
 * friends, requests and bans, and the game's management services. The groups share no interface,
 * so a caller that wants the whole feature runs all three methods.
 */
using Quorrel.Friends;

namespace Quorrel.Launch;

internal static class FriendsBindings
{
    public static void BindFeatures(BucketBuilder builder)
    {
        builder.Add<IFriendsService, FriendsService>(unique: false);
    }

    /// <summary>
    /// Gives each operation an interface of its own, so a consumer can ask for IBanUser alone
    /// without depending on the rest. The two subscriber services and the managers' config are
    /// bound here as well.
    /// </summary>
    public static void BindFriendFeatures(BucketBuilder builder)
    {
        builder.Add<IBanUser, BanUser>();
        builder.Add<ICreateFriendLink, CreateFriendLink>();
        builder.Add<IDeleteFriend, DeleteFriend>();
        builder.Add<IDeleteFriendRequest, DeleteFriendRequest>();
        builder.Add<IGetBannedUsers, GetBannedUsers>();
        builder.Add<IGetFriend, GetFriend>();
        builder.Add<IFriendRequestsSubscriberService, FriendRequestsSubscriberService>();
        builder.Add<IFriendStatusSubscriberService, FriendStatusSubscriberService>();
        builder.Add<IGetFriendRequests, GetFriendRequests>();
        builder.Add<ISendFriendRequest, SendFriendRequest>();
        builder.Add<IGetFriends, GetFriends>();
        builder.Add<IUpdateFriendRequest, UpdateFriendRequest>();
        builder.Add<IUpdateFriend, UpdateFriend>();
        builder.Add<IUnbanUser, UnbanUser>();
        builder.Add<IFriendManagersConfig, FriendManagersConfig>();
        builder.Add<IGetUserExtract, GetUserExtract>();
    }

    /// <summary>
    /// IRecentPlayersService is the one entry of this group without unique: false.
    /// </summary>
    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<IFriendDataManagementService, FriendDataManagementService>(unique: false);
        builder.Add<IUserBanService, UserBanService>(unique: false);
        builder.Add<IFriendRequestService, FriendRequestService>(unique: false);
        builder.Add<IRecentPlayersService, RecentPlayersService>();
    }
}
