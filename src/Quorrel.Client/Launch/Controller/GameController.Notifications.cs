/*
 * Switches the player's variable notifications off and on and tells static listeners of each
 * change. One flag makes repeated calls harmless: a second mute, or an unmute without a mute,
 * returns before it touches the player or raises an event.
 */
namespace Quorrel.Launch;

// Holds back the local player's balance updates, so that a counter does not move before the animation that explains it.
public partial class GameController
{
    private bool notificationsMuted;

    public static event Action? OnNotificationsMuted;

    public static event Action? OnNotificationsUnMuted;

    public void MuteNotifications()
    {
        if (notificationsMuted)
        {
            return;
        }

        GameClient.Instance.Player.DisableNotifications();
        notificationsMuted = true;
        OnNotificationsMuted?.Invoke();
    }

    public void UnMuteNotifications(bool force = false, bool animate = true, bool particles = true)
    {
        if (!notificationsMuted)
        {
            return;
        }

        GameClient.Instance.Player.EnableNotifications(force, animate, particles);
        notificationsMuted = false;
        OnNotificationsUnMuted?.Invoke();
    }

    public void AllowOneTimeNotification(bool force = false, bool animate = true, bool particles = true)
    {
        // This asks the player, not the flag: while updates already go through, there is nothing
        // to release and no mute is begun.
        if (GameClient.Instance.Player.NotifyVariablesUpdated)
        {
            return;
        }

        // The unmute lets the held update out with the given options, and the mute at once closes
        // the gate again. Listeners of both events hear the pair.
        UnMuteNotifications(force, animate, particles);
        MuteNotifications();
    }
}
