using System.Collections;

namespace Quorrel.Campaigns;

/// <summary>The campaign options of the server settings, and the default client data of every knock.</summary>
public sealed class CampaignManagerGameSettingsProviderService : ICampaignManagerGameSettingsProviderService
{
    private readonly Dictionary<string, int> uniqueDecisionPointsLUT = [];

    public bool HasInitConfig => DefaultGameServerSettings.Options.HasInitConfig;

    public string V2Url => CampaignsServerSettings.Options.V2Url;

    public int CacheCampaignWebView => DefaultGameServerSettings.CacheCampaingWebView;

    public string StaticContentServerUrl => DefaultGameServerSettings.Configuration.StaticContentServerUrl;

    public Hashtable? DefaultClientData => GameClient.Current?.GameDefaultClientData();

    public bool IsUsingGameFeaturesV2Campaigns => CampaignsServerSettings.Options.UseV2 && EntersTestAB;

    /// <summary>Everybody when the A/B test is off; otherwise only the players of group A.</summary>
    public bool EntersTestAB =>
        !CampaignsServerSettings.Options.TestABV2 || (GameClient.Current is { } client && client.Player.UserVariables.TestABIsPlayerA);

    public bool IsDecisionPointUnique(string decision) => uniqueDecisionPointsLUT.ContainsKey(decision);

    public bool IsConsumed(string decision) => uniqueDecisionPointsLUT.TryGetValue(decision, out var left) && left < 1;

    public void ConsumeCounter(string decision, int counter)
    {
        if (uniqueDecisionPointsLUT.ContainsKey(decision))
        {
            uniqueDecisionPointsLUT[decision] += counter;
        }
    }
}
