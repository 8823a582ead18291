using Quorrel.Friends;
using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>The corner menu's way to the friends: it slides the friend list in, and its badge counts the friends' news received.</summary>
public class FriendsCornerMenu : NotificationsButton
{
    public override int GetNotificationNumber() => gameClient is { FeaturesFriends: true } ? FriendListManager.ReceivedNotificationsCount : 0;

    public override void NotifyTouched()
    {
        base.NotifyTouched();
        if (gameClient is { FeaturesFriends: true })
            FriendListManager.Current?.WidgetFriendList?.ShowWidget();
    }
}
