using System.Globalization;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Friends;

/// <summary>
/// The daily gifts between friends: once a day a player may send each friend a gift of coins, and a friend collects as many a day as
/// the limit allows; a gift beyond it is still counted as sent, and pays nothing. Each sending is one transaction.
/// </summary>
internal sealed class DailyGiftsFeature(Database database, FriendGraph graph, Wallet wallet, TimeProvider time) : BackendFeature
{
    public const int MaxSent = 20;
    public const int MaxCollected = 10;
    public const long GiftCoins = 250;
    public const string Reason = "friends.dailyGift";

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapGet(WebRoutes.Web.GameGiftDailyGifts, (Caller caller, string game, string environment) => Status(caller.AccountId));
        routes.Web.MapPost(WebRoutes.Web.GameGiftDailyGifts, (Caller caller, string game, string environment, [FromQuery(Name = WebRoutes.Web.GameGiftDailyGiftsQueryKeys.IdFriends)] long[]? idFriends) =>
        {
            Send(caller.AccountId, idFriends ?? []);
            return Status(caller.AccountId);
        });
    }

    /// <summary>Whom the player has gifted today and who has gifted him, and the day's limits.</summary>
    public object Status(long accountId)
    {
        var today = Today();
        return new Dictionary<string, object>
        {
            [WebRoutes.Web.DailyGiftsKeys.SentToUsers] = database.Query(
                $"SELECT receiver_id FROM daily_gifts WHERE sender_id = {accountId} AND day = {today} ORDER BY sent_at", row => row.Long("receiver_id")),
            [WebRoutes.Web.DailyGiftsKeys.ReceivedFromUsers] = database.Query(
                $"SELECT sender_id FROM daily_gifts WHERE receiver_id = {accountId} AND day = {today} ORDER BY sent_at", row => row.Long("sender_id")),
            [WebRoutes.Web.DailyGiftsKeys.MaxDailyGiftsSent] = MaxSent,
            [WebRoutes.Web.DailyGiftsKeys.MaxDailyGiftsCollect] = MaxCollected,
        };
    }

    /// <summary>
    /// Sends today's gift to each friend named who has not had one from the player today, while the day's sending lasts; others are
    /// passed over. A friend still under the day's limit is paid the coins at once.
    /// </summary>
    public void Send(long sender, IReadOnlyList<long> friends) => database.Transaction(() =>
    {
        var today = Today();
        foreach (var friend in friends.Distinct())
        {
            var sent = database.Number($"SELECT count(*) FROM daily_gifts WHERE sender_id = {sender} AND day = {today}") ?? 0;
            if (sent >= MaxSent || friend == sender || !graph.AreFriends(sender, friend)
                || database.Number($"SELECT count(*) FROM daily_gifts WHERE sender_id = {sender} AND receiver_id = {friend} AND day = {today}") > 0)
            {
                continue;
            }

            var collected = database.Number($"SELECT count(*) FROM daily_gifts WHERE receiver_id = {friend} AND day = {today} AND collected = 1") ?? 0;
            var pays = collected < MaxCollected;
            database.Execute($"""
                INSERT INTO daily_gifts (sender_id, receiver_id, day, collected, sent_at) VALUES ({sender}, {friend}, {today}, {pays}, {time.GetUtcNow()})
                """);
            if (pays)
                wallet.Grant(friend, Reason, Money.Coins(GiftCoins));
        }
    });

    private string Today() => time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
