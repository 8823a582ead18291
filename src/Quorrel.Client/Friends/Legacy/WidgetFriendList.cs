namespace Quorrel.Friends;

// TODO(friends): the legacy friend panel, its friend menu, match log and requests panel; until it exists no panel is ever built.
public class WidgetFriendList : Node
{
    public bool IsMenuActive { get; set; }

    public bool FriendListDirty { get; set; }

    public void Init(FriendListManager manager)
    {
    }

    public void HideWidget(bool force)
    {
    }

    public void SetActiveFriendsLabel(bool active)
    {
    }

    public void UpdateNotificationCount()
    {
    }

    public bool HasNoFriendsShown => true;

    public void ResetHeaderPosition()
    {
    }

    public void ResetScrollViewBounds()
    {
    }
}
