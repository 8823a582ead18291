/*
 * Makes the engine's handler for fallback decisions resolvable from the container.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerErrorHandlerService : ICampaignManagerErrorHandler, IService;
