using System.Collections;

namespace Korvane.SDK.Campaign;

/// <summary>Game settings with nothing unique and no default client data.</summary>
public sealed class CampaignManagerGenericGameSettingsProvider : ICampaignManagerGameSettingsProvider
{
    /// <summary>The content host that the carousel's static files come from, before its "/pro" folder.</summary>
    public static string StaticContentHost { get; set; } = "";

    private readonly Dictionary<string, int> uniqueDecisionPointsLUT = [];

    public bool HasInitConfig => true;

    public string V2Url => "html5/campaigns/mobile.html";

    public int CacheCampaignWebView => 36;

    public string StaticContentServerUrl => StaticContentHost + "/pro";

    public Hashtable? DefaultClientData => null;

    public bool IsUsingGameFeaturesV2Campaigns => true;

    public bool IsDecisionPointUnique(string decision) => uniqueDecisionPointsLUT.ContainsKey(decision);

    public bool IsConsumed(string decision) => IsDecisionPointUnique(decision) && uniqueDecisionPointsLUT[decision] < 1;

    public void ConsumeCounter(string decision, int counter)
    {
        if (IsDecisionPointUnique(decision))
        {
            uniqueDecisionPointsLUT[decision] += counter;
        }
    }
}
