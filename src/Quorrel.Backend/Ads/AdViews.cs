using System.Security.Cryptography;

namespace Quorrel.Backend.Ads;

/// <summary>
/// The test ads that the ad page shows and what watching them earns. A view belongs to the player it was shown to and is watched once;
/// a video watched for the extra-bonus roulette earns one more spin of it, which the roulette spends, and one watched for a campaign
/// counts once as the free coins' video. A player's views are kept within bounds: a zone of no more than <see cref="LongestZone"/>
/// characters, and his newest <see cref="KeptEach"/> views, each new one letting go of the oldest past them.
/// </summary>
[BackendService]
public sealed class AdViews(Database database, TimeProvider time)
{
    /// <summary>The custom data of a video shown from the extra-bonus roulette's ad button.</summary>
    public const string ExtraBonusZone = "RewardedExtraBonus";

    /// <summary>A zone names where the game showed the video, in a word or two.</summary>
    public const int LongestZone = 64;

    /// <summary>A player watches a few videos a day; this many views of his stay, watched or not, spent or not.</summary>
    public const int KeptEach = 100;

    /// <summary>Starts a view for the player and answers its id, which only the page that shows it learns.</summary>
    public string Start(long accountId, string zone)
    {
        if (zone.Length > LongestZone)
        {
            throw ApiException.BadRequest($"The zone is longer than {LongestZone} characters.");
        }

        var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var now = time.GetUtcNow();
        database.Transaction(() =>
        {
            database.Execute($"INSERT INTO ad_views (id, account_id, zone, shown_at) VALUES ({id}, {accountId}, {zone}, {now})");
            database.Execute($"""
                DELETE FROM ad_views WHERE rowid IN (
                    SELECT rowid FROM ad_views WHERE account_id = {accountId} ORDER BY shown_at DESC, rowid DESC LIMIT -1 OFFSET {KeptEach})
                """);
        });
        return id;
    }

    /// <summary>
    /// Marks the player's view watched and answers the ticket that proves it, which only the page learns; null when the view is not
    /// theirs or was watched already.
    /// </summary>
    public string? Watch(long accountId, string id)
    {
        var ticket = Account.Secrets.Create();
        return database.Execute($"""
            UPDATE ad_views SET watched_at = {time.GetUtcNow()}, ticket = {Account.Secrets.Hash(ticket)}
            WHERE id = {id} AND account_id = {accountId} AND watched_at IS NULL
            """) > 0 ? ticket : null;
    }

    /// <summary>
    /// Spends, in the caller's transaction, the reward of the player's view that the ticket names, if it was watched at or after the
    /// given moment and nothing has spent it yet.
    /// </summary>
    public bool TrySpendTicket(long accountId, string ticket, DateTimeOffset watchedFrom) => ticket.Length > 0 && database.Execute($"""
        UPDATE ad_views SET spent_at = {time.GetUtcNow()}
        WHERE ticket = {Account.Secrets.Hash(ticket)} AND account_id = {accountId} AND watched_at >= {watchedFrom} AND spent_at IS NULL
        """) > 0;

    public bool HasUnspent(long accountId, string zone) => database.Number($"""
        SELECT count(*) FROM ad_views WHERE account_id = {accountId} AND zone = {zone} AND watched_at IS NOT NULL AND spent_at IS NULL
        """) > 0;

    /// <summary>Spends the oldest reward of the zone that the player earned, in the caller's transaction; false when none is left.</summary>
    public bool TrySpend(long accountId, string zone) => database.Execute($"""
        UPDATE ad_views SET spent_at = {time.GetUtcNow()} WHERE id = (
            SELECT id FROM ad_views WHERE account_id = {accountId} AND zone = {zone} AND watched_at IS NOT NULL AND spent_at IS NULL
            ORDER BY watched_at, id LIMIT 1)
        """) > 0;
}
