using Quorrel.Friends;
using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>
/// What the lobby's two options buttons share: the menu opened and closed by a touch, the button drawn over the menu's dim while
/// the menu is open, and a badge of the friend requests received.
/// </summary>
internal sealed class OptionsMenuToggle(KorvaneLib.Button button, float badgeOffset)
{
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
        menu.OnClosed += _ =>
        {
            // A travel may take the button away with the scene before the menu has gone.
            if (button.IsDestroyed)
                return;
            Opened = false;
            SortDrawOrder(menu);
        };
    }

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

    // While the menu is open the button stands on the menu's layer between its dims and its sheet: it is still seen and tapped over
    // the dims, and where it lies under the sheet, as the lobby's side button does, the menu covers it. It goes back to its own
    // layer once the menu has closed.
    private void SortDrawOrder(PopupMenuOptions menu)
    {
        var renderers = button.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        var target = 0;
        if (Opened && renderers.Length > 0)
        {
            var (lowest, highest) = (int.MaxValue, int.MinValue);
            foreach (var renderer in renderers)
                (lowest, highest) = (Math.Min(lowest, renderer.SortingOrder - raisedBy), Math.Max(highest, renderer.SortingOrder - raisedBy));
            var dims = Dims(menu);
            var sheet = menu.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Where(part => !dims.Contains(part))
                .Select(part => part.SortingOrder).DefaultIfEmpty(menu.GetContainerSortingOrder()).Min();
            target = sheet - 1 - highest;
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

    /// <summary>The fade that the popup lays behind the menu and the dim that the menu's own template carries.</summary>
    private static List<Renderer> Dims(PopupMenuOptions menu) =>
    [
        .. menu.Dim?.GetComponentsInChildren<Renderer>(includeInactive: true) ?? [],
        .. menu.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Where(part => part.SceneObject.Name == "OverlayDim"),
    ];
}
