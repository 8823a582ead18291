using Quorrel.Friends;
using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>
/// What the lobby's two options buttons share: the menu opened and closed by a touch, the button drawn over the menu's dim while
/// the menu is open, and a badge of the friend requests received.
/// </summary>
internal sealed class OptionsMenuToggle(KorvaneLib.Button button, float badgeOffset, float stepAside = 0)
{
    private float steppedAside;

    private const int NotifyIncrSortingOrder = 5;

    private bool sortPending;
    private string initialSortingLayer = "";
    private int raisedBy;

    public bool Opened { get; private set; }

    public NotificationIcon? NotifyIcon { get; set; }

    private static IScene? Scene => GameController.GetCurrentScene();

    public void Toggle()
    {
        if (Scene is not { } scene)
            return;
        if (scene.IsPopupOpen<PopupMenuOptions>())
        {
            scene.ClosePopup<PopupMenuOptions>();
            return;
        }

        scene.OpenPopupUnique<PopupMenuOptions>();
        (Opened, sortPending) = (true, true);
    }

    /// <summary>
    /// Counts the button among the scene's unread sources and gives it its badge; in a rookie's room the server may hide it.
    /// </summary>
    public void Start(Quorrel.Scenes.BaseScene.OnGatherUnreadCountDelegate unreadCount)
    {
        if (DefaultGameServerSettings.Options.RookieHideButtons)
            button.SetActive(GameClient.Current?.GetRoomRookie() != true);
        initialSortingLayer = button.CurrentSprite?.SortingLayer ?? "";
        GameController.RegisterUpdateCallback(button);
        if (Scene?.BaseScene is { } logic)
        {
            logic.OnGatherUnreadCount -= unreadCount;
            logic.OnGatherUnreadCount += unreadCount;
        }

        if ((Scene as SceneSprite2d)?.NotifyIconTemplate is { } template && button.CurrentSprite is { } sprite)
        {
            NotifyIcon?.SceneObject.Destroy();
            var icon = template.Instantiate(button.Transform);
            icon.Name = button.SceneObject.Name + "_IconPosition";
            var bounds = sprite.LocalBounds;
            icon.Transform.LocalPosition = new Vector3(bounds.Max.X - badgeOffset, bounds.Max.Y - badgeOffset, 0);
            foreach (var renderer in icon.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.SortingLayer = sprite.SortingLayer;
                renderer.SortingOrder += sprite.SortingOrder + NotifyIncrSortingOrder;
            }

            NotifyIcon = icon.GetComponent<NotificationIcon>();
        }

        Scene?.BaseScene.UpdateNotifications();
    }

    public void Stop(Quorrel.Scenes.BaseScene.OnGatherUnreadCountDelegate unreadCount)
    {
        GameController.UnregisterUpdateCallback(button);
        if (Scene?.BaseScene is { } logic)
            logic.OnGatherUnreadCount -= unreadCount;
    }

    /// <summary>Once the menu that a touch opened is there, draws the button over it and back when it closes.</summary>
    public void Update()
    {
        if (!sortPending || Scene?.FindPopup<PopupMenuOptions>() is not { } menu)
            return;
        sortPending = false;
        SortDrawOrder(menu);
        FollowClosing(menu);
    }

    // A method of its own: the lambda keeps the menu, and the box for what it keeps would otherwise be made at the start of every
    // frame's update, with the menu open or not.
    private void FollowClosing(PopupMenuOptions menu) => menu.OnClosed += _ =>
    {
        // A travel may take the button away with the scene before the menu has gone.
        if (button.IsDestroyed)
            return;
        Opened = false;
        SortDrawOrder(menu);
    };

    /// <summary>The friend requests received, while the friends feature is on; the badge shows them when there are any.</summary>
    public static int GetNotificationNumber() =>
        GameClient.Current is { FeaturesFriends: true } ? FriendListManager.Current?.ReceivedRequestList.Count() ?? 0 : 0;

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

    // While the menu is open the button stands on the menu's layer over its dims, beside its sheet, which makes way for a side button,
    // and wears the mark that closes the menu, so that it reads as a part of the menu and not as a lit button of the screen
    // beneath. It goes back to its own layer and drawing once the menu has closed.
    private void SortDrawOrder(PopupMenuOptions menu)
    {
        WearOpenMark(Opened);
        if (Opened && button.SceneObject.GetComponent<Renderer>() is { } face)
            menu.StandClearOf(face.Bounds);
        var renderers = button.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        var target = 0;
        if (Opened && renderers.Length > 0)
        {
            var (lowest, highest) = (int.MaxValue, int.MinValue);
            foreach (var renderer in renderers)
                (lowest, highest) = (Math.Min(lowest, renderer.SortingOrder - raisedBy), Math.Max(highest, renderer.SortingOrder - raisedBy));
            var dims = Dims(menu);
            var sheet = menu.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Where(part => !dims.Contains(part))
                .Select(part => part.SortingOrder).DefaultIfEmpty(menu.GetContainerSortingOrder()).Max();
            target = sheet + 1 - lowest;
            foreach (var dim in dims)
                dim.SortingOrder = Math.Min(dim.SortingOrder, lowest + target - 1);
        }

        var layer = Opened ? menu.SceneObject.GetComponentInChildren<Renderer>(includeInactive: true)?.SortingLayer ?? initialSortingLayer
            : initialSortingLayer;
        foreach (var renderer in renderers)
        {
            renderer.SortingLayer = layer;
            renderer.SortingOrder += target - raisedBy;
        }

        raisedBy = target;
    }

    private void WearOpenMark(bool open)
    {
        // A button that the menu's side overlaps steps out towards the screen's edge, clear of the menu's first tiles.
        var aside = open ? (button.Transform.LocalPosition.X - steppedAside < 0 ? -stepAside : stepAside) : 0;
        button.Transform.LocalPosition += new Vector3(aside - steppedAside, 0, 0);
        steppedAside = aside;
        if (button.GetChildSceneObject(MenuMetroButton.OpenMarkName) is not { } mark)
            return;
        mark.SetActive(open);
        foreach (var drawing in new[] { "Icon", "NativeLayer" })
            button.GetChildSceneObject(drawing)?.SetActive(!open);
    }

    /// <summary>The fade that the popup lays behind the menu and the dim that the menu's own template carries.</summary>
    private static List<Renderer> Dims(PopupMenuOptions menu) =>
    [
        .. menu.Dim?.GetComponentsInChildren<Renderer>(includeInactive: true) ?? [],
        .. menu.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Where(part => part.SceneObject.Name == "OverlayDim"),
    ];
}
