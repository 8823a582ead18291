/*
 * Checks the top players popup and the widget that shows a board's leader, using a launched game
 * whose web calls are recorded and, where a test needs it, answered by script. A test scripts its
 * answers first, then opens the popup and runs frames until scrollViewController has rows, which
 * are read as data before the views are checked. Three calls feed the list: the leagues with their
 * prizes, one page of up to 100 players, and the player's own score when the page does not contain
 * them. The League constant and the Page helper write the first two of these answers.
 */
using System.Globalization;
using Quorrel.Content;
using Quorrel.Harness;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Rewards.Rankings;

public sealed class TopPlayersTests
{
    /// <summary>
    /// Place 1 has one prize, place 2 has two and place 3 none, so each count can be told apart in
    /// the rows. The key "x" is no place and must not disturb the others.
    /// </summary>
    private const string League = """
        [{"idVideoGame": 1, "groups": ["ONE_VS_ONE"], "startDate": 0, "finishDate": 4102444800000,
          "prizes": {"1": [{"idBenefit": "lobby.coins", "type": "COINS", "amount": 900}],
                     "2": [{"idBenefit": "lobby.coins", "type": "COINS", "amount": 12500}, {"idBenefit": "lobby.credits", "type": "CREDITS", "amount": 7}],
                     "x": [{"idBenefit": "lobby.coins", "type": "COINS", "amount": 1}]}}]
        """;

    [GameFact]
    public void A_new_guest_sees_the_seeded_board_with_medals_and_prizes_and_their_own_row_after_it()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        // Nothing is scripted here, so the rows come from the seeded board and this object serves
        // to record the calls.
        using var web = new ScriptedWeb(allowNetwork: true);

        var popup = game.Open<TopPlayersPopup>();
        var list = popup.scrollViewController;
        game.RunUntil(() => list.Rows.Count > 0);
        game.Run(1);

        var rows = list.Rows;
        Assert.Equal(TopPlayersTab.OneVsOne, popup.tabButtons.Single(tab => tab.Status == TopPlayersTabButton.ButtonStatus.Selected).tabId);
        Assert.Single(web.CallsTo("/zr-leaderboards/ONE_VS_ONE?limit=100"));
        // The new guest is not on the page, which is why their score is asked for separately.
        Assert.Single(web.CallsTo("/zr-leaderboards/ONE_VS_ONE/score"));
        Assert.Equal(TopPlayerItemData.PlayerType.LocalPlayer, rows[^1].Type);
        // The guest has no exact place, only a lower bound equal to the number of players listed
        // ahead of them. The row itself is not counted, hence the minus one.
        Assert.Equal((null, rows.Count - 1), (rows[^1].Score.Position, rows[^1].Score.PositionLowerBound));
        Assert.All(rows.SkipLast(1), row => Assert.Equal(TopPlayerItemData.PlayerType.OtherPlayer, row.Type));
        // The own row is last in the list and out of view below, so its pinned copy stands at the
        // bottom edge.
        Assert.True(game.IsShown("PinnedBottom"));
        Assert.False(game.IsShown("PinnedTop"));
        Assert.Equal("+" + (rows.Count - 1).ToString(CultureInfo.InvariantCulture), game.TextOf("PinnedBottom/Place/PositionText"));
        Assert.True(game.IsShown("PlayersList/Viewport/Content/OtherTopPlayerRow(Clone)/Place/Medal1"));
        Assert.NotNull(rows[0].Prizes);
        // A countdown of zero would mean that the end of the league had not reached the popup.
        Assert.DoesNotContain("0m 0s", game.Texts);

        game.Tap("TabFourPlayers");
        game.RunUntil(() => web.CallsTo("/zr-leaderboards/FOUR_PLAYERS?limit=100").Count == 1);
        game.Run(1);
        Assert.Equal(TopPlayersTab.FourPlayers, popup.tabButtons.Single(tab => tab.Status == TopPlayersTabButton.ButtonStatus.Selected).tabId);
        // Still one call after the second tab was loaded: the leagues are shared between the tabs
        // and not asked for again.
        Assert.Single(web.CallsTo("/zr-leaderboards/leagues"));
    }

    [GameFact]
    public void In_arabic_the_medals_of_the_first_three_write_their_places_in_arabic_digits()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);

        var list = game.Open<TopPlayersPopup>().scrollViewController;
        // More than three rows means the three medal places and at least one row after them are
        // there.
        game.RunUntil(() => list.Rows.Count > 3);
        game.Run(1);

        var medals = string.Join(' ', Enumerable.Range(1, 3).Select(place =>
            game.TextOf($"PlayersList/Viewport/Content/OtherTopPlayerRow(Clone)/Place/Medal{place}/Number")));
        Assert.Equal("\u0661 \u0662 \u0663", medals);

        // The player's own row, past the page, reads "+" and the page's count, its plus first from the right as every signed figure.
        Assert.True(game.IsShown("PinnedBottom"));
        // The active one is picked by name so that its text component can be measured, and not
        // only its string read.
        var bound = SceneObject.All().Single(each => each.Name == "PinnedBottom" && each.ActiveInHierarchy)
            .Transform.Find("Place/PositionText")!.SceneObject.GetComponent<CanvasText>()!;
        var boxes = new List<Rect>();
        float X(int index)
        {
            // Measures the box of the single character at the index. Single fails if that
            // character has no box or is split over several.
            bound.Layout.SelectionRects(index, index + 1, boxes);
            return boxes.Single().X;
        }

        Assert.Equal(LocalesExtensions.Plus(LocalesExtensions.Digits((list.Rows.Count - 1).ToString(CultureInfo.InvariantCulture))), bound.Text);
        // The string starts with the plus, so its first character must be drawn further right than
        // its last digit.
        Assert.True(X(0) > X(bound.Text.Length - 1), bound.Text);
    }

    /// <summary>
    /// A score place is used when it lies on the page (12 of 20). With none, a page shorter than
    /// the limit of 100 lists everybody, so after 37 entries the player is 38th. A full page proves
    /// only that they come after 100, even if the score says 150, and a score place of 0 leaves
    /// just the lower bound of 20.
    /// </summary>
    [GameTheory]
    [InlineData(100, null, null, 100)]
    [InlineData(37, null, 38, null)]
    [InlineData(100, 150, null, 100)]
    [InlineData(20, 0, null, 20)]
    [InlineData(20, 12, 12, null)]
    public void The_players_own_row_takes_the_next_place_or_the_lower_bound_of_the_page(int entries, int? scorePlace, int? place, int? lowerBound)
    {
        using var game = Game.Launch();
        var own = game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        web.Answer("/zr-leaderboards/leagues", League);
        web.Answer("/zr-leaderboards/ONE_VS_ONE?limit=100", Page(entries));
        if (scorePlace is { } asked)
            web.Answer("/zr-leaderboards/ONE_VS_ONE/score", $$"""{"idUser": {{own}}, "points": 5, "position": {{asked}}}""");
        else
            web.Answer("/zr-leaderboards/ONE_VS_ONE/score", """{"errorCode": 500, "message": "down"}""", status: 500);

        var popup = game.Open<TopPlayersPopup>();
        game.RunUntil(() => popup.scrollViewController.Rows.Count > 0);

        var local = popup.scrollViewController.Rows[^1];
        Assert.Equal(entries + 1, popup.scrollViewController.Rows.Count);
        Assert.Equal((TopPlayerItemData.PlayerType.LocalPlayer, place, lowerBound), (local.Type, local.Score.Position, local.Score.PositionLowerBound));
        // The points come from the score answer, and a failed request leaves them at 0.
        Assert.Equal(scorePlace is null ? 0 : 5, local.Score.Points);
        // Runs for every case, although only the failed score answer carries this message.
        game.Forgive("down");
    }

    [GameFact]
    public void Prizes_go_to_their_places_and_a_row_without_a_nickname_shows_its_id()
    {
        using var game = Game.Launch();
        var own = game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        web.Answer("/zr-leaderboards/leagues", League);
        // The player is third on the page itself, and user 78 has no nickname, so one answer
        // covers both the own row and the fallback name.
        web.Answer("/zr-leaderboards/ONE_VS_ONE?limit=100", $$"""
            {"results": [{"idUser": 77, "points": 30, "position": 1, "nickname": "Ana"}, {"idUser": 78, "points": 20, "position": 2},
                         {"idUser": {{own}}, "points": 10, "position": 3}]}
            """);

        var popup = game.Open<TopPlayersPopup>();
        game.RunUntil(() => popup.scrollViewController.Rows.Count > 0);
        game.Run(1);

        var rows = popup.scrollViewController.Rows;
        Assert.Equal(3, rows.Count);
        Assert.Equal(["Ana", "78"], rows.Take(2).Select(row => row.Score.Nickname));
        Assert.Equal(TopPlayerItemData.PlayerType.LocalPlayer, rows[2].Type);
        // The local player has no nickname in the answer either, but must not take over the name
        // of the row before.
        Assert.NotEqual("78", rows[2].Score.Nickname);
        Assert.Equal(["COINS", "CREDITS"], rows[1].Prizes!.Select(prize => prize.Type));
        // The league names no prize for place 3, and that reads as null and not as an empty list.
        Assert.Null(rows[2].Prizes);
        // The player was found on the page, so asking for their score would be a needless call.
        Assert.Empty(web.CallsTo("/score"));
        // Views are found by the user they show. Data may be null on a view that has no row bound,
        // hence the null check.
        var second = SceneObject.All().Select(item => item.GetComponent<OtherTopPlayerItemView>()).OfType<OtherTopPlayerItemView>()
            .Single(view => view.Data?.Score.UserId == 78);
        Assert.Equal([true, true], second.prizes.Select(slot => slot.layoutObject.ActiveSelf));
        Assert.Equal(["12,500", "7"], second.prizes.Select(slot => slot.amount!.Text));
    }

    [GameFact]
    public void A_board_that_cannot_be_had_shows_the_no_data_message_without_a_countdown()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        // Only the board fails. The leagues still answer, so the hidden countdown below follows
        // from the missing board and not from missing dates.
        web.Answer("/zr-leaderboards/ONE_VS_ONE?limit=100", """{"errorCode": 503, "message": "closed"}""", status: 503);

        var popup = game.Open<TopPlayersPopup>();
        game.RunUntil(() => game.IsShown("NoData"));

        Assert.False(game.IsShown("Countdown"));
        Assert.False(game.IsShown("ListArea"));
        Assert.False(game.IsShown("Loading"));
        Assert.Empty(popup.scrollViewController.Rows);
        game.Forgive("closed");
    }

    [GameFact]
    public void The_pinned_rows_keep_the_players_own_row_in_sight_on_the_side_it_is_scrolled_to()
    {
        using var game = Game.Launch();
        var own = game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        web.Answer("/zr-leaderboards/leagues", League);
        // The index counts from zero: the player stands at index 60 with place 61, well below the
        // rows that are visible at first.
        web.Answer("/zr-leaderboards/ONE_VS_ONE?limit=100", Page(100, ownAt: 60, own));

        var popup = game.Open<TopPlayersPopup>();
        game.RunUntil(() => popup.scrollViewController.Rows.Count > 0);
        game.Run(1);
        Assert.Equal(60, popup.scrollViewController.Rows.ToList().FindIndex(row => row.Type == TopPlayerItemData.PlayerType.LocalPlayer));
        Assert.True(game.IsShown("PinnedBottom"));
        Assert.False(game.IsShown("PinnedTop"));

        var scroll = popup.scrollViewController.scrollView;
        // Moves the view past the player to index 80, so their row at 60 is now above it and the
        // pinned copy has to change sides.
        scroll.ScrollPosition = scroll.GetScrollPositionForDataIndex(80, ScrollViewItemPosition.Previous);
        game.Run(1);
        Assert.True(game.IsShown("PinnedTop"));
        Assert.False(game.IsShown("PinnedBottom"));
    }

    /// <summary>
    /// Writes a page of players with falling points; index 0 is user 5000 with 1000 points in place
    /// 1. The default ownAt of -1 matches no index, so the page then leaves the player out and own
    /// is not used.
    /// </summary>
    private static string Page(int entries, int ownAt = -1, long own = 0) =>
        "{\"results\": [" + string.Join(", ", Enumerable.Range(0, entries).Select(index =>
            $$"""{"idUser": {{(index == ownAt ? own : 5000 + index)}}, "points": {{1000 - index}}, "position": {{index + 1}}, "nickname": "P{{index}}"}"""))
        + "]}";

    [GameFact]
    public void The_leaders_face_fades_in_once_it_has_loaded_and_opens_the_view_on_its_groups_tab()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        var widget = Widget();
        // Right after it is created the widget must be invisible, before any frame has run in
        // which its data could load.
        Assert.Equal(0, widget.canvasGroup.Alpha);

        // Being interactable marks the end of the fade, so the full alpha can be compared exactly
        // on the next line.
        game.RunUntil(() => widget.canvasGroup.Interactable);
        Assert.Equal((1f, true), (widget.canvasGroup.Alpha, widget.canvasGroup.BlocksRaycasts));
        Assert.Single(web.CallsTo("/zr-leaderboards/SPECIAL_EVENT/top-player"));

        game.Tap("TopPlayerWidget(Clone)/Look/Face");
        // While the popup does not exist the comparison is with null and therefore false, so the
        // run simply goes on.
        game.RunUntil(() => SceneObject.FindFirst<TopPlayersPopup>()?.scrollViewController.Rows.Count > 0);
        var popup = SceneObject.FindFirst<TopPlayersPopup>()!;
        Assert.Equal(TopPlayersTab.SpecialEvent, popup.tabButtons.Single(tab => tab.Status == TopPlayersTabButton.ButtonStatus.Selected).tabId);
    }

    [GameTheory]
    [InlineData("es-ES")]
    [InlineData("ar-SA")]
    public void The_tabs_write_their_names_on_one_line_each_at_one_size(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var list = game.Open<TopPlayersPopup>().scrollViewController;
        game.RunUntil(() => list.Rows.Count > 0);
        game.Run(0.5);

        // Only active objects that carry a tab button count, since other objects may have names
        // that begin with "Tab" as well.
        var labels = SceneObject.All().Where(item => item.Name.StartsWith("Tab", StringComparison.Ordinal) && item.ActiveInHierarchy && item.GetComponent<TopPlayersTabButton>() != null)
            .SelectMany(tab => tab.GetComponentsInChildren<CanvasText>().Where(text => text.Name == "Label")).ToList();

        // Guards the check after it: Assert.All passes on an empty list, so a renamed label would
        // otherwise go unnoticed.
        Assert.True(labels.Count >= 4, $"{labels.Count} tab names found");
        Assert.All(labels, label => Assert.Equal(1, label.Layout.LineCount));
        // One distinct size means that a long name shrinks the whole set of tabs and not just its
        // own label.
        Assert.Single(labels.Select(label => label.Layout.RenderedFontSize).Distinct());
    }

    [GameFact]
    public void A_tab_pressed_while_another_loads_cancels_that_load_and_only_the_last_fills_the_list()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        // The answer for this tab is held back until release is called, which lets the test decide
        // that it arrives last.
        var release = web.Hold("/zr-leaderboards/TWO_VS_TWO?limit=100");
        var popup = game.Open<TopPlayersPopup>();
        game.RunUntil(() => popup.scrollViewController.Rows.Count > 0);

        game.Tap("TabTwoVsTwo");
        game.RunUntil(() => web.CallsTo("/zr-leaderboards/TWO_VS_TWO?limit=100").Count == 1);
        game.Tap("TabFourPlayers");
        game.RunUntil(() => web.CallsTo("/zr-leaderboards/FOUR_PLAYERS?limit=100").Count == 1);
        game.Run(1);
        // Released only after the other board has loaded: if the first load were still alive, its
        // rows would now replace the newer ones.
        release();
        game.Run(2);

        var board = game.Backend.Get<Quorrel.Backend.Rankings.RankingBoards>().Standing(Quorrel.Backend.Rankings.RankingBoards.FourPlayers);
        // The leader in the list is compared with the backend's own standing for four players, so
        // rows of the held board would show up as a different account.
        Assert.Equal(board[0].AccountId, popup.scrollViewController.Rows[0].Score.UserId);
        Assert.True(popup.scrollViewController.IsVisible);
    }

    [GameFact]
    public void Without_a_leader_the_widget_stays_out_of_sight_and_says_why()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        using var web = new ScriptedWeb(allowNetwork: true);
        web.Answer("/zr-leaderboards/SPECIAL_EVENT/top-player", "null");
        var widget = Widget();

        // A fixed run, since the widget is expected to stay as it is and gives no sign to wait
        // for.
        game.Run(2);

        Assert.Equal((0f, false), (widget.canvasGroup.Alpha, widget.canvasGroup.Interactable));
        // Forgive returns how many logged messages it matched, so this also requires the reason to
        // be logged exactly once.
        Assert.Equal(1, game.Forgive("TopPlayerWidget: No top player data available for SPECIAL_EVENT"));
    }

    private static TopPlayerWidget Widget()
    {
        // The widget needs a screen above it to be laid out and tapped, so a bare one is built on
        // the popup layer for it.
        var table = new Template("Table", () => Kit.Screen("Table", Kit.Dim()).OnLayer("Game popups")).Instantiate();
        return PackagedResources.Load<Template>("Templates/Rewards/TopPlayerWidget")!.Instantiate(table.Transform).GetComponent<TopPlayerWidget>()!;
    }
}
