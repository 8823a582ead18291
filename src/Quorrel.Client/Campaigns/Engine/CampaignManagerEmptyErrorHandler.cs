using System.Collections;

namespace Korvane.SDK.Campaign;

public sealed class CampaignManagerEmptyErrorHandler : ICampaignManagerErrorHandler
{
    public void ProcessFallbackDecision(string decisionPoint, Hashtable clientData)
    {
    }
}
