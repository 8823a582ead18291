/*
 * Drives the weekly ranking through a launched game and checks both the requests it sends and the
 * rows, medals and labels the player then sees. Most web tests sign in as a guest, script answers
 * on a ScriptedWeb, call RankingManager.RequestRanking and run frames until PopupRankingCrowns has
 * this week's page. The older PopupRanking is opened directly with Init, or through
 * RankingManager's handler for a server's ranking status. Of the two Rows helpers, one writes a
 * ranking answer as JSON and the other collects the row widgets from a built page. The last two
 * tests launch no game and check only how leagues and rows are read from data.
 */
using System.Collections;
using Quorrel.Harness;
using BoardGame = Quorrel.Backend.Match.BoardGame;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards.Rankings;

public sealed class RankingManagerTests
{
    private const string Leagues = "/web/game/1/leagues";
    /// <summary>
    /// CallsTo with this bare path counts the requests for both weeks, because their queries follow
    /// it. Answer is given the path with previousWeek added when one week needs its own rows.
    /// </summary>
    private const string Ranking = "/web/game/1/ranking";

    /// <summary>The row of the player's own below the board reads the trophies that the player's matches of the week brought.</summary>
    [GameFact]
    public void After_a_public_match_the_players_own_row_of_the_weekly_ranking_shows_the_trophies_it_brought()
    {
        using var game = Game.Launch();
        // The match is played before the ranking is opened, so its trophies are already part of
        // the week when the popup asks for it.
        var report = PointerMatch.Play(game, new MatchPlan(BoardGame.Vevodiziv) { StartsPartWay = true, Seed = 3 });

        game.Tap("Slot3/RemoteButton");
        // The popup exists before its page does, so waiting for the popup alone would let the row
        // search below run too early.
        game.RunUntil(() => SceneObject.FindFirst<PopupRankingCrowns>()?.ThisWeekContent is not null);
        // The player's own row is searched for in the whole scene and told apart by its local
        // avatar. Single also fails if two such rows are shown.
        var own = SceneObject.All().Select(item => item.GetComponent<WidgetRankingCrownsUser>()).OfType<WidgetRankingCrownsUser>()
            .Single(row => row.UseLocalPlayerAvatar);

        // The expected figure follows the result the match reported: 3 trophies for a win and 1
        // otherwise, so the test does not depend on who wins with this seed.
        Assert.Equal(report.Won ? "3" : "1", own.labelTrophies!.Text);
    }

    /// <summary>
    /// The cache is checked from both sides of its limit: a request at about 100 seconds must send
    /// nothing, and one just past 120 seconds must send one call for this week and none for last
    /// week or the leagues.
    /// </summary>
    [GameFact]
    public void The_web_ranking_asks_for_the_leagues_once_and_this_weeks_rows_again_only_once_they_are_two_minutes_old()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        // A precondition: with this flag off the request goes to the game server and the waits for
        // web calls below would never end.
        Assert.True(RankingManager.IsNewRankingActive);

        RankingManager.RequestRanking();
        game.RunUntil(() => web.CallsTo(Ranking).Count == 2);
        // The extra second gives a surplus request time to appear before the calls are compared.
        game.Run(1);
        // This week is asked for before last week. The slice drops everything in front of the
        // path, so the comparison does not depend on the host.
        Assert.Equal([$"{Ranking}?previousWeek=false&league=1&max=25", $"{Ranking}?previousWeek=true&league=1&max=25"],
            web.CallsTo(Ranking).Select(call => call.Url[call.Url.IndexOf(Ranking, StringComparison.Ordinal)..]));
        Assert.Single(web.CallsTo(Leagues));
        Assert.DoesNotContain("page=", web.CallsTo(Leagues)[0].Url);

        // The frames run since the rows came count too, so the steps leave a margin on each side of the two minutes.
        game.Wall.Advance(TimeSpan.FromSeconds(100));
        RankingManager.RequestRanking();
        game.Run(1);
        // The count is still the 2 calls of the first request, so the rows were reused.
        Assert.Equal(2, web.CallsTo(Ranking).Count);

        game.Wall.Advance(TimeSpan.FromSeconds(20));
        RankingManager.RequestRanking();
        // The clock has now moved 100 + 20 = 120 seconds plus the frames run in between, which is
        // past the limit. A count of 3 rather than 4 shows that last week's rows were kept.
        game.RunUntil(() => web.CallsTo(Ranking).Count == 3);
        game.Run(1);
        Assert.Contains("previousWeek=false", web.CallsTo(Ranking)[2].Url);
        Assert.Single(web.CallsTo(Leagues));
        Assert.NotNull(SceneObject.FindFirst<PopupRankingCrowns>());
    }

    [GameFact]
    public void A_failed_ranking_opens_nothing_and_a_leagues_answer_without_leagues_asks_for_no_ranking()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        // The leagues answer succeeds but lists no league, so there is none to name in a ranking
        // request and the chain has to stop here.
        web.Answer(Leagues, """{"endOfLeagues": 5, "values": []}""");

        RankingManager.RequestRanking();
        game.RunUntil(() => web.CallsTo(Leagues).Count == 1);
        // Without this second the empty checks below would pass simply because a following request
        // had not been sent yet.
        game.Run(1);

        Assert.Empty(web.CallsTo(Ranking));
        Assert.Null(SceneObject.FindFirst<PopupRankingCrowns>());
    }

    [GameFact]
    public void With_the_older_ranking_the_game_server_is_asked_and_no_web_call_is_made()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        // Only the one setting is overridden, and before the request, since RequestRanking chooses
        // between web and game server when it is called.
        DefaultGameServerSettings.Instance.Deserialize(new Hashtable { ["new_ranking_active"] = false });

        RankingManager.RequestRanking();
        // A fixed run, because the expected outcome is that no web call comes and there is no
        // event to wait for.
        game.Run(2);

        Assert.False(RankingManager.IsNewRankingActive);
        Assert.Empty(web.CallsTo(Leagues));
        Assert.Empty(web.CallsTo(Ranking));
    }

    [GameFact]
    public void The_crowns_popup_puts_the_first_three_on_the_podium_builds_each_week_once_and_shows_the_players_row_without_a_place()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        // The second entry leaves out its nickname on purpose, and neither entry is the guest, so
        // the guest's own row has to appear without a place.
        web.Answer($"{Ranking}?previousWeek=false", """{"values": [{"idUser": 7, "nickname": "Ana", "weekTrophies": 30, "position": 1}, {"idUser": 8, "weekTrophies": 20, "position": 2}]}""");
        // Fifteen rows are more than a page holds, which makes the cut to ten visible below.
        web.Answer($"{Ranking}?previousWeek=true", Rows(15));

        RankingManager.RequestRanking();
        game.RunUntil(() => SceneObject.FindFirst<PopupRankingCrowns>()?.ThisWeekContent is not null);
        game.Run(1);
        var popup = SceneObject.FindFirst<PopupRankingCrowns>()!;
        var thisWeek = Rows(popup.ThisWeekContent!);
        // The page holds just the two answered rows. The player's own row stands outside it and is
        // looked up separately.
        Assert.Equal([("Ana", 1, "gold"), ("JohnDoe", 2, "silver")], thisWeek.Select(row => (row.Row!.Nickname, row.Row.Position, Medal(row))));
        Assert.Equal("20,000", game.TextOf("LabelPrize"));
        var own = SceneObject.All().Select(item => item.GetComponent<WidgetRankingCrownsUser>()).OfType<WidgetRankingCrownsUser>()
            .Single(row => row.UseLocalPlayerAvatar);
        // An unplaced player has position 0, and the label is hidden rather than showing that
        // zero.
        Assert.Equal((0, false, (string?)null), (own.Row!.Position, own.labelPosition!.SceneObject.ActiveSelf, Medal(own)));

        game.Tap(PopupRankingCrowns.LAST_WEEK_TAB);
        game.Run(2);
        var lastWeek = popup.LastWeekContent!;
        Assert.False(popup.ThisWeekContent!.SceneObject.ActiveSelf);
        Assert.Equal(10, Rows(lastWeek).Count);
        // The filter keeps places 1 to 4 and 10, so the list proves the order from the podium into
        // the plain rows and that the last row is the tenth.
        Assert.Equal([1, 2, 3, 4, 10], Rows(lastWeek).Select(row => row.Row!.Position).Where(place => place is <= 4 or 10));

        // Last week is over: the countdown to this week's close stands over this week's page only.
        Assert.False(game.IsShown("LabelTitleNextReward") || game.IsShown("LabelEndsIn"));

        game.Tap(PopupRankingCrowns.THIS_WEEK_TAB);
        game.Run(1);
        Assert.True(game.IsShown("LabelTitleNextReward") && game.IsShown("LabelEndsIn"));
        // The same object after switching away and back shows that the page was hidden and not
        // built again.
        Assert.Same(lastWeek, popup.LastWeekContent);
        Assert.True(popup.ThisWeekContent.SceneObject.ActiveSelf);
        Assert.False(lastWeek.SceneObject.ActiveSelf);
        // Still two rows: building this week a second time into the same page would have left
        // four.
        Assert.Equal(2, Rows(popup.ThisWeekContent).Count);
    }

    [GameFact]
    public void The_game_servers_ranking_popup_asks_for_both_weeks_and_shows_eleven_places_with_medals_for_the_first_three()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var prize = KorvaneLib.Core.Benefit.CreateOrNull(new Hashtable { ["t"] = 2, ["de"] = "lobby.credits", ["int"] = 40000 });

        // Init takes the moment the week closes in Unix milliseconds, here one day ahead of the
        // game's own clock, together with the prize to show.
        GameController.GetCurrentScene()!.OpenPopupUnique<PopupRanking>(popup => popup.Init(game.Wall.GetUtcNow().AddDays(1).ToUnixTimeMilliseconds(), prize));
        // Both pages are awaited because this popup fills last week without its tab being pressed,
        // which the check of the hidden LastWeekContent below relies on.
        game.RunUntil(() => SceneObject.FindFirst<PopupRanking>() is { ThisWeekContent: not null, LastWeekContent: not null });
        game.Run(1);

        var popup = SceneObject.FindFirst<PopupRanking>()!;
        var rows = popup.ThisWeekContent!.GetComponentsInChildren<WidgetRankingUser>(includeInactive: true);
        // The rows come in child order, so this checks their count and their order at once, and
        // the indexes used below can stand for places minus one.
        Assert.Equal(Enumerable.Range(1, 11), rows.Select(row => row.Place));
        Assert.All(rows.Take(3), row => Assert.StartsWith("WidgetRankingUserTop", row.SceneObject.Name));
        Assert.Equal(["avatar_oro", "avatar_plata", "avatar_bronce"], rows.Take(3).Select(row => row.GetChildSprite("SpriteMedal")!.SpriteName));
        // Rows from the fourth on do have a medal sprite, but it is switched off, so the check is
        // on its active state and not on its absence.
        Assert.All(rows.Skip(3), row => Assert.False(row.GetChildSprite("SpriteMedal")!.SceneObject.ActiveSelf));
        var fourth = rows[3].GetComponent<ToolkitSlicedSprite>()!.Bounds;
        var pedestals = popup.ThisWeekContent.GetComponentsInChildren<ToolkitSlicedSprite>().Where(slab => slab.SceneObject.Name == "Pedestal").ToList();
        Assert.Equal(3, pedestals.Count);
        // Y grows upwards: the lower edge of each pedestal must lie above the upper edge of the
        // fourth row, or the podium would cover the list.
        Assert.All(pedestals, pedestal => Assert.True(pedestal.Bounds.Min.Y > fourth.Max.Y, $"{pedestal.Bounds} over the fourth row {fourth}"));
        Assert.Equal("40,000", game.TextOf("LabelPrize"));
        Assert.False(popup.LastWeekContent!.SceneObject.ActiveSelf);
        var own = SceneObject.All().Select(item => item.GetComponent<WidgetRankingUser>()).OfType<WidgetRankingUser>().Single(row => row.UseLocalPlayerAvatar);
        Assert.False(own.GetChildLabel("LabelPosition")!.SceneObject.ActiveSelf);

        game.Tap(PopupRankingCrowns.LAST_WEEK_TAB);
        game.Run(1);
        Assert.True(popup.LastWeekContent.SceneObject.ActiveSelf);
        Assert.False(popup.ThisWeekContent.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The second value is the reading direction as a sign. Multiplying each x by it lets one set
    /// of "less than" checks serve both: in Arabic a part at x = 3 becomes -3 and so counts as
    /// standing before one at 0.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", 1)]
    [InlineData("ar-SA", -1)]
    public void The_web_ranking_reads_from_the_side_its_language_starts_on(string locale, int reading)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        // Five rows give the three of the podium and at least one plain row, rows[3], whose
        // columns are compared below.
        web.Answer($"{Ranking}?previousWeek=false", Rows(5));

        RankingManager.RequestRanking();
        game.RunUntil(() => SceneObject.FindFirst<PopupRankingCrowns>()?.ThisWeekContent is not null);
        game.Run(3);
        var rows = Rows(SceneObject.FindFirst<PopupRankingCrowns>()!.ThisWeekContent!);
        float X(Component part) => part.Transform.Position.X * reading;

        // The rows are in order of place, so index 1 is second place and index 2 is third, with
        // the winner between them.
        Assert.True(X(rows[1]) < X(rows[0]) && X(rows[0]) < X(rows[2]), "second place stands at the start of the podium, third at its end");
        Assert.True(X(rows[3].labelPosition!) < X(rows[3].labelUserNick!) && X(rows[3].labelUserNick!) < X(rows[3].labelTrophies!),
            "a row reads place, name, trophies");
        Assert.True(X(game.WaitFor(PopupRankingCrowns.THIS_WEEK_TAB).Transform) < X(game.WaitFor(PopupRankingCrowns.LAST_WEEK_TAB).Transform));
        Assert.True(X(game.WaitFor("LabelPrizeCaption").Transform) < X(game.WaitFor("LabelPrize").Transform));
        // A positive product means right of x = 0 in English and left of it in Arabic.
        Assert.True(X(game.WaitFor("ButtonClose").Transform) > 0, "the close box stands at the corner where the reading ends");
    }

    /// <summary>
    /// The popup is given three days, yet the countdown reads two: a few frames have passed by
    /// then, so just under three days remain and only whole days are named. The Arabic and German
    /// forms also check that the unit is inflected for the number.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "20,000", 1, " XP", "2 days")]
    [InlineData("ar-SA", "٢٠٬٠٠٠", -1, " خبرة", "يومين")]
    [InlineData("de-DE", "20.000", 1, " EP", "2 Tagen")]
    public void The_game_servers_ranking_groups_its_prize_names_its_countdowns_unit_and_mirrors_its_podium_as_its_language_reads(
        string locale, string prize, int reading, string unit, string endsIn)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var coins = KorvaneLib.Core.Benefit.CreateOrNull(new Hashtable { ["t"] = 2, ["de"] = "lobby.coins", ["int"] = 20000 });

        GameController.GetCurrentScene()!.OpenPopupUnique<PopupRanking>(popup => popup.Init(game.Wall.GetUtcNow().AddDays(3).ToUnixTimeMilliseconds(), coins));
        game.RunUntil(() => SceneObject.FindFirst<PopupRanking>() is { ThisWeekContent: not null });
        game.Run(3);

        var rows = SceneObject.FindFirst<PopupRanking>()!.ThisWeekContent!.GetComponentsInChildren<WidgetRankingUser>(includeInactive: true);
        float X(Component part) => part.Transform.Position.X * reading;
        Assert.Equal(prize, game.TextOf("LabelPrize"));
        Assert.Equal(endsIn, game.TextOf("LabelTitleNextReward"));
        Assert.True(X(rows[1]) < X(rows[0]) && X(rows[0]) < X(rows[2]));
        Assert.True(X(rows[3].GetChildLabel("LabelPosition")!) < X(rows[3].GetChildLabel("LabelExp")!));
        // The unit carries its leading space, so a figure written directly against its unit fails
        // too.
        Assert.All(rows, row => Assert.EndsWith(unit, row.GetChildLabel("LabelExp")!.Text));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ranking_status_with_rows_opens_the_older_popup_and_one_without_says_there_is_not_enough_data(bool hasRows)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var parameters = new WireObject { ["nr"] = game.Wall.GetUtcNow().AddDays(2).ToUnixTimeMilliseconds() };
        // The list is present but empty, so it is the presence of the key that opens the popup and
        // not the number of rows in it.
        if (hasRows)
            parameters["rt"] = new WireArray();

        // The handler is called directly with a built server command, so no request has to be sent
        // and answered first.
        RankingManager.GetInstance().OnReceivedRankingStatus(
            KorvaneLib.ServerCommand.Create("ranking.rankingstatus", new Quorrel.GameServer.ServerEvent("extensionResponse", new Hashtable { ["params"] = parameters })));
        game.Run(2);

        Assert.Equal(hasRows, SceneObject.FindFirst<PopupRanking>() is not null);
        Assert.Equal(!hasRows, game.Texts.Contains(RankingManager.NOT_ENOUGH_DATA));
    }

    /// <summary>
    /// Inactive rows are included, so the count also holds for a page that the other tab has
    /// hidden.
    /// </summary>
    private static List<WidgetRankingCrownsUser> Rows(WidgetRankingCrownsContent page) =>
        [.. page.GetComponentsInChildren<WidgetRankingCrownsUser>(includeInactive: true)];

    /// <summary>
    /// A row with no medal sprite and a row whose medal is switched off both give null, so callers
    /// can compare one value.
    /// </summary>
    private static string? Medal(WidgetRankingCrownsUser row) =>
        row.GetChildSprite("SpriteMedal") is { } medal && medal.SceneObject.ActiveSelf ? medal.SpriteName : null;

    /// <summary>
    /// Builds an answer with places 1 to count and falling trophies. Place 1, for example, becomes
    /// user 101, nickname R1, with 99 trophies.
    /// </summary>
    private static string Rows(int count) =>
        "{\"values\": [" + string.Join(", ", Enumerable.Range(1, count).Select(place =>
            $$"""{"idUser": {{100 + place}}, "nickname": "R{{place}}", "weekTrophies": {{100 - place}}, "position": {{place}}}""")) + "]}";

    /// <summary>
    /// Ordered as text the keys would run 1, 10, 3 and give 10, 100, 30. Ordered as numbers they
    /// give 10, 30, 100, and the key "best", which is no number, is dropped.
    /// </summary>
    [GameTheory]
    [InlineData("""{"3": {"value": 30}, "1": {"value": 10}, "10": {"value": 100}, "best": {"value": 1}}""", new long[] { 10, 30, 100 })]
    [InlineData("""{}""", new long[0])]
    public void A_leagues_prizes_are_ordered_by_place_as_numbers(string prizes, long[] values)
    {
        var league = TrophiesLeague.CreateOrEmpty($$"""{"league": 2, "benefitsByPos": {{prizes}}}""".FromJSONString());

        Assert.Equal(2, league.League);
        Assert.Equal(values, league.BenefitsByPos.Select(prize => prize.Value));
    }

    [GameFact]
    public void A_row_without_a_nickname_reads_as_john_doe_and_a_missing_place_as_minus_one()
    {
        // Only the id is given, so the other values compared below are the defaults: a missing
        // place is -1, which differs from the 0 of an unplaced own row.
        var row = new UserRank(new Hashtable { ["idUser"] = 5L });

        Assert.Equal(("JohnDoe", -1, 0, 5L), (row.Nickname, row.Position, row.WeekTrophies, row.IdUser));
    }
}
