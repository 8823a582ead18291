/*
 * Decides between the LINK and LOGIN knocks after a login.
 */
namespace Quorrel.Campaigns;

public interface ICampaignManagerDeepLinkService : IService
{
    bool HasKvCampaign { get; }

    string? KvCampaign { get; }
}
