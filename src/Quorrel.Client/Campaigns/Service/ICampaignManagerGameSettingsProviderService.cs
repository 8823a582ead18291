/*
 * Settings shared by the engine and CampaignManagerService through one contract.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerGameSettingsProviderService : ICampaignManagerGameSettingsProvider, IService;
