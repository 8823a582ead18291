namespace Quorrel.Friends;

// TODO(friends): the legacy friend list manager and its widget; these do nothing.
public class FriendListManager : SingletonDefault<FriendListManager>
{
    public WidgetFriendList? WidgetFriendList => null;

    public void RequestFriendInfo(long id, bool online) { }
}

public class WidgetFriendList : Node
{
    public void SetActiveFriendsLabel(bool active) { }

    public void ResetHeaderPosition() { }

    public void ResetScrollViewBounds() { }
}
