/*
 * Optional service: the engine is given null when none is registered.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerStoreService : ICampaignManagerStore, IService;
