/*
 * Draws one group of request rows together with its header, count badge, arrow and background, all
 * according to NotificationType. CacheUiElements finds the widgets and sets their colours,
 * UpdateHeader refreshes the texts and icons, and PostSpawn hands the type to each new row. The
 * background comes last: it stays hidden until the layout has finished, because only then is the
 * size of the rows known.
 */
using KorvaneLib.Model.Friend;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Friends;

/// <summary>One section of the requests tab: received requests, sent requests or blocked players, under a header with its count.</summary>
public class FriendsNotificationSection : NotificationSection<UserNotifcationListProvider, FriendsNotificationElement>
{
    public enum FriendsNotificationType
    {
        Received = 0,
        Sent = 1,
        Blocked = 2,
    }

    private static readonly Color Dark = new(51 / 255f, 51 / 255f, 51 / 255f, 1);
    private static readonly Color Light = new(237 / 255f, 237 / 255f, 237 / 255f, 1);

    /// <summary>The header's colour over received and sent requests; a grey for a light panel unless the panel's look gives its own.</summary>
    public Color HeaderColor { get; init; } = new(102 / 255f, 102 / 255f, 102 / 255f, 1);

    /// <summary>The header's colour over blocked players.</summary>
    public Color BlockedHeaderColor { get; init; } = Dark;

    private ToolkitSlicedSprite? contentBackground;
    private ToolkitText? labelHeader;
    private NotificationIcon? badge;

    /// <summary>
    /// Has to be set before CacheUiElements runs, since the background and header colours are
    /// chosen there and not in UpdateHeader. Rows already spawned keep the type they were given.
    /// </summary>
    public FriendsNotificationType NotificationType { get; set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Removing the handler first keeps it subscribed once even if OnAwake runs again; removing
        // one that is not there does nothing.
        OnLayoutFinished -= LayoutFinished;
        OnLayoutFinished += LayoutFinished;
    }

    protected override void OnReset()
    {
        base.OnReset();
        PropagateTouchPassThrough = true;
    }

    protected override void OnDie()
    {
        OnLayoutFinished -= LayoutFinished;
        base.OnDie();
    }

    protected override void CacheUiElements()
    {
        base.CacheUiElements();
        var blocked = NotificationType == FriendsNotificationType.Blocked;
        contentBackground = GetChildSlicedSprite("ContentBackground");
        // Hidden at first, as its size would not fit the rows yet; LayoutFinished shows it.
        contentBackground?.SceneObject.SetActive(false);
        contentBackground?.Color = blocked ? Dark : Light;
        labelHeader = GetChildLabel("LabelHeader");
        labelHeader?.Color = blocked ? BlockedHeaderColor : HeaderColor;
        badge = GetChildWidget<NotificationIcon>("NotificationIcon");
    }

    protected override void UpdateHeader()
    {
        base.UpdateHeader();
        labelHeader?.Text = Locales.Get($"Friends.Requests.{NotificationType}");
        var blocked = NotificationType == FriendsNotificationType.Blocked;
        badge?.SceneObject.SetActive(!blocked);
        if (!blocked)
            badge?.SetCount(Data?.Count() ?? 0);
        // One arrow sprite serves both directions, turned by 180 degrees for sent requests.
        // Blocked players have no direction, so they get the two side sprites instead of arrow and
        // badge.
        if (GetChildTransform("ArrowSprite") is { } arrow)
        {
            arrow.SceneObject.SetActive(!blocked);
            arrow.LocalEulerAngles = new Vector3(0, 0, NotificationType == FriendsNotificationType.Sent ? 180 : 0);
        }

        GetChildSceneObject("LeftSprite")?.SetActive(blocked);
        GetChildSceneObject("RightSprite")?.SetActive(blocked);
    }

    protected override FriendsNotificationElement PostSpawn(FriendsNotificationElement element)
    {
        // The row needs its type before the base class goes on with it, because its buttons and
        // texts depend on that type.
        element.UpdateButtonState(NotificationType);
        return base.PostSpawn(element);
    }

    private void LayoutFinished(NotificationSection<UserNotifcationListProvider, FriendsNotificationElement> section)
    {
        if (contentBackground is null)
            return;
        // An empty section has no rows to measure, so the background is hidden instead of sized.
        if ((Data?.Count() ?? 0) == 0)
        {
            contentBackground.SceneObject.SetActive(false);
            return;
        }

        var bounds = Content.GetMaxBounds();
        var spacing = ContentGridLayout.RowSpacing;
        // Fits the background to the rows with room for the spacing. With rows 200 high and a
        // spacing of 10, it becomes 220 high and its centre lies 10 lower in Y than that of the
        // rows. Width and depth stay as they were.
        contentBackground.Transform.Position = new Vector3(bounds.Center.X, bounds.Center.Y - spacing, contentBackground.Transform.Position.Z);
        contentBackground.Dimensions = contentBackground.Dimensions with { Y = bounds.Size.Y + 2 * spacing };
        contentBackground.SceneObject.SetActive(true);
    }
}
