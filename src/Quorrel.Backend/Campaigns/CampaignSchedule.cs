using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Campaigns;

/// <summary>
/// The campaigns of a live game, put up for the players as they arrive in their lobby: each one by its rule (after the first matches,
/// once or once a day, when coins run low, in its season), the first of the list that is due answering the knock of the arrival. So
/// as not to nag, a player sees at most one a day of each, and between two of them plays a match, unless the later answers a need.
/// A listed campaign answers no knock: it goes in the list of the older screens' campaigns that the game asks for as it logs in, at
/// the first login of each day once its matches are played, whatever another campaign put up since the last match; being put up, it
/// is the campaign of that arrival, so the next one waits for a match.
/// Which lobby a player is in is the backend's own choice (<see cref="BackendOptions.OlderLobby"/>).
/// </summary>
internal sealed class CampaignSchedule(Database database, TimeProvider time, Accounts accounts, Wallet wallet, BackendOptions options)
    : BackendFeature, ICampaignOffer
{
    /// <summary>What the newer lobby's home knocks each time it is shown.</summary>
    public const string NewerLobbyArrival = "LOBBY";

    /// <summary>What the game knocks on arriving in a lobby from a match, by how the match ended for the player.</summary>
    public static readonly IReadOnlySet<string> ArrivalsFromAMatch =
        new HashSet<string>(["GAME_EXIT_WIN", "GAME_EXIT_LOSE", "GAME_EXIT_NOT_STARTED", "GAME_LEAVE"], StringComparer.Ordinal);

    public static IReadOnlyList<ScheduledCampaign> Campaigns { get; } = Catalogue.Read<ScheduledCampaign[]>("Campaigns/schedule.json");

    string? ICampaignOffer.CampaignFor(long accountId, string decisionPoint)
    {
        if (!options.ScheduledCampaigns || ArrivalIn(accountId, decisionPoint) is not { } lobby)
            return null;

        return PutUp(accountId, campaign => !campaign.Listed && campaign.Lobby == lobby).FirstOrDefault()?.CampaignName;
    }

    /// <summary>
    /// The older screens' campaigns that the game asks for as a player logs in, and opens on his arrival in either lobby: those of the
    /// schedule that are due for him, each in his language.
    /// </summary>
    public override void MapCommands(RealtimeRoutes commands) => commands.On(Commands.Campaign.List, request => request.Reply(new WireObject
    {
        [Commands.Campaign.ListAnswerKeys.Campaigns] = WireArray.Of(options.ScheduledCampaigns
            ? PutUp(request.AccountId, campaign => campaign.Listed).Select(campaign => (object?)ListedCampaigns.Of(campaign.Name))
            : []),
    }));

    // The first campaign that the filter lets through and that is due for the player, kept as put up for him now; none when none is.
    private ScheduledCampaign[] PutUp(long accountId, Func<ScheduledCampaign, bool> filter) => database.Transaction(() =>
    {
        var now = time.GetUtcNow();
        var played = database.Number($"SELECT count(*) FROM games_played WHERE account_id = {accountId}") ?? 0;
        var shown = database.Query(
            $"SELECT name, shown_at, matches_then FROM scheduled_campaigns WHERE account_id = {accountId}",
            row => (Name: row.Text("name"), At: row.Instant("shown_at"), Matches: row.Long("matches_then")));
        var playedSinceLast = shown.Count == 0 || played > shown.Max(last => last.Matches);
        var due = Campaigns.FirstOrDefault(campaign =>
            filter(campaign) && campaign.IsInSeason(now) && played >= campaign.AfterMatches
            && (playedSinceLast || campaign.CoinsBelow > 0 || campaign.Listed)
            && (campaign.CoinsBelow == 0 || wallet.Balance(accountId, Currency.Coins) < campaign.CoinsBelow)
            && (!campaign.GuestsOnly || accounts.Get(accountId).AuthType == AuthType.Korvane)
            && shown.FirstOrDefault(last => last.Name == campaign.Name) is var previous
            && (previous.Name is null || (!campaign.Once && previous.At.UtcDateTime.Date < now.UtcDateTime.Date)));
        if (due is null)
            return Array.Empty<ScheduledCampaign>();

        database.Execute($"""
            INSERT INTO scheduled_campaigns (account_id, name, shown_at, matches_then) VALUES ({accountId}, {due.Name}, {now}, {played})
            ON CONFLICT (account_id, name) DO UPDATE SET shown_at = excluded.shown_at, matches_then = excluded.matches_then
            """);
        return new[] { due };
    });

    void ICampaignOffer.Decided(long accountId, int actionDecisionId, int decision)
    {
    }

    // The knock that tells of the player's arrival in his own lobby; the newer lobby knocks a match's end too, and that is no arrival
    // of its own.
    private ScheduledLobby? ArrivalIn(long accountId, string decisionPoint) => options.OlderLobby.Includes(accountId)
        ? ArrivalsFromAMatch.Contains(decisionPoint) ? ScheduledLobby.Older : null
        : decisionPoint == NewerLobbyArrival ? ScheduledLobby.Newer : null;
}
