using System.Collections;

namespace Quorrel.Campaigns;

// TODO(campaigns): forward to ICampaignManagerService. Until it is bound a knock is dropped.
public static class CampaignLaunch
{
    public static bool GameFeaturesV2Campaigns => true;

    public static void KnockDecisionPoint(string decisionPoint, Action<bool>? onCompleted = null, Hashtable? clientData = null) =>
        onCompleted?.Invoke(false);

    public static void HTML5CampaignFailed()
    {
    }
}
