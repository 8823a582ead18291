namespace Quorrel.LegacyUI;

/// <summary>A notifications button whose count is set from outside.</summary>
public class CommunityNotificationsButton : NotificationsButton
{
    public int UnreadNotifications { get; set; }

    public override int GetNotificationNumber() => UnreadNotifications;

    protected override void OnAwake()
    {
        base.OnAwake();
        BlockBehaviour = BlockInputBehaviour.WidgetOnly;
    }
}
