/*
 * Signals a campaign's start to global listeners, without any data.
 */
namespace Quorrel.Campaigns;

public sealed class CampaignStarted : IManagedEvent;
