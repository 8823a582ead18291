/*
 * Optional service: without a registered processor the engine is given null.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerCommandProcessorService : ICampaignManagerCommandProcessor, IService;
