namespace Quorrel.Backend.Campaigns;

/// <summary>
/// A campaign of the schedule (<c>schedule.json</c>): put up, for a player who meets its rule, in place of what answers his arrival
/// in the lobby it names, under the name "LOBBY#{name}" of the campaigns' list; or, when listed, in the list of the older screens'
/// campaigns that the game asks for as he logs in (<see cref="ListedCampaigns"/>), which either lobby opens.
/// </summary>
/// <param name="Lobby">The lobby whose players it is for; each has screens that the other lacks. A listed campaign names none.</param>
/// <param name="AfterMatches">The matches a player must have played first.</param>
/// <param name="Once">Put up once for each player, else at most once a day.</param>
/// <param name="CoinsBelow">Put up only while the player's coins are below this; 0 for any balance. Such a campaign answers a need,
/// and waits for no match since the last campaign.</param>
/// <param name="Season">The days of the year it runs, "MM-DD/MM-DD", across the new year if the first is the later; null all year.</param>
/// <param name="Listed">Put up in the login's list of the older screens' campaigns, and not for a knock. It comes with a login, not
/// with the return from a match, so it waits for no match since the last campaign: only for its day.</param>
public sealed record ScheduledCampaign(
    string Name, ScheduledLobby? Lobby = null, int AfterMatches = 0, bool GuestsOnly = false, bool Once = false, long CoinsBelow = 0,
    string? Season = null, bool Listed = false)
{
    public string CampaignName => $"LOBBY#{Name}";

    public bool IsInSeason(DateTimeOffset now) => Seasons.Includes(Season, now);
}

/// <summary>
/// The lobby a player arrives in, and the knocks that tell the campaign server he has: the newer lobby's home knocks "LOBBY" each
/// time it is shown; the older lobby knocks nothing of its own, and its arrival is the knock of the match he has just left.
/// </summary>
public enum ScheduledLobby
{
    Newer,
    Older,
}
