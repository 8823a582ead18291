using KorvaneLib.Model.Friend;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Friends;

/// <summary>The friends tab of the friend panel: a pooled row for each friend; picking one opens the friend menu beside it.</summary>
public class FriendListWidget : ScrollListPooled<FriendListProvider, FriendListElementWidget>
{
    public FriendListElementWidget? LastSelectedFriendElement { get; private set; }

    public FriendListElementWidget? selectedBar { get; private set; }

    public WidgetFriendList? widgetFriendList { get; private set; }

    public TabContent? tabContent { get; private set; }

    public void Init(WidgetFriendList friendList)
    {
        widgetFriendList = friendList;
        OnDrag += OnScrolled;
        tabContent = GetComponent<TabContent>() ?? SceneObject.Add<TabContent>();
        tabContent.OnTabChanged += OnTabChanged;
        if (friendList.FriendListManager?.FriendList is { } friends)
            SetData(friends);
    }

    /// <summary>Draws the rows again, and says so when there are none, however the list came to be empty.</summary>
    public override void RefreshList()
    {
        base.RefreshList();
        widgetFriendList?.SetActiveFriendsLabel(Count == 0);
    }

    public void BarSelected(FriendListElementWidget row)
    {
        if (selectedBar is { } previous)
        {
            previous.Unselect();
            previous.OnSelected = BarSelected;
        }

        selectedBar = LastSelectedFriendElement = row;
        row.Select();
        row.OnSelected = _ => BarUnselected();
        if (row.Data is { } friend)
            widgetFriendList?.ShowMenu(row.Transform, friend);
    }

    public void BarUnselected()
    {
        if (selectedBar is not { } row)
            return;
        row.Unselect();
        row.OnSelected = BarSelected;
        selectedBar = null;
        widgetFriendList?.HideMenu(false);
    }

    public void OnScrolled(ScrollRegion? region, Vector2 position)
    {
        if (region is not null)
            BarUnselected();
    }

    public void OnHideWidget()
    {
        LastSelectedFriendElement = null;
        BarUnselected();
    }

    public void OnTabChanged(bool active) => BarUnselected();

    protected override FriendListElementWidget SpawnNewItem(UITypes.IDataProvider data, bool last)
    {
        var row = base.SpawnNewItem(data, last);
        row.OnSelected = BarSelected;
        return row;
    }
}
