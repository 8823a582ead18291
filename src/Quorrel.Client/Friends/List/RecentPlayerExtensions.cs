using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

public static class RecentPlayerExtensions
{
    private static IFriendDataManagementService? friendData;

    /// <summary>The recent tab's rows, in the list's order: a friend as the friend list has him, anybody else by the stored name.</summary>
    public static async FrameTask<List<FriendItemData>> ToFriendItemDataList(this IEnumerable<RecentPlayer> recentPlayers)
    {
        friendData ??= ActiveContainer.Get<IFriendDataManagementService>();
        var rows = new List<FriendItemData>();
        foreach (var player in recentPlayers.ToList())
        {
            rows.Add(await friendData.GetFriend(player.Id) is { } friend
                ? new FriendItemData(friend, isFriend: true)
                : new FriendItemData(new FriendViewModel(player.Id, player.Nickname), isFriend: false));
        }

        return rows;
    }
}
