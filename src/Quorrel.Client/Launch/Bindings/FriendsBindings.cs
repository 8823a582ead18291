using Quorrel.Friends;

namespace Quorrel.Launch;

internal static class FriendsBindings
{
    public static void BindFeatures(BucketBuilder builder)
    {
        builder.Add<IFriendsService, FriendsService>(unique: false);
    }

    public static void BindFriendFeatures(BucketBuilder builder)
    {
        // TODO(friends): bind IBanUser to BanUser
        // TODO(friends): bind ICreateFriendLink to CreateFriendLink
        // TODO(friends): bind IDeleteFriend to DeleteFriend
        // TODO(friends): bind IDeleteFriendRequest to DeleteFriendRequest
        // TODO(friends): bind IGetBannedUsers to GetBannedUsers
        // TODO(friends): bind IGetFriend to GetFriend
        builder.Add<IFriendRequestsSubscriberService, FriendRequestsSubscriberService>();
        builder.Add<IFriendStatusSubscriberService, FriendStatusSubscriberService>();
        // TODO(friends): bind IGetFriendRequests to GetFriendRequests
        // TODO(friends): bind ISendFriendRequest to SendFriendRequest
        // TODO(friends): bind IGetFriends to GetFriends
        // TODO(friends): bind IUpdateFriendRequest to UpdateFriendRequest
        // TODO(friends): bind IUpdateFriend to UpdateFriend
        // TODO(friends): bind IUnbanUser to UnbanUser
        // TODO(friends): bind IFriendManagersConfig to FriendManagersConfig
        // TODO(friends): bind IGetUserExtract to GetUserExtract
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        // TODO(friends): bind IFriendDataManagementService to FriendDataManagementService (unique: false)
        // TODO(friends): bind IUserBanService to UserBanService (unique: false)
        // TODO(friends): bind IFriendRequestService to FriendRequestService (unique: false)
        builder.Add<IRecentPlayersService, RecentPlayersService>();
    }
}
