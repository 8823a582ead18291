/*
 * Makes the engine's JSON conversion contract resolvable from the container.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerExtensionsService : ICampaignManagerExtensions, IService;
