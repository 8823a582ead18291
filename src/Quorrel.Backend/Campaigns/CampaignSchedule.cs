using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Campaigns;

/// <summary>
/// The campaigns of a live game, put up for the players as they play: each one by its rule (after the first matches, once or once a
/// day, when coins run low, in its season), the first of the list that is due answering a knock of its decision point. So as not
/// to nag, a player sees at most one a day of each, and between two of them plays a match, unless the later answers a need.
/// </summary>
internal sealed class CampaignSchedule(Database database, TimeProvider time, Accounts accounts, Wallet wallet, BackendOptions options)
    : BackendFeature, ICampaignOffer
{
    public static IReadOnlyList<ScheduledCampaign> Campaigns { get; } = Catalogue.Read<ScheduledCampaign[]>("Campaigns/schedule.json");

    string? ICampaignOffer.CampaignFor(long accountId, string decisionPoint)
    {
        if (!options.ScheduledCampaigns || !Campaigns.Any(campaign => campaign.DecisionPoint == decisionPoint))
            return null;

        return database.Transaction(() =>
        {
            var now = time.GetUtcNow();
            var played = database.Number($"SELECT count(*) FROM games_played WHERE account_id = {accountId}") ?? 0;
            var shown = database.Query(
                $"SELECT name, shown_at, matches_then FROM scheduled_campaigns WHERE account_id = {accountId}",
                row => (Name: row.Text("name"), At: row.Instant("shown_at"), Matches: row.Long("matches_then")));
            var playedSinceLast = shown.Count == 0 || played > shown.Max(last => last.Matches);
            var due = Campaigns.FirstOrDefault(campaign =>
                campaign.DecisionPoint == decisionPoint && campaign.IsInSeason(now) && played >= campaign.AfterMatches
                && (playedSinceLast || campaign.CoinsBelow > 0)
                && (campaign.CoinsBelow == 0 || wallet.Balance(accountId, Currency.Coins) < campaign.CoinsBelow)
                && (!campaign.GuestsOnly || accounts.Get(accountId).AuthType == AuthType.Korvane)
                && shown.FirstOrDefault(last => last.Name == campaign.Name) is var previous
                && (previous.Name is null || (!campaign.Once && previous.At.UtcDateTime.Date < now.UtcDateTime.Date)));
            if (due is null)
                return null;

            database.Execute($"""
                INSERT INTO scheduled_campaigns (account_id, name, shown_at, matches_then) VALUES ({accountId}, {due.Name}, {now}, {played})
                ON CONFLICT (account_id, name) DO UPDATE SET shown_at = excluded.shown_at, matches_then = excluded.matches_then
                """);
            return due.CampaignName;
        });
    }

    void ICampaignOffer.Decided(long accountId, int actionDecisionId, int decision)
    {
    }
}
