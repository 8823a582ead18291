using Quorrel.Support;

namespace Quorrel.Campaigns;

/// <summary>The campaign that the link the game was opened with asks for.</summary>
public sealed class CampaignManagerDeepLinkService : ICampaignManagerDeepLinkService
{
    public bool HasKvCampaign => !string.IsNullOrEmpty(KvCampaign);

    public string? KvCampaign => ActiveContainer.Get<IDeepLinkingService>().CurrentDeepLink?.KvCampaign;
}
