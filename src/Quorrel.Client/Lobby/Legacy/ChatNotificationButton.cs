using KorvaneLib;
using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>A corner button of the chat: a tap rolls its chat open or closed, and its badge counts the chat's unread lines.</summary>
public class ChatNotificationButton : NotificationsButton
{
    public WidgetChat? OwnerChat { get; set; }

    public override int GetNotificationNumber() => OwnerChat?.UnreadMessages ?? 0;

    public override void NotifyTouched()
    {
        base.NotifyTouched();
        OwnerChat?.RequestToggleFullChat();
    }
}
