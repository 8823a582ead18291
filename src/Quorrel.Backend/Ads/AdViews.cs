using System.Security.Cryptography;

namespace Quorrel.Backend.Ads;

/// <summary>
/// The test ads that the ad page shows and what watching them earns. A view belongs to the player it was shown to and is watched once,
/// and no sooner than its ad has played for its length since the page was served: the server's clock says when, whatever the page
/// reports. A video watched for the extra-bonus roulette earns one more spin of it, which the roulette spends, and one watched for a
/// campaign counts once as the free coins' video; each such reward pays no more views a day than its bound (<see cref="AdReward"/>).
/// A player's views are kept within bounds: a zone of no more than <see cref="LongestZone"/> characters, and his newest
/// <see cref="KeptEach"/> views, each new one letting go of the oldest past them, besides those that paid in the last day, which the
/// day's bounds count and which are as many as those bounds at most.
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

    /// <summary>The day that a reward's bound counts over.</summary>
    public static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>Starts a view of an ad of that length for the player and answers its id, which only the page that shows it learns.</summary>
    public string Start(long accountId, string zone, TimeSpan length)
    {
        if (zone.Length > LongestZone)
        {
            throw ApiException.BadRequest($"The zone is longer than {LongestZone} characters.");
        }

        var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var now = time.GetUtcNow();
        database.Transaction(() =>
        {
            database.Execute($"INSERT INTO ad_views (id, account_id, zone, shown_at, ends_at) VALUES ({id}, {accountId}, {zone}, {now}, {now + length})");
            database.Execute($"""
                DELETE FROM ad_views WHERE rowid IN (
                    SELECT rowid FROM ad_views WHERE account_id = {accountId} AND (paid_for IS NULL OR spent_at <= {now - Day})
                    ORDER BY shown_at DESC, rowid DESC LIMIT -1 OFFSET {KeptEach})
                """);
        });
        return id;
    }

    /// <summary>
    /// Marks the player's view watched and answers the ticket that proves it, which only the page learns; null when the view is not
    /// theirs or was watched already. A view whose ad has not yet played for its length is refused.
    /// </summary>
    public string? Watch(long accountId, string id)
    {
        var now = time.GetUtcNow();
        if (database.Number($"""
            SELECT coalesce(ends_at, shown_at) FROM ad_views WHERE id = {id} AND account_id = {accountId} AND watched_at IS NULL
            """) is not { } endsAt)
        {
            return null;
        }

        if (now.ToUnixTimeMilliseconds() < endsAt)
        {
            throw ApiException.Conflict("That video has not played to its end yet.");
        }

        var ticket = Account.Secrets.Create();
        return database.Execute($"""
            UPDATE ad_views SET watched_at = {now}, ticket = {Account.Secrets.Hash(ticket)}
            WHERE id = {id} AND account_id = {accountId} AND watched_at IS NULL
            """) > 0 ? ticket : null;
    }

    /// <summary>Whether the reward may still pay the player a view today.</summary>
    public bool CanPay(long accountId, AdReward reward) => database.Number($"""
        SELECT count(*) FROM ad_views WHERE account_id = {accountId} AND paid_for = {reward.Name} AND spent_at > {time.GetUtcNow() - Day}
        """) < reward.PerDay;

    /// <summary>
    /// Spends for the reward, in the caller's transaction, the player's view that the ticket names, if it was watched at or after the
    /// given moment, nothing has spent it yet, and the reward has not paid its bound today.
    /// </summary>
    public bool TrySpendTicket(long accountId, string ticket, DateTimeOffset watchedFrom, AdReward reward) => ticket.Length > 0
        && CanPay(accountId, reward) && database.Execute($"""
            UPDATE ad_views SET spent_at = {time.GetUtcNow()}, paid_for = {reward.Name}
            WHERE ticket = {Account.Secrets.Hash(ticket)} AND account_id = {accountId} AND watched_at >= {watchedFrom} AND spent_at IS NULL
            """) > 0;

    /// <summary>Whether a watched view of the zone waits to be spent, and the reward, when one is named, can still pay today.</summary>
    public bool HasUnspent(long accountId, string zone, AdReward? reward = null) => (reward is null || CanPay(accountId, reward)) && database.Number($"""
        SELECT count(*) FROM ad_views WHERE account_id = {accountId} AND zone = {zone} AND watched_at IS NOT NULL AND spent_at IS NULL
        """) > 0;

    /// <summary>
    /// Spends for the reward the oldest view of the zone that the player watched, in the caller's transaction; false when none is
    /// left, or when the reward has paid its bound today.
    /// </summary>
    public bool TrySpend(long accountId, string zone, AdReward reward) => CanPay(accountId, reward) && database.Execute($"""
        UPDATE ad_views SET spent_at = {time.GetUtcNow()}, paid_for = {reward.Name} WHERE id = (
            SELECT id FROM ad_views WHERE account_id = {accountId} AND zone = {zone} AND watched_at IS NOT NULL AND spent_at IS NULL
            ORDER BY watched_at, id LIMIT 1)
        """) > 0;
}
