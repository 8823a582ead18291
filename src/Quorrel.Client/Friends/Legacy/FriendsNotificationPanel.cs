using KorvaneLib.Model.Friend;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Friends;

/// <summary>
/// The requests tab of the friend panel: the requests received, those sent and the players blocked, one section each, stacked in a
/// scroll region. It reads them from the server the first time it is shown; the friend list manager keeps them fresh after that.
/// </summary>
public class FriendsNotificationPanel : ScrollRegion
{
    private TabContent? tabContent;
    private GridLayout? gridLayout;
    private FriendsNotificationSection? receivedNotifications;
    private FriendsNotificationSection? sentNotifications;
    private FriendsNotificationSection? blockedNotifications;
    private bool firstActivation = true;

    /// <summary>The badge on the requests tab, set on the panel's template.</summary>
    public NotificationIcon? TopNotificationIcon { get; set; }

    public void Init(WidgetFriendList friendList)
    {
        tabContent = GetComponent<TabContent>() ?? SceneObject.Add<TabContent>();
        tabContent.OnTabChanged += OnTabChanged;
        if (ContentRect?.Transform is { } content)
        {
            gridLayout = content.GetComponent<GridLayout>() ?? content.SceneObject.Add<GridLayout>();
            gridLayout.RowOrientation = GridLayout.Orientation.Horizontal;
        }

        if (friendList.FriendListManager is not { } manager)
            return;
        manager.ReceivedRequestList.Register(this);
        manager.SentRequestList.Register(this);
        FriendListManager.BlockedList.Register(this);
        UpdateNotificationCount();
        receivedNotifications = Bind("ReceivedNotifications", manager.ReceivedRequestList);
        sentNotifications = Bind("SentNotifications", manager.SentRequestList);
        blockedNotifications = Bind("BlockedNotifications", FriendListManager.BlockedList);
    }

    public void UpdateNotificationCount()
    {
        if (CurrentScene is not { } scene || GameClient.Current is not { FeaturesFriends: true })
            return;
        if (TopNotificationIcon is { } icon)
        {
            // The badge pops when its count changes, which it can only do while it is shown.
            icon.SceneObject.SetActive(FriendListManager.ReceivedNotificationsCount > 0);
            icon.SetCount(FriendListManager.ReceivedNotificationsCount);
        }

        blockedNotifications?.SceneObject.SetActive(FriendListManager.BlockedList.Count() > 0);
        scene.BaseScene.UpdateNotifications();
    }

    public void OnLayoutFinished(NotificationSection<UserNotifcationListProvider, FriendsNotificationElement> section) => gridLayout?.LayoutLater();

    public void OnTabChanged(bool active)
    {
        if (!active)
        {
            TabContentScroll.Rest(this);
            return;
        }

        if (!firstActivation)
            return;
        firstActivation = false;
        if (!FriendListManager.BlockedListInitiated)
            FriendListManager.RequestBlockedList(0, -1);
        FriendListManager.RequestFriendRequests(0, -1);
    }

    public override void Updated()
    {
        if (CanUpdateElements())
            UpdateElements();
        UpdateNotificationCount();
    }

    public override UITypes.IDataBinding SetData(UITypes.IDataProvider? provider)
    {
        UpdateNotificationCount();
        return base.SetData(provider);
    }

    private FriendsNotificationSection? Bind(string name, UserNotifcationListProvider list)
    {
        if (GetChildWidget<FriendsNotificationSection>(name) is not { } section)
            return null;
        section.SetData(list);
        section.OnLayoutFinished += OnLayoutFinished;
        return section;
    }
}
