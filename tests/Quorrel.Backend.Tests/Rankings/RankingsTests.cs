/*
 * Checks the weekly boards, one for each group of match formats and one for trophies, from the
 * HTTP routes, the game server's zone requests and RankingBoards itself. Most tests record wins
 * straight on RankingBoards, or none at all, and then read the standings back; the last plays a
 * whole match to show that its result arrives there. Weeks turn by moving the backend's clock, and
 * the prizes of a closed week are looked for among the player's pending gifts. Expected points
 * come from RankingRules, so a change of the rules does not break the sums.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Backend.Rankings;
using Quorrel.Backend.Rewards;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Rankings;

public sealed class RankingsTests
{
    /// <summary>
    /// Route of the trophy ranking, whose rows carry the week's trophies; a query parameter selects
    /// the week before.
    /// </summary>
    private const string Ranking = "/web/game/1/ranking";

    [Fact]
    public async Task A_new_player_finds_every_board_filled_by_rivals_and_has_no_place_yet()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        foreach (var group in RankingBoards.Groups)
        {
            var page = await guest.Get($"/zr-leaderboards/{group}?limit=100");
            var results = page["results"]!.AsArray();
            Assert.True(results.Count >= 20);
            // Positions must run from 1 without gaps or ties, in the order of the rows.
            Assert.Equal(Enumerable.Range(1, results.Count), results.Select(entry => (int)entry!["position"]!));
            Assert.Equal(group, (string)results[0]!["leaderboardId"]!["group"]!);
            Assert.All(results, entry => Assert.False(string.IsNullOrEmpty((string?)entry!["nickname"])));
        }

        var score = await guest.Get("/zr-leaderboards/ONE_VS_ONE/score");
        // Position 0 stands for having no place, which is how a player without a result this week
        // is told from one who is last.
        Assert.Equal((guest.Id, 0L, 0), ((long)score["idUser"]!, (long)score["points"]!, (int)score["position"]!));
        Assert.NotEmpty((await guest.Get($"{Ranking}?max=25"))["values"]!.AsArray());
    }

    [Fact]
    public async Task Public_matches_move_a_player_up_their_group_and_the_trophy_ranking()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var boards = backend.Get<RankingBoards>();

        // Enough wins to pass every rival on both boards; with stronger rivals or fewer points for
        // a win, this number would have to grow.
        for (var i = 0; i < 60; i++)
        {
            boards.Record(guest.Id, RoomFormat.Two, won: true);
        }

        var top = await guest.Get("/zr-leaderboards/ONE_VS_ONE/top-player");
        var score = await guest.Get("/zr-leaderboards/ONE_VS_ONE/score");
        var others = (await guest.Get("/zr-leaderboards/FOUR_PLAYERS?limit=100"))["results"]!.AsArray();
        var ranking = (await guest.Get($"{Ranking}?max=25"))["values"]!.AsArray();

        Assert.Equal(guest.Id, (long)top["idUser"]!);
        Assert.Equal((1, 60L * RankingRules.Default.PointsForWin["ONE_VS_ONE"]), ((int)score["position"]!, (long)score["points"]!));
        // A two-player win counts for its own group and for the trophies, and must not put the
        // player among the rows of the four-player board.
        Assert.DoesNotContain(others, entry => (long)entry!["idUser"]! == guest.Id);
        Assert.Equal(guest.Id, (long)ranking[0]!["idUser"]!);
        Assert.Equal(60L * RankingRules.Default.TrophiesForWin, (long)ranking[0]!["weekTrophies"]!);
    }

    [Fact]
    public async Task Pages_follow_their_tokens_to_the_end_of_a_board()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        var seen = new List<int>();
        string? next = null;
        // The first request carries no token, each later one the token of the page before, and a
        // page without a token ends the loop.
        do
        {
            var page = await guest.Get($"/zr-leaderboards/TWO_VS_TWO?limit=7" + (next is null ? "" : $"&next={next}"));
            seen.AddRange(page["results"]!.AsArray().Select(entry => (int)entry!["position"]!));
            next = (string?)page["nextPageToken"];
        }
        while (next is not null);

        // An unbroken run from 1 shows that no row is lost or repeated where pages meet, such as
        // between 7 and 8.
        Assert.Equal(Enumerable.Range(1, seen.Count), seen);
        using var unknown = await guest.Http.GetAsync("/zr-leaderboards/EVERYBODY");
        Assert.Equal(System.Net.HttpStatusCode.NotFound, unknown.StatusCode);
    }

    [Fact]
    public async Task The_leagues_give_each_group_this_week_and_its_prizes_by_place()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        var leagues = (await guest.Get("/zr-leaderboards/leagues")).AsArray();
        var legacy = await guest.Get("/web/game/1/leagues");

        Assert.Equal(RankingBoards.Groups, leagues.Select(league => (string)league!["groups"]![0]!));
        // The times are read as UTC, so the Monday checked below is Monday in UTC.
        var start = DateTimeOffset.FromUnixTimeMilliseconds((long)leagues[0]!["startDate"]!);
        var finish = DateTimeOffset.FromUnixTimeMilliseconds((long)leagues[0]!["finishDate"]!);
        Assert.Equal((DayOfWeek.Monday, TimeSpan.FromDays(7)), (start.DayOfWeek, finish - start));
        // The start belongs to the week and the finish does not, so at the moment of change only
        // one week is current.
        Assert.True(start <= backend.Time.GetUtcNow() && backend.Time.GetUtcNow() < finish);
        Assert.Equal("COINS", (string)leagues[0]!["prizes"]!["1"]![0]!["type"]!);
        // The older route must name the same end of the week as the new one.
        Assert.Equal(finish.ToUnixTimeMilliseconds(), (long)legacy["endOfLeagues"]!);
        Assert.Equal("lobby.coins", (string)legacy["values"]![0]!["benefitsByPos"]!["1"]!["description"]!);
    }

    [Fact]
    public async Task When_a_week_closes_its_best_players_find_their_prizes_once_and_the_new_week_starts_empty()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var boards = backend.Get<RankingBoards>();
        for (var i = 0; i < 80; i++)
        {
            boards.Record(guest.Id, RoomFormat.Four, won: true);
        }

        // A full seven days leads into the following week from whatever weekday the clock stood
        // at, and no further than that one.
        backend.Time.Advance(TimeSpan.FromDays(7));
        // Asked twice after the week has turned: if each request paid the prizes again, eight
        // gifts would be waiting instead of four.
        await guest.Get("/zr-leaderboards/leagues");
        await guest.Get("/zr-leaderboards/leagues");

        var waiting = backend.Get<Gifts>().Pending(guest.Id);
        var last = (await guest.Get($"{Ranking}?previousWeek=true&league=1&max=25"))["values"]!.AsArray();
        var now = await guest.Get("/zr-leaderboards/FOUR_PLAYERS/score");

        // First of the trophy ranking and of the four-player board: each pays its coins and credits.
        Assert.Equal(4, waiting.Count);
        Assert.All(waiting, gift => Assert.Equal(GiftReasons.RankWeekWinner, (string)gift!["reason"]!));
        Assert.Equal(guest.Id, (long)last[0]!["idUser"]!);
        // Last week's eighty wins no longer count, so the player is without a place again.
        Assert.Equal(0, (int)now["position"]!);
    }

    [Fact]
    public async Task The_game_server_answers_the_ranking_status_and_each_weeks_rows()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var zone = await guest.EnterZone();

        var status = zone.Ask("ranking.rankingstatus");
        // The field prev counts weeks back: 0 is the current week and 1 the one before. Both are
        // sent as shorts.
        var thisWeek = zone.Ask("ranking.ranking", new WireObject { ["prev"] = (short)0, ["total"] = false });
        var lastWeek = zone.Ask("ranking.ranking", new WireObject { ["prev"] = (short)1, ["total"] = false });

        Assert.NotNull(status.GetArray("rt"));
        // The end of the week in milliseconds, the same moment RankingBoards gives.
        Assert.Equal(backend.Get<RankingBoards>().WeekEnd.ToUnixTimeMilliseconds(), status.GetLong("nr"));
        Assert.Equal("lobby.coins", status.GetObject("rw")!.GetString("de"));
        Assert.Equal(11, thisWeek.GetArray("rt")!.Count);
        Assert.NotNull(thisWeek.GetArray("rtp"));
        // The entry rtp comes with the current week only; for the past week the key is absent, not
        // null.
        Assert.False(lastWeek.ContainsKey("rtp"));
    }

    [Fact]
    public async Task A_public_match_played_to_its_end_counts_for_the_player_and_not_for_the_bot()
    {
        await using var table = await Tests.Match.MatchTable.Open(new MatchScript { Seed = 3 });
        var player = await table.Seat();
        table.RunUntil(() => player.Winners is not null);

        var boards = table.Backend.Get<RankingBoards>();
        var place = boards.PlaceOf(player.Id, RankingBoards.OneVsOne);
        var trophies = boards.PlaceOf(player.Id, RankingBoards.Trophies);
        // The result is read from the match itself, so the test holds whether the player wins or
        // loses; Single also demands exactly one result for him.
        var won = player.Winners!.GetArray("matchResult")!.OfType<WireObject>().Single(result => result.GetLong("idUser") == player.Id).GetBool("isWinner");

        // A loss is recorded too, with its own points, so both outcomes have an exact expected
        // value.
        Assert.Equal(won ? RankingRules.Default.PointsForWin[RankingBoards.OneVsOne] : RankingRules.Default.PointsForLoss, place.Points);
        Assert.Equal(won ? RankingRules.Default.TrophiesForWin : RankingRules.Default.TrophiesForLoss, trophies.Points);
        // The bot played the same match, yet no account on the board may be one that the bot
        // roster knows.
        Assert.DoesNotContain(boards.Standing(RankingBoards.OneVsOne), entry => BotRoster.Find(entry.AccountId) is not null);
    }
}
