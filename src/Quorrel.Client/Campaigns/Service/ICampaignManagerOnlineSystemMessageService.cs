/*
 * Lets a pending push action go ahead of the login knock.
 */
namespace Quorrel.Campaigns;

public interface ICampaignManagerOnlineSystemMessageService : IService
{
    bool HasPendingAction { get; }

    bool HasCampaign { get; }

    void CallToAction(System.Action<bool>? onFinished);
}
