/*
 * Forwards campaign moments to the online system's analytics. Both overloads fetch the service
 * through the shared bridge at call time, lower the event's name and attach the identifiers as
 * parameters under the CropFromLeft limit.
 */
using Korvane.SDK.Campaign;
using Quorrel.AdsAnalytics;

namespace Quorrel.Campaigns;

/// <summary>Sends the engine's and the carousel's moments to analytics under their names in lower case.</summary>
public sealed class CampaignManagerAnalyticsService : ICampaignManagerAnalyticsService
{
    private readonly OnDemandServiceBridge<IOnlineSystemAnalytics> analyticsService = new();

    public void RegisterUICampaignEvent(KnockData knockData, string name)
    {
        var analytics = analyticsService.Service;
        // The invariant culture keeps names equal on every device: "CLICK" becomes "click" even
        // under a Turkish locale, whose own rules would give a dotless i.
        analytics.LogEvent(name.ToLowerInvariant(), [analytics.CreateParameter("decision_point", knockData.DecisionPoint, CropLimit.CropFromLeft)]);
    }

    public void RegisterUICampaignEvent(string name, string campaignId, string actionDecisionId, string decisionPoint)
    {
        var analytics = analyticsService.Service;
        analytics.LogEvent(
            name.ToLowerInvariant(),
            [
                analytics.CreateParameter("decision_point", decisionPoint, CropLimit.CropFromLeft),
                analytics.CreateParameter("campaign_id", campaignId, CropLimit.CropFromLeft),
                analytics.CreateParameter("action_decision_id", actionDecisionId, CropLimit.CropFromLeft),
            ]);
    }
}
