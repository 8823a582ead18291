using Quorrel.LegacyUI;
using Quorrel.Friends;

namespace Quorrel.Lobby;

/// <summary>
/// The button in the lower left corner of the older screens that opens and closes the options menu, with a badge of the friend
/// requests received. While the menu is open the button is drawn on the menu's layer, over its dim.
/// </summary>
public class MenuMetroButton : KorvaneLib.Button
{
    private const float NotifyPositionOffset = 20;
    private const int NotifyIncrSortingOrder = 5;

    private bool opened;
    private bool sortPending;
    private string initialSortingLayer = "";
    private int raisedBy;

    public NotificationIcon? NotifyIcon { get; private set; }

    /// <summary>The lowest sorting order among the button's parts, less four; the scene that makes the button sets it.</summary>
    public int MinSortingOrder { get; private set; }

    public bool IsMenuOpen => opened;

    public void UpdateMinSortingOrder() =>
        MinSortingOrder = (SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Select(renderer => renderer.SortingOrder)
            .DefaultIfEmpty(0).Min()) - 4;

    /// <summary>Opens the options menu, or closes it when it is open.</summary>
    public void ToggleMenu()
    {
        if (CurrentScene is not { } scene)
            return;
        if (scene.IsPopupOpen<PopupMenuOptions>())
        {
            scene.ClosePopup<PopupMenuOptions>();
            return;
        }

        scene.OpenPopupUnique<PopupMenuOptions>();
        (opened, sortPending) = (true, true);
    }

    public int UpdateNotificationCount()
    {
        var count = GetNotificationNumber();
        if (NotifyIcon is { } icon)
        {
            icon.SetActive(count > 0);
            if (count > 0)
                icon.SetCount(count);
        }

        return count;
    }

    /// <summary>The friend requests received, while the friends feature is on.</summary>
    public int GetNotificationNumber() =>
        gameClient is { FeaturesFriends: true } ? FriendListManager.Current?.ReceivedRequestList.Count() ?? 0 : 0;

    protected override void OnStart()
    {
        base.OnStart();
        initialSortingLayer = CurrentSprite?.SortingLayer ?? "";
        OnTouched = _ => ToggleMenu();
        GameController.RegisterUpdateCallback(this);
        if (DefaultGameServerSettings.Options.RookieHideButtons)
            this.SetActive(gameClient?.GetRoomRookie() != true);
        AddBadge();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!sortPending || CurrentScene?.FindPopup<PopupMenuOptions>() is not { } menu)
            return;
        sortPending = false;
        SortDrawOrder(menu);
        menu.OnClosed += _ =>
        {
            // A travel may take the button away with the scene before the menu has gone.
            if (IsDestroyed)
                return;
            opened = false;
            SortDrawOrder(menu);
        };
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this);
        if (CurrentScene?.BaseScene is { } logic)
            logic.OnGatherUnreadCount -= UpdateNotificationCount;
        base.OnDie();
    }

    private void AddBadge()
    {
        NotifyIcon = GetChildWidget<NotificationIcon>("NotifyIcon");
        if (CurrentScene?.BaseScene is { } logic)
        {
            logic.OnGatherUnreadCount -= UpdateNotificationCount;
            logic.OnGatherUnreadCount += UpdateNotificationCount;
        }

        if ((CurrentScene as SceneSprite2d)?.NotifyIconTemplate is { } template && CurrentSprite is { } sprite)
        {
            NotifyIcon?.SceneObject.Destroy();
            var icon = template.Instantiate(Transform);
            icon.Name = SceneObject.Name + "_IconPosition";
            var bounds = sprite.LocalBounds;
            icon.Transform.LocalPosition = new Vector3(bounds.Max.X - NotifyPositionOffset, bounds.Max.Y - NotifyPositionOffset, 0);
            foreach (var renderer in icon.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.SortingLayer = sprite.SortingLayer;
                renderer.SortingOrder += sprite.SortingOrder + NotifyIncrSortingOrder;
            }

            NotifyIcon = icon.GetComponent<NotificationIcon>();
        }

        CurrentScene?.BaseScene.UpdateNotifications();
    }

    // Over the menu's dim while it is open, back in the corner's layer once it has closed.
    private void SortDrawOrder(PopupMenuOptions menu)
    {
        var target = opened ? menu.GetContainerSortingOrder() : 0;
        var layer = opened ? menu.SceneObject.GetComponentInChildren<Renderer>(includeInactive: true)?.SortingLayer ?? initialSortingLayer
            : initialSortingLayer;
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = layer;
            renderer.SortingOrder += target - raisedBy;
        }

        raisedBy = target;
    }
}
