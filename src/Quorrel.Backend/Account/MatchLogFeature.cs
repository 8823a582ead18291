/*
 * Keeps the outcome of each seat of a settled match and serves it as a player's paged match
 * history. Players' results enter through Record and bots' through the match observer, into two
 * tables that share the match's id. Reading goes in two steps: Of picks the page from the player's
 * own rows, then Describe gathers all the seats of each match from both tables. The route turns
 * the client's page and size into values within bounds before it asks for a page, as Of itself
 * checks neither.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Match;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Account;

/// <summary>
/// The settled matches of each player, for the older screens' match log: the latest first, with every seat's stake and win, the bots'
/// as well as the players'.
/// </summary>
[BackendService]
public sealed class MatchLog(Database database, TimeProvider time)
{
    public const int DefaultPage = 20;
    public const int MaxPage = 50;

    /// <summary>The video game that the older screens name beside each match: this one, as the friends' records name it.</summary>
    public const int VideoGameId = 1;

    /// <summary>
    /// A row that breaks a uniqueness rule of the table is skipped without an error, and the row
    /// kept first stands. The end time is the clock at the moment of writing, so the seats of one
    /// match may differ slightly in it.
    /// </summary>
    public void Record(Guid matchId, long accountId, MatchTerms terms, long stake, long wonCoins) => database.Execute($"""
        INSERT OR IGNORE INTO match_log (match_id, account_id, game, stake, won_coins, ended_at, pairs, fast, rounds)
        VALUES ({matchId.ToString()}, {accountId}, {terms.Game.ToString().ToLowerInvariant()}, {stake}, {wonCoins}, {time.GetUtcNow()},
            {(terms.IsPairs ? 1 : 0)}, {(terms.Turbo ? 1 : 0)}, {terms.Rounds})
        """);

    /// <summary>A bot's seat in a match that has ended: what it staked, as each seat does, and what it would have won.</summary>
    public void RecordBot(Guid matchId, long botId, long stake, long wonCoins) => database.Execute($"""
        INSERT OR IGNORE INTO match_log_bots (match_id, bot_id, stake, won_coins)
        VALUES ({matchId.ToString()}, {botId}, {stake}, {wonCoins})
        """);

    /// <summary>A page of the player's matches; the first page is 0.</summary>
    public List<JsonObject> Of(long accountId, int page, int size)
    {
        // The order is that of the rows' ids, not of the end times. Pages count from 0: page 2 of
        // size 20 skips 40 rows.
        var matches = database.Query($"""
            SELECT match_id, id FROM match_log WHERE account_id = {accountId} ORDER BY id DESC LIMIT {size} OFFSET {page * size}
            """, row => (MatchId: row.Text("match_id"), Id: row.Long("id")));
        return matches.Select(match => Describe(match.MatchId, match.Id)).ToList();
    }

    /// <summary>
    /// The id is that of the asking player's own row, so one match bears a different id in the log
    /// of each of its players.
    /// </summary>
    private JsonObject Describe(string matchId, long id)
    {
        // The inner join leaves out a seat whose account no longer exists; its stake is then
        // missing from the sum as well.
        var seats = database.Query($"""
            SELECT l.account_id, a.nickname, l.stake, l.won_coins, l.ended_at, l.pairs, l.fast, l.rounds FROM match_log l
            JOIN accounts a ON a.id = l.account_id WHERE l.match_id = {matchId} ORDER BY l.id
            """, row => (Id: row.Long("account_id"), Nickname: row.Text("nickname"), Stake: row.Long("stake"), Won: row.Long("won_coins"),
            EndedAt: row.Instant("ended_at"), Pairs: row.Bool("pairs"), Fast: row.Bool("fast"), Rounds: row.Int("rounds")));
        var bots = database.Query($"""
            SELECT bot_id, stake, won_coins FROM match_log_bots WHERE match_id = {matchId} ORDER BY id
            """, row => (Id: row.Long("bot_id"), Stake: row.Long("stake"), Won: row.Long("won_coins")));
        // Players come first, then bots, each in the order they were recorded. A bot's name is
        // looked up at reading time, and one that the roster does not know gets an empty name.
        var everyone = seats.Select(seat => (seat.Id, seat.Nickname, seat.Stake, seat.Won))
            .Concat(bots.Select(bot => (bot.Id, Nickname: BotRoster.Find(bot.Id)?.Nickname ?? "", bot.Stake, bot.Won)))
            .ToList();
        // The match's coins are the sum of all stakes: two players and two bots at 100 each give
        // 400. The settings are read from the first player's row.
        return new JsonObject
        {
            [UserGameKeys.Id] = id,
            [UserGameKeys.Coins] = everyone.Sum(seat => seat.Stake),
            [UserGameKeys.EndDate] = seats.Count > 0 ? seats.Max(seat => seat.EndedAt).ToUnixTimeMilliseconds() : 0,
            [UserGameKeys.GameStatus] = "FINISHED",
            [UserGameKeys.VideoGame] = new JsonObject { [FriendKeys.Id] = VideoGameId },
            [UserGameKeys.GameConfig] = seats.Count > 0
                ? new JsonObject
                {
                    [UserGameConfigKeys.Pairs] = seats[0].Pairs, [UserGameConfigKeys.Fast] = seats[0].Fast, [UserGameConfigKeys.Rounds] = seats[0].Rounds,
                }
                : new JsonObject(),
            [UserGameKeys.UserGameCoins] = new JsonArray([.. everyone.Select(seat => (JsonNode)new JsonObject
            {
                [UserGameCoinsKeys.User] = new JsonObject { [UserGamePlayerKeys.Id] = seat.Id, [UserGamePlayerKeys.Nickname] = seat.Nickname },
                [UserGameCoinsKeys.Coins] = seat.Stake,
                [UserGameCoinsKeys.WonCoins] = seat.Won,
            })]),
        };
    }
}

internal sealed class MatchLogFeature(MatchLog log) : BackendFeature, IMatchObserver
{
    /// <summary>
    /// Only rewards in coins count towards what the bot won; with none of them the sum is 0, and
    /// the row is written all the same.
    /// </summary>
    void IMatchObserver.OnBotFinished(MatchRoom match, Seat seat, bool hasWon, IReadOnlyList<MatchReward> rewards) =>
        log.RecordBot(match.Id, seat.AccountId, match.Stake, rewards.Where(reward => reward.Currency == MatchReward.Coins).Sum(reward => reward.Total));

    public override void MapRoutes(Routes routes) => routes.Web.MapGet(WebRoutes.Web.UserGame, (
        Caller caller, [FromQuery(Name = FriendPageKeys.Page)] int? page, [FromQuery(Name = FriendPageKeys.Max)] int? max) =>
    {
        // A size that is absent, zero or negative becomes 20, and 80 is cut to 50.
        var size = max is > 0 ? Math.Min(max.Value, MatchLog.MaxPage) : MatchLog.DefaultPage;
        // A missing or negative page is read as the first one, which keeps the query's offset from
        // going below zero.
        return new JsonObject { [FriendPageKeys.Values] = new JsonArray([.. log.Of(caller.AccountId, Math.Max(0, page ?? 0), size)]) };
    });
}
