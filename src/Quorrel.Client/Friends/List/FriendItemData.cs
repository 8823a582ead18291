using Korvane.SDK.Feature.Friends.Model;

namespace Quorrel.Friends;

public enum FriendTabSelection
{
    Friend = 0,
    Recent = 1,
    Request = 2,
}

/// <summary>One row of the friend list: a friend or recent player, or a request.</summary>
public sealed class FriendItemData
{
    public bool IsFriend;
    public FriendViewModel? FriendViewModel;
    public FriendRequestViewModel? FriendRequestViewModel;

    public FriendItemData(FriendViewModel friendViewModel, bool isFriend) => (FriendViewModel, IsFriend) = (friendViewModel, isFriend);

    public FriendItemData(FriendRequestViewModel friendRequestViewModel) => FriendRequestViewModel = friendRequestViewModel;
}
