/*
 * Makes the engine's project settings contract resolvable as a service.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerProjectSettingsProviderService : ICampaignManagerProjectSettingsProvider, IService;
