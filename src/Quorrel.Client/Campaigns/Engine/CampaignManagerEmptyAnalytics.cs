namespace Korvane.SDK.Campaign;

public sealed class CampaignManagerEmptyAnalytics : ICampaignManagerAnalytics
{
    public void RegisterUICampaignEvent(KnockData knockData, string name)
    {
    }

    public void RegisterUICampaignEvent(string name, string campaignId, string actionDecisionId, string decisionPoint)
    {
    }
}
