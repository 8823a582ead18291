/*
 * Makes the engine's focus-handling contract resolvable from the container.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerUIHandlerService : ICampaignManagerUIHandler, IService;
