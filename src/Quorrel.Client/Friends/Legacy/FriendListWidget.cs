using KorvaneLib.Model.Friend;
using Quorrel.LegacyUI;

namespace Quorrel.Friends;

/// <summary>The friends tab of the friend panel: a pooled row for each friend; picking one opens the friend menu beside it.</summary>
public class FriendListWidget : PickableRowList<FriendListProvider, FriendListElementWidget>
{
    public FriendListElementWidget? LastSelectedFriendElement { get; private set; }

    /// <summary>Draws the rows again, and says so when there are none, however the list came to be empty.</summary>
    public override void RefreshList()
    {
        base.RefreshList();
        widgetFriendList?.SetActiveFriendsLabel(Count == 0);
    }

    public override void OnHideWidget()
    {
        LastSelectedFriendElement = null;
        base.OnHideWidget();
    }

    protected override void Bind(WidgetFriendList panel)
    {
        if (panel.FriendListManager?.FriendList is { } friends)
            SetData(friends);
    }

    protected override void OnRowPicked(FriendListElementWidget row)
    {
        LastSelectedFriendElement = row;
        if (row.Data is { } friend)
            widgetFriendList?.ShowMenu(row.Transform, friend);
    }
}
