/*
 * Serves the weekly group boards as JSON, leaving the counting and ordering to RankingBoards. A
 * group named in a route passes through Known before its board is read, and Score then shapes the
 * entries, be it for a page, the caller's place or the leader. Leagues joins the prizes of
 * RankingRules to the current week's dates, and also sets off the payout of the week before.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using static Quorrel.GameServer.WebRoutes.Leaderboards;

namespace Quorrel.Backend.Rankings;

/// <summary>
/// The leaderboards service: a weekly board of points for each group of modes, the caller's own place, the leader, and the leagues
/// that give each group its period and its prizes.
/// </summary>
internal sealed class LeaderboardsFeature(RankingBoards boards) : BackendFeature
{
    /// <summary>The one game that this server runs, as the client's project settings number it.</summary>
    public const int GameId = 1;
    private const int DefaultPage = 50;
    private const int MaxPage = 100;

    public override void MapRoutes(Routes routes)
    {
        routes.Leaderboards.MapGet(WebRoutes.Leaderboards.Leagues, Leagues);
        routes.Leaderboards.MapGet(WebRoutes.Leaderboards.Board, (
            string group, [FromQuery(Name = WebRoutes.Leaderboards.BoardQueryKeys.Limit)] int? limit,
            [FromQuery(Name = WebRoutes.Leaderboards.BoardQueryKeys.Next)] string? next) => Page(group, limit, next));
        // A caller who has not played this week gets an entry with position 0 and no points, not
        // an error.
        routes.Leaderboards.MapGet(WebRoutes.Leaderboards.BoardScore, (Caller caller, string group) => Score(boards.PlaceOf(caller.AccountId, Known(group)), group));
        // Index 0 exists even in a week without matches, because Rivals.On puts at least one entry
        // on the board.
        routes.Leaderboards.MapGet(WebRoutes.Leaderboards.BoardTopPlayer, (string group) => Score(boards.Standing(Known(group))[0], group));
    }

    /// <summary>
    /// Groups leaves out Trophies, so asking for that board here is answered as not found too.
    /// </summary>
    private static string Known(string group) =>
        RankingBoards.Groups.Contains(group) ? group : throw ApiException.NotFound("There is no such leaderboard.");

    private JsonObject Page(string group, int? limit, string? next)
    {
        var standing = boards.Standing(Known(group));
        var size = Math.Clamp(limit ?? DefaultPage, 1, MaxPage);
        // The token is the offset of the next row. NumberStyles.None refuses signs and spaces, so
        // a parsed offset is never negative; an empty token is refused as well.
        var from = next is null ? 0
            : int.TryParse(next, NumberStyles.None, CultureInfo.InvariantCulture, out var offset) ? offset
            : throw ApiException.BadRequest("The page token is not one of this service's.");
        var page = standing.Skip(from).Take(size).ToList();
        // With 60 entries and no limit, the first page hands out "50"; the second holds 10 rows,
        // reaches 60 and gives null. An offset past the end gives an empty page and null.
        var after = from + page.Count;
        return new JsonObject
        {
            [WebRoutes.PageKeys.Results] = new JsonArray([.. page.Select(entry => (JsonNode)Score(entry, group))]),
            [WebRoutes.PageKeys.NextPageToken] = after < standing.Count ? after.ToString(CultureInfo.InvariantCulture) : null,
        };
    }

    private JsonArray Leagues()
    {
        boards.PayLastWeek();
        var prizes = new JsonObject();
        foreach (var prize in RankingRules.Default.Prizes)
        {
            var list = new JsonArray(Prize("lobby.coins", "COINS", prize.Coins));
            if (prize.Credits > 0)
                list.Add(Prize("lobby.credits", "CREDITS", prize.Credits));
            prizes[prize.Position.ToString(CultureInfo.InvariantCulture)] = list;
        }

        // Each group needs its own clone of the prizes, because a JsonNode can have only one
        // parent and adding it to a second throws.
        return new JsonArray([.. RankingBoards.Groups.Select(group => (JsonNode)new JsonObject
        {
            [LeagueKeys.IdVideoGame] = GameId,
            [LeagueKeys.Groups] = new JsonArray(group),
            [LeagueKeys.StartDate] = boards.WeekStart().ToUnixTimeMilliseconds(),
            [LeagueKeys.FinishDate] = boards.WeekEnd.ToUnixTimeMilliseconds(),
            [LeagueKeys.Prizes] = prizes.DeepClone(),
        })]);
    }

    private JsonObject Score(RankingEntry entry, string group) => new()
    {
        [ScoreKeys.LeaderboardId] = new JsonObject
        {
            [LeaderboardIdKeys.IdVideoGame] = GameId,
            [LeaderboardIdKeys.Group] = group,
            [LeaderboardIdKeys.Week] = ISOWeek.GetWeekOfYear(boards.WeekStart().UtcDateTime),
        },
        [ScoreKeys.IdUser] = entry.AccountId,
        [ScoreKeys.Points] = entry.Points,
        [ScoreKeys.Position] = entry.Position,
        [ScoreKeys.Nickname] = entry.Nickname,
    };

    private static JsonObject Prize(string id, string type, long amount) => new() { [LeaguePrizeKeys.IdBenefit] = id, [LeaguePrizeKeys.Type] = type, [LeaguePrizeKeys.Amount] = amount };
}
