/*
 * Decides what happens to a received push once the game can show it. CanProcess screens out
 * unusable pushes, and Process either reports expiry, publishes to the inbox, acts at once or
 * parks the action in the owner's PendingAction. The handle does the promo, campaign and stat
 * work.
 */
using Quorrel.Campaigns;

namespace Quorrel.Net;

/// <summary>A push on its way to the player: acted on when it opened the app, and otherwise put in the inbox.</summary>
public class OnlineSystemMessageAction(
    IOnlineSystemMessaging owner, IOnlineMessageItem message, OnlineSystemPushMessageHandle handle, bool notificationOpened)
    : IOnlineSystemMessageAction
{
    public bool HasCampaign => handle.HasCampaign;

    /// <summary>
    /// A push without an account need not wait for the lobby or a game, because CanProcess turns it
    /// down anyway.
    /// </summary>
    public bool IsReady() => handle.IdUser == 0 || GameController.Current is { IsLobby: true } or { IsGame: true };

    public bool CanProcess()
    {
        var obstacle = message.Data is null ? "Push can not be processed because data is null"
            : handle.IdUser == 0 ? "Push can not be processed because the IdUser is 0"
            : !handle.ShowOnOpen ? "Push can not be processed because ShowOnOpen is false"
            : null;
        if (obstacle is not null)
        {
            OnlineSystemLogger.Messaging.Info(obstacle);
        }

        return obstacle is null;
    }

    public void Process()
    {
        Log("PROCESSED");
        // Sent before the expiry check, so an expired push reports both PROCESSED and EXPIRED.
        handle.Processed();
        if (handle.IsExpired)
        {
            Log("EXPIRED");
            handle.Expired();
        }
        else if (!notificationOpened)
        {
            Log("TO_NOTIFICATION_CENTER");
            message.PublishToView();
        }
        else if (owner.GameLoaded || GameController.Current is { IsGame: true })
        {
            CampaignLaunch.HTML5CampaignFailed();
            CallToAction(null);
        }
        else
        {
            Log("PENDING");
            // Waits here until CallToAction is called on it from elsewhere.
            owner.PendingAction = this;
        }
    }

    public void Ignore()
    {
        Log("IGNORED");
        handle.Ignored();
    }

    public bool CallToAction(Action<bool>? onFinished)
    {
        Log("CTA");
        return handle.CallToAction(result =>
        {
            if (notificationOpened)
            {
                // The slot is emptied when the result arrives, not when the action starts.
                owner.PendingAction = null;
            }

            onFinished.SafeInvoke(result);
        });
    }

    private void Log(string outcome) => OnlineSystemLogger.Messaging.Info("Push '{0}' with id '{1}'", outcome, message.Id);
}
