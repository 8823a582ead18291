using KorvaneLib;
using Quorrel.Lobby;

/// <summary>
/// The chat's corner button on the older screens: a tap slides the chat in or out, a marker shows while lines wait unread, and a
/// rookie room may do without it when the server says so.
/// </summary>
public class WidgetButtonChat : ChatNotificationButton
{
    internal SceneObject? notificationIcon;
    internal WidgetChatRollManager? widgetChatRollManager;

    public void UpdateNotification(int count) => notificationIcon?.SetActive(count > 0);

    protected override void OnAwake()
    {
        base.OnAwake();
        if (CurrentScene?.BaseScene is { } scene)
        {
            scene.OnNotificationsUpdated -= UpdateNotification;
            scene.OnNotificationsUpdated += UpdateNotification;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnTouched = _ => widgetChatRollManager?.ToggleChat();
        if (DefaultGameServerSettings.Options.RookieHideButtons)
            SceneObject.SetActive(gameClient?.GetRoomRookie() != true);
    }

    protected override void OnDie()
    {
        if (CurrentScene?.BaseScene is { } scene)
            scene.OnNotificationsUpdated -= UpdateNotification;
        base.OnDie();
    }
}
