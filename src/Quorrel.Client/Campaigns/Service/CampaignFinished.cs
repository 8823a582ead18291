/*
 * Event without data that CampaignManagerEventsService triggers when a campaign ends.
 */
namespace Quorrel.Campaigns;

public sealed class CampaignFinished : IManagedEvent;
