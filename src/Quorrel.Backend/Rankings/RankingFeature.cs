/*
 * Feeds the trophy ranking from settled matches and shows it to players over the web API and the
 * game-server commands. OnSettled records a counted match through RankingBoards, notes the
 * trophies on the seat and then pushes the player's variables, which AddVariables fills from the
 * same board. Both ranking lists read RankingBoards.Standing, for this week or the one before, and
 * differ in row limit and shape. Payout has no timer here: start-up, settled matches and the
 * league and status requests each call PayLastWeek, which skips boards already paid.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Rankings;

/// <summary>
/// The weekly trophy ranking, in both of the client's forms: the web API's leagues and ranking lists, and the older game-server
/// commands. Every public match that a player sees to its end counts for them.
/// </summary>
internal sealed class RankingFeature(RankingBoards boards, Wallet wallet, PlayerVariables playerVariables)
    : BackendFeature, IMatchObserver, IPlayerVariablesSource
{
    public const int League = 1;
    private const int MaxRows = 100;
    private const int GameServerRows = 11;

    /// <summary>
    /// Catches up on a week that closed while the server was down. It looks back one week only.
    /// </summary>
    public override void Start() => boards.PayLastWeek();

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapGet(WebRoutes.Web.GameLeagues, Leagues);
        routes.Web.MapGet(WebRoutes.Web.GameRanking, (
            [FromQuery(Name = WebRoutes.Web.GameRankingQueryKeys.PreviousWeek)] bool? previousWeek,
            [FromQuery(Name = WebRoutes.Web.GameRankingQueryKeys.League)] short? league,
            [FromQuery(Name = WebRoutes.Web.GameRankingQueryKeys.Max)] int? max) => Ranking(previousWeek ?? false, league, max));
    }

    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.On(Commands.Ranking.Status, Status);
        commands.On(Commands.Ranking.Board, GameServerRanking);
    }

    /// <summary>
    /// A seat that does not count returns before anything is paid or recorded, so its TrophiesWon
    /// stays as it was.
    /// </summary>
    void IMatchObserver.OnSettled(MatchRoom match, Seat seat, bool hasWon, IReadOnlyList<MatchReward> rewards)
    {
        // A private match is played among friends, who could trade wins for places.
        if (seat.IsBot || seat.HasLeft || match.Terms.IsPrivate)
        {
            return;
        }

        // The week may have turned since start-up, so the closed one is settled before this match
        // is counted in the new one.
        boards.PayLastWeek();
        // One call counts on two boards: Record adds points to the group's board and trophies to
        // the Trophies board in a single transaction, then returns the trophies. A special event's
        // room counts for SPECIAL_EVENT whatever its format; otherwise RoomFormat.Two, for
        // example, counts for ONE_VS_ONE.
        seat.TrophiesWon = boards.Record(seat.AccountId, RankingBoards.GroupOf(match.Terms.Offer, match.Terms.Format), hasWon);

        // The settlement has told the player of the match's coins already, before these trophies were counted.
        playerVariables.Push(seat.AccountId);
    }

    /// <summary>The week's trophies, which the player's own row of the ranking and the older lobby's counter show.</summary>
    public void AddVariables(long accountId, WireObject variables) =>
        variables[Commands.Lobby.VariablesAnswerKeys.Trophies] = (int)boards.PointsOf(accountId, RankingBoards.Trophies);

    private JsonObject Leagues()
    {
        boards.PayLastWeek();
        var prizes = new JsonObject();
        foreach (var prize in RankingRules.Default.Prizes)
        {
            prizes[prize.Position.ToString(CultureInfo.InvariantCulture)] = LongBenefit(prize);
        }

        return new JsonObject
        {
            [WebRoutes.Web.GameLeaguesKeys.EndOfLeagues] = boards.WeekEnd.ToUnixTimeMilliseconds(),
            [WebRoutes.Web.GameLeaguesKeys.Values] = new JsonArray(new JsonObject { [WebRoutes.Web.GameLeaguesKeys.League] = League, [WebRoutes.Web.GameLeaguesKeys.BenefitsByPos] = prizes }),
        };
    }

    private JsonObject Ranking(bool previousWeek, short? league, int? max)
    {
        // There is a single league, so a missing number, 1 and -1 all lead to the same board; any
        // other number is refused.
        if (league is { } asked && asked != League && asked != -1)
        {
            throw ApiException.NotFound("There is no such league.");
        }

        // The limit is forced into 1 to 100: a max of 0 gives one row, 250 gives 100, and none at
        // all gives 100.
        var rows = boards.Standing(RankingBoards.Trophies, previousWeek ? 1 : 0).Take(Math.Clamp(max ?? MaxRows, 1, MaxRows));
        return new JsonObject
        {
            [WebRoutes.Web.GameRankingKeys.Values] = new JsonArray([.. rows.Select(entry => (JsonNode)new JsonObject
            {
                [WebRoutes.Web.GameRankingKeys.IdUser] = entry.AccountId,
                [WebRoutes.Web.GameRankingKeys.Nickname] = entry.Nickname,
                [WebRoutes.Web.GameRankingKeys.WeekTrophies] = entry.Points,
                [WebRoutes.Web.GameRankingKeys.Position] = entry.Position,
            })]),
        };
    }

    private void Status(CommandRequest request)
    {
        boards.PayLastWeek();
        var answer = new WireObject
        {
            [Commands.Ranking.StatusAnswerKeys.Rows] = new WireArray(),
            [Commands.Ranking.StatusAnswerKeys.NextRanking] = boards.WeekEnd.ToUnixTimeMilliseconds(),
        };
        // Without a prize for first place, the answer simply has no reward key.
        if (RankingRules.Default.PrizeOf(1) is { } first)
        {
            answer[Commands.Ranking.StatusAnswerKeys.Reward] = new WireObject { [ServerEvents.BenefitKeys.Type] = 2, [ServerEvents.BenefitKeys.Description] = "lobby.coins", [ServerEvents.BenefitKeys.Integer] = first.Coins };
        }

        request.Reply(answer);
    }

    private void GameServerRanking(CommandRequest request)
    {
        // The key is checked first because the parameter is optional: absent or 0 means this week,
        // any other number the week before. A value of the wrong kind throws, which refuses the
        // request.
        var previous = request.Params.ContainsKey(Commands.Ranking.BoardKeys.Previous) && request.Params.GetShort(Commands.Ranking.BoardKeys.Previous) != 0;
        // Take comes before Select, so levels are looked up for 11 rows at most and not for the
        // whole board.
        var rows = boards.Standing(RankingBoards.Trophies, previous ? 1 : 0).Take(GameServerRows)
            .Select(entry => (object?)WireArray.Of([entry.AccountId, entry.Nickname, null, (int)entry.Points, LevelOf(entry.AccountId)]));
        var answer = new WireObject { [Commands.Ranking.BoardAnswerKeys.Rows] = WireArray.Of([.. rows]) };
        if (!previous)
        {
            answer[Commands.Ranking.BoardAnswerKeys.ThisWeek] = new WireArray();
        }

        request.Reply(answer);
    }

    /// <summary>
    /// Rivals have a level made from their id, from 3 to 39 and the same on every call:
    /// 1,900,000,001 leaves 14 when divided by 37, which gives level 17. Real players' levels
    /// follow from their experience balance in the wallet.
    /// </summary>
    private int LevelOf(long accountId) =>
        Rivals.IsRival(accountId) ? 3 + (int)(accountId % 37) : Level.At(wallet.Balance(accountId, Currency.Exp)).Number;

    // The older endpoints' reading of a reward, which has room for one: the place's coins.
    private static JsonObject LongBenefit(RankingPrize prize) =>
        new()
        {
            [WebRoutes.Web.BenefitKeys.Description] = "lobby.coins", [WebRoutes.Web.BenefitKeys.Type] = "INTEGER",
            [WebRoutes.Web.BenefitKeys.Value] = prize.Coins, [WebRoutes.Web.BenefitKeys.Amount] = 1,
        };
}
