/*
 * Counts by asking: when the scene reports an update or the corner menu expands, the button calls
 * its own overridable GetNotificationNumber, which gives 0 here, and hands the answer to a badge
 * copied from the scene's template. OnStart attaches the scene handlers before it makes the badge,
 * and OnDie detaches the same ones. While the button is inactive in the hierarchy it adds nothing
 * to the scene's sum and leaves its badge as it was.
 */
namespace Quorrel.LegacyUI;

/// <summary>A corner-menu option with an unread badge, kept in step with the scene's notifications.</summary>
public class NotificationsButton : CornerMenuButton
{
    public NotificationIcon? NotifyIcon { get; set; }

    public bool NotificationsAtRight { get; init; } = true;

    public virtual int GetNotificationNumber() => 0;

    /// <summary>What the scene and the corner menu add up: nothing while the button is hidden.</summary>
    public int GetUnreadCount() => IsActiveInHierarchy ? GetNotificationNumber() : 0;

    /// <summary>
    /// The number comes from GetNotificationNumber and not from the argument, which is why
    /// OnCornerMenuExpand can pass 0.
    /// </summary>
    public void UpdateNotificationCount(int newNotifications)
    {
        if (!IsActiveInHierarchy)
            return;
        var count = GetNotificationNumber();
        if (NotifyIcon == null)
            return;
        NotifyIcon.SetActive(count > 0);
        // Zero is passed on too, though it hides the badge: the icon remembers it, so a later 3
        // grows in from nothing.
        NotifyIcon.SetCount(count);
    }

    public override void OnCornerMenuExpand(bool expand)
    {
        base.OnCornerMenuExpand(expand);
        UpdateNotificationCount(0);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (CurrentScene?.BaseScene is { } logic)
        {
            // Removing before adding keeps a single subscription should OnStart run again.
            logic.OnGatherUnreadCount -= GetUnreadCount;
            logic.OnGatherUnreadCount += GetUnreadCount;
            logic.OnNotificationsUpdated -= UpdateNotificationCount;
            logic.OnNotificationsUpdated += UpdateNotificationCount;
        }

        if ((CurrentScene as SceneSprite2d)?.NotifyIconTemplate is { } template)
        {
            var icon = template.Instantiate(Transform);
            icon.Name = SceneObject.Name + "_NotifiationIconPosition";
            if (CurrentSprite is { } sprite)
            {
                var bounds = sprite.LocalBounds;
                icon.Transform.LocalPosition = NotificationsAtRight
                    ? new Vector3(bounds.Max.X - 10, bounds.Max.Y - 10, 0)
                    : new Vector3(bounds.Min.X + 10, bounds.Max.Y - 10, 0);
                foreach (var renderer in icon.GetComponentsInChildren<Renderer>(includeInactive: true))
                {
                    renderer.SortingLayer = sprite.SortingLayer;
                    // Adding keeps the badge's own layering: renderers at 0 and 1 over a sprite at
                    // 10 end at 15 and 16.
                    renderer.SortingOrder += sprite.SortingOrder + 5;
                }
            }

            NotifyIcon = icon.GetComponent<NotificationIcon>();
        }

        // Comes last because an update that arrives before NotifyIcon is set changes no badge.
        CurrentScene?.BaseScene.UpdateNotifications();
    }

    protected override void OnDie()
    {
        if (CurrentScene?.BaseScene is { } logic)
        {
            logic.OnGatherUnreadCount -= GetUnreadCount;
            logic.OnNotificationsUpdated -= UpdateNotificationCount;
        }

        base.OnDie();
    }
}
