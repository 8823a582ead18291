/*
 * One logger service for both the engine and CampaignManagerService.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerCustomLoggerService : ICampaignManagerLogger, IService;
