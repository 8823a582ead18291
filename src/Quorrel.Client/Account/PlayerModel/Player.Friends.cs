using KorvaneLib.Model.Friend;

namespace KorvaneLib;

// TODO(friends): keep the friends, and raise OnFriendsUpdated; the list stays empty for now.
public sealed partial class Player
{
    public List<FriendEntry> Friends { get; } = [];

    public void AddFriends(WireObject friends) { }

    public void AddFriends(WireArray? friends) { }

    public void AddFriends(List<FriendExtract> friends) { }

    public void UpdateFriend(FriendExtract friend) { }

    public sealed record FriendEntry(long Id)
    {
        public bool Online { get; set; }
    }
}
