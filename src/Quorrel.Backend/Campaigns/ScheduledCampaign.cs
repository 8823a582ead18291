namespace Quorrel.Backend.Campaigns;

/// <summary>
/// A campaign of the schedule (<c>schedule.json</c>): put up in place of its decision point's own, under the name
/// "{decision point}#{name}" of the campaigns' list, for a player who meets its rule.
/// </summary>
/// <param name="AfterMatches">The matches a player must have played first.</param>
/// <param name="Once">Put up once for each player, else at most once a day.</param>
/// <param name="CoinsBelow">Put up only while the player's coins are below this; 0 for any balance. Such a campaign answers a need,
/// and waits for no match since the last campaign.</param>
/// <param name="Season">The days of the year it runs, "MM-DD/MM-DD", across the new year if the first is the later; null all year.</param>
public sealed record ScheduledCampaign(
    string Name, string DecisionPoint, int AfterMatches = 0, bool GuestsOnly = false, bool Once = false, long CoinsBelow = 0, string? Season = null)
{
    public string CampaignName => $"{DecisionPoint}#{Name}";

    public bool IsInSeason(DateTimeOffset now)
    {
        if (Season?.Split('/') is not [var first, var last])
            return true;
        var today = now.ToString("MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        return string.CompareOrdinal(first, last) <= 0
            ? string.CompareOrdinal(today, first) >= 0 && string.CompareOrdinal(today, last) <= 0
            : string.CompareOrdinal(today, first) >= 0 || string.CompareOrdinal(today, last) <= 0;
    }
}
