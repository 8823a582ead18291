/*
 * Makes the engine's analytics contract resolvable as a container service.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerAnalyticsService : ICampaignManagerAnalytics, IService;
