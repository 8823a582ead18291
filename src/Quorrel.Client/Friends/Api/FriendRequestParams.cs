/*
 * Defines the inputs of the friend requests as small value records, which a caller fills and hands
 * to SendAsync. They check nothing themselves: a default value has ids of 0 and null strings, and
 * Segment refuses a null name only when the path is built.
 */
namespace Quorrel.Friends;

// What each friends request takes. Ids and names go into the path; only the marked fields become query parameters.

public record struct BanUserParams(long IdFriend);

public record struct UnbanUserParams(long IdFriend);

/// <summary>
/// Page and Max carry no mark, because ResolvePagedParameters adds them and leaves out a 0: (0, 20)
/// sends only max.
/// </summary>
public record struct GetBannedUsersParams(int Page, int Max);

/// <summary>
/// The property target matters: without it the mark would sit on the constructor's parameter and
/// not on the generated property.
/// </summary>
public record struct GetFriendsParams(int Page, int Max, [property: QueryStringParam(WebRoutes.Web.FriendListQueryKeys.Type)] GetFriendsParams.FriendListType ListType)
{
    public enum FriendListType
    {
        All = 0,
        Online = 1,
    }
}

public record struct GetFriendParams(long IdFriend);

public record struct UpdateFriendParams(long IdFriend, [property: QueryStringParam(WebRoutes.Web.UserFriendByIdQueryKeys.Favourite)] bool Favourite);

public record struct DeleteFriendParams(long IdFriend);

public record struct GetFriendRequestsParams(
    int Page, int Max, [property: QueryStringParam(WebRoutes.Web.FriendListQueryKeys.Type)] GetFriendRequestsParams.FriendRequestType ListType)
{
    public enum FriendRequestType
    {
        All = 0,
        Sent = 1,
        Received = 2,
    }
}

public record struct SendFriendRequestParams(long IdFriend);

public record struct UpdateFriendRequestParams(long IdFriend, [property: QueryStringParam(WebRoutes.Web.UserFriendRequestByIdQueryKeys.Accept)] bool Accept);

public record struct DeleteFriendRequestParams(long IdFriend);

public record struct CreateFriendLinkParams(string GameName, string EnvironmentUid);

public record struct OpenFriendLinkParams(string Uuid);

public record struct JoinFriendsParams(string Uuid);

public record struct GetDailyGiftsParams(string GameName, string EnvironmentUid);

/// <summary>
/// Arrays compare by reference, so two values with the same ids in different arrays are not equal.
/// </summary>
public record struct SendDailyGiftsParams(string GameName, string EnvironmentUid, [property: QueryStringParam(WebRoutes.Web.GameGiftDailyGiftsQueryKeys.IdFriends)] long[] IdFriends);

public record struct GetUserExtractParams(long IdUser, int IdGame);
