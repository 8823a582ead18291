namespace Quorrel.Campaigns;

/// <summary>The push notification the player opened the game with, if it still waits to be acted on.</summary>
public sealed class CampaignManagerOnlineSystemMessageService : ICampaignManagerOnlineSystemMessageService
{
    private readonly IOnlineSystemMessaging onlineSystemMessaging = ActiveContainer.Get<IOnlineSystemMessaging>();

    public bool HasPendingAction => onlineSystemMessaging.PendingAction is not null;

    public bool HasCampaign => onlineSystemMessaging.PendingAction?.HasCampaign ?? false;

    public void CallToAction(System.Action<bool>? onFinished)
    {
        if (onlineSystemMessaging.PendingAction is { } action)
        {
            action.CallToAction(onFinished);
        }
        else
        {
            onFinished?.Invoke(false);
        }
    }
}
