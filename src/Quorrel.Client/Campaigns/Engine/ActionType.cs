/*
 * Decides how CampaignManager plays a decision; UNDEFINED ends the campaign.
 */
namespace Korvane.SDK.Campaign;

public enum ActionType
{
    NATIVE = 0,
    HTML = 1,
    COMMAND = 2,
    UNDEFINED = 3,
}
