/*
 * Follows the lobby's special event card through its incoming, active and finished states, and
 * from its button into a match. ShowEventCard brings the card up and ShowRunningEvent adds the
 * wait for an event that can be played; tests that need another day move game.Wall before calling
 * them, so the lobby is entered at that time. The expected countdowns follow from the clock's
 * start plus those moves, with some slack for the time the test itself takes. Two further theories
 * call SpecialEventTimer's formatters directly, without entering the lobby.
 */
using Quorrel.Backend.Economy;
using BoardGame = Quorrel.Backend.Match.BoardGame;
using MatchDirector = Quorrel.Backend.Match.MatchDirector;
using MatchHall = Quorrel.Backend.Match.MatchHall;
using Quorrel.Backend.Rankings;
using Quorrel.Harness;
using Quorrel.Lobby;
using BackendSpecialEvents = Quorrel.Backend.Lobby.SpecialEvents;

namespace Quorrel.Client.Tests.Lobby;

/// <summary>The test clock starts on a Monday at noon, half a day into the week's first event, which runs until Thursday.</summary>
public sealed class SpecialEventTests
{
    /// <summary>
    /// Panels count from zero, so the event's card is the fifth in the pager.
    /// </summary>
    private const int EventPanel = 4;

    [GameFact]
    public void A_player_swipes_to_the_running_event_opens_its_room_and_plays_it_to_the_end_on_the_events_board()
    {
        using var game = Game.Launch();
        var (accountId, view) = ShowRunningEvent(game);

        Assert.Equal("Gem Rush", game.TextOf("SpecialEvent/EventName"));
        // From Monday noon to the start of Thursday is two days and twelve hours. The seconds
        // spent reaching the card bring that just under twelve, so the hours read 11, or 10 on a
        // slow run.
        Assert.Matches(@"^Ends in 02:1[01]:\d\d:\d\d$", game.TextOf("SpecialEvent/EventCountdown"));
        Assert.Equal("graphicsResources/events/gemrush/special_event_active/en", view.ShownImagePath);
        Assert.True(game.IsShown("SpecialEvent/Art/TopPlayerButton"));
        Assert.False(game.IsShown("SpecialEvent/Art/NoEvent"));

        game.Tap("SpecialEvent/Choose");
        var rooms = Find<RoomSelectionScroll>();
        game.RunUntil(() => rooms.Data.Count > 0 && game.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
        // Comparing with a one-element list also checks that the event offers a single room.
        Assert.Equal([Room.GameMode.EVENT], rooms.Data.Select(room => room.GameMode));
        Assert.Equal("Gem Rush", game.TextOf("Room 0/Title"));
        game.Run(1);
        // An event's room has no mode icon, so its picture keeps no empty plate for one.
        Assert.False(game.IsShown("Room 0/ModeBadge"));

        var plan = new MatchPlan(BoardGame.Vevodiziv) { StartsPartWay = true, Seed = 3 };
        // The part-way position is staged before the tap, as the match is made from it. The same
        // plan is handed to PlayOut, which must know the game it is playing.
        game.Backend.Get<MatchDirector>().Stage(PointerMatch.PartWay(plan));
        // Read before the room is entered, so the later comparison spans both the stake and the
        // result.
        var coinsBefore = game.Backend.Get<Wallet>().Balance(accountId, Currency.Coins);
        game.Tap("Room 0/Bottom/PlayArea/PlayButton");
        PointerMatch.WaitForMatch(game, "Room 0/Bottom/PlayArea/PlayButton");
        var match = game.Backend.Get<MatchHall>().MatchOf(accountId)!;
        Assert.True(match.Terms.Offer!.IsSpecialEvent);
        Assert.Equal(BackendSpecialEvents.All[0].Price, match.Terms.Stake);

        var report = PointerMatch.PlayOut(game, plan);

        // The match is counted on the event's own board, and what the wallet keeps is what the header shows.
        var standing = game.Backend.Get<RankingBoards>().Standing(RankingBoards.SpecialEvent);
        // A win is worth 30 points on this board and any other result 4.
        Assert.Contains(standing, entry => entry.AccountId == accountId && entry.Points == (report.Won ? 30 : 4));
        Assert.Equal(report.Coins, GameClient.Get()!.Player.UserVariables.Coins);
        Assert.NotEqual(coinsBefore, report.Coins);
    }

    [GameFact]
    public void An_event_announced_for_tomorrow_counts_down_to_its_start_and_opens_its_button_when_the_start_passes()
    {
        using var game = Game.Launch();
        // Thursday noon: the first event is over and the second starts at midnight.
        game.Wall.Advance(TimeSpan.FromDays(3));
        // The lobby is entered only after the clock has moved, so it meets the second event while
        // that is still to come.
        PointerMatch.EnterLobby(game);
        var view = ShowEventCard(game);
        game.RunUntil(() => view.State == SpecialEventState.INCOMING);
        game.Run(1);

        Assert.Equal("Ludo Fiesta", game.TextOf("SpecialEvent/EventName"));
        // Twelve hours remain at noon, and the time already run takes that to 11 and some minutes.
        // Less than a day is left, so the clock has no days field and the word for days must be
        // hidden.
        Assert.Matches(@"^Starts in 11:\d\d:\d\d$", game.TextOf("SpecialEvent/EventCountdown"));
        // Each of the clock's bare fields has its unit's word under it, in the clock's order and within its line.
        Assert.False(game.IsShown("SpecialEvent/EventCountdownUnits/Days"));
        var units = new[] { "Hours", "Minutes", "Seconds" }.Select(unit => $"SpecialEvent/EventCountdownUnits/{unit}").ToArray();
        Assert.Equal(["hrs", "mins", "secs"], units.Select(game.TextOf));
        var line = game.LaidOutRectOf("SpecialEvent/EventCountdown");
        var centres = units.Select(unit => game.LaidOutRectOf(unit).Center.X).ToArray();
        // Sorting leaves an ordered list unchanged, which proves left to right. Equal centres
        // would pass this too, so the distinct count below rules out words standing on each other.
        Assert.Equal(centres.Order(), centres);
        Assert.All(centres, x => Assert.InRange(x, line.X, line.XMax));
        Assert.Equal(3, centres.Distinct().Count());
        Assert.EndsWith("ludofiesta/special_event_incoming/en", view.ShownImagePath);
        Assert.False(Find<SpecialEventView>().eventButton!.Interactable);

        // A tap while it is announced opens nothing; the backend would not seat anyone in the room before its start either.
        game.TapAt(game.LaidOutRectOf("SpecialEvent/Choose").Center);
        game.Run(1);
        Assert.False(game.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
        Assert.Null(game.Backend.Get<Backend.Lobby.RoomCatalogue>().Find("event-ludo-fiesta", 0));

        // Together with the time already run, this brings the clock to about the midnight start.
        // The card then has ten seconds to turn active by itself, without the lobby being entered
        // again.
        game.Wall.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(3));
        game.RunUntil(() => view.State == SpecialEventState.ACTIVE, limitSeconds: 10);
        Assert.EndsWith("ludofiesta/special_event_active/en", view.ShownImagePath);
        Assert.True(view.eventButton!.Interactable);
        Assert.NotNull(game.Backend.Get<Backend.Lobby.RoomCatalogue>().Find("event-ludo-fiesta", 0));
    }

    /// <summary>
    /// Two days and eleven hours are left. Each unit's word stands centred under the figures of its own field, the days first in the
    /// line's reading order (from the right in Arabic, beside the words before the clock), all at the captions' own size and with
    /// room between them, however wide the language's words are.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", @"^Ends in 02:1[01]:\d\d:\d\d$", "02", "1[01]")]
    [InlineData("ar-SA", @"^ينتهي بعد [٠-٩]{2}:[٠-٩]{2}:١[٠١]:٠٢$", "٠٢", "١[٠١]")]
    [InlineData("de-DE", @"^Endet in 02:1[01]:\d\d:\d\d$", "02", "1[01]")]
    public void Each_units_word_stands_centred_under_its_own_field_at_one_size_clear_of_the_next(string locale, string clock, string days, string hours)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        ShowRunningEvent(game);
        var text = game.TextOf("SpecialEvent/EventCountdown")!;
        Assert.Matches(clock, text);

        // The clock's fields as the screen shows them, in the line's reading order.
        var line = game.WaitFor("SpecialEvent/EventCountdown").GetComponent<CanvasText>()!;
        var lineAt = game.LaidOutRectOf("SpecialEvent/EventCountdown");
        var boxes = new List<Rect>();
        // The lookahead keeps only digit groups followed by nothing but further colon groups up to
        // the end, so digits in the words before the clock would be skipped. In .NET \d matches
        // Arabic-Indic digits as well.
        var fields = System.Text.RegularExpressions.Regex.Matches(text, @"\d+(?=(:\d+)*$)").Select(field =>
        {
            line.Layout.SelectionRects(field.Index, field.Index + field.Length, boxes);
            var (left, right) = (boxes.Min(box => box.X), boxes.Max(box => box.XMax));
            // Converts from the layout's coordinates to the screen's by taking off the local
            // rectangle's left edge. With the line at 100 on screen, a local edge of -50 and a box
            // from 10 to 30, the centre is 100 + 20 + 50 = 170.
            return (Figures: field.Value, Centre: lineAt.X + (left + right) / 2 - line.RectTransform.Rect.X);
        }).OrderBy(field => locale == "ar-SA" ? -field.Centre : field.Centre).ToArray();
        Assert.Equal(4, fields.Length);
        // The Arabic text ends with its days, so negating the centre when sorting puts the
        // rightmost field first. These two checks confirm that the sorted fields do begin with
        // days and hours.
        Assert.Equal(days, fields[0].Figures);
        Assert.Matches(hours, fields[1].Figures);

        var units = new[] { "Days", "Hours", "Minutes", "Seconds" }.Select(unit =>
        {
            var path = $"SpecialEvent/EventCountdownUnits/{unit}";
            var at = game.LaidOutRectOf(path);
            var word = game.WaitFor(path).GetComponent<CanvasText>()!;
            // The ink is the extent of the drawn glyphs and not of the text's rectangle, so
            // centring and gaps are judged by what the player sees.
            var ink = word.Layout.InkBounds;
            return (Word: word, Left: at.X + ink.X - word.RectTransform.Rect.X, Right: at.X + ink.XMax - word.RectTransform.Rect.X);
        }).ToArray();
        // Both arrays run days, hours, minutes, seconds, so the same index pairs a word with its
        // field. Two units either way are allowed.
        for (var i = 0; i < units.Length; i++)
            Assert.InRange((units[i].Left + units[i].Right) / 2 - fields[i].Centre, -2, 2);
        // In Arabic the words run from right to left, so they are put in screen order before
        // neighbours are compared.
        var across = units.OrderBy(unit => unit.Left).ToArray();
        for (var i = 1; i < across.Length; i++)
            Assert.True(across[i].Left - across[i - 1].Right >= 12, $"'{across[i - 1].Word.Text}' and '{across[i].Word.Text}' run together.");
        // A rendered size below the set one would mean that a long word had been shrunk to fit.
        Assert.All(units, unit => Assert.Equal(unit.Word.FontSize, unit.Word.Layout.RenderedFontSize));
    }

    [GameFact]
    public void A_campaign_answering_the_events_button_seats_the_player_in_the_event_it_names_and_one_it_does_not_know_starts_nothing()
    {
        using var game = Game.Launch();
        var (accountId, view) = ShowRunningEvent(game);
        var hall = game.Backend.Get<MatchHall>();

        ActiveContainer.Get<Quorrel.Campaigns.ICampaignManagerCommandProcessorService>().ProcessCommand("game", new System.Collections.Hashtable
        {
            ["call"] = "room.play", ["event"] = new System.Collections.Hashtable { ["uniqueId"] = "event-no-such-thing" },
        }, null);
        // Nothing is expected to happen, so the test can only give the command time to act and
        // then check that no seat was taken.
        game.Run(2);
        Assert.Null(hall.MatchOf(accountId));

        var running = BackendSpecialEvents.All[0];
        var board = game.Backend.Get<Quorrel.Backend.Campaigns.CampaignBoard>();
        // The answer is a raw string, so its braces stay literal and the id is put in by Replace.
        // The ordinal match is case-sensitive, which leaves the "event" and "uniqueId" keys alone.
        board.PutUp(GameModeViewItem.OPEN_ROOMS_DECISION_POINT, """
            {"tree": {"idCampaign": 9, "id": 901, "idAction": 1},
             "actions": [{"id": 1, "type": 2, "actionCommand": {"name": "game"},
                          "content": {"call": "room.play", "event": {"uniqueId": "EVENT"}}}]}
            """.Replace("EVENT", running.Id, StringComparison.Ordinal));
        // This taps the same button as a player without a campaign would; the answer put up for
        // its decision point takes the player straight to a match, with no room tapped.
        game.Tap("SpecialEvent/Choose");
        game.RunUntil(() => hall.MatchOf(accountId) is not null);

        var match = hall.MatchOf(accountId)!;
        Assert.Equal(running.Id, match.Terms.Offer!.Id);
        Assert.True(match.Terms.Offer.IsSpecialEvent);
        // 901 is the id in the tree put up above, so the report belongs to this campaign's answer.
        Assert.Contains("action 901 0", board.Reports);
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling);
    }

    [GameTheory]
    [InlineData("en-GB", @"^Ended \d+ seconds ago$")]
    [InlineData("de-DE", @"^Vor \d+ Sekunden beendet$")]
    public void An_event_that_ends_while_its_card_is_open_says_how_long_ago_in_words_and_closes_its_button(string locale, string since)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        // Wednesday, a minute before midnight: the week's first event ends while the player looks at it.
        game.Wall.Advance(TimeSpan.FromDays(2.5) - TimeSpan.FromMinutes(1));
        // ShowRunningEvent waits for the active state, so the card has to be reached within the
        // minute that is left; after that the event would no longer be active.
        var (_, view) = ShowRunningEvent(game);
        game.RunUntil(() => view.State == SpecialEventState.FINISHED, limitSeconds: 120);
        // Lets a few seconds pass after the end, because the patterns expect the plural and "1
        // second" would not match.
        game.Run(3);

        Assert.Matches(since, game.TextOf("SpecialEvent/EventCountdown"));
        Assert.DoesNotContain(new[] { "Days", "Hours", "Minutes", "Seconds" }, unit => game.IsShown($"SpecialEvent/EventCountdownUnits/{unit}"));
        Assert.False(view.eventButton!.Interactable);
    }

    /// <summary>The unit's word takes the case that the language's "ago" asks of it, and the count's own form.</summary>
    [GameTheory]
    [InlineData("en-GB", 6, "6 seconds")]
    [InlineData("en-GB", 86400, "1 day")]
    [InlineData("de-DE", 6, "6 Sekunden")]
    [InlineData("de-DE", 3 * 86400, "3 Tagen")]
    [InlineData("de-DE", 86400, "1 Tag")]
    [InlineData("pl-PL", 60, "1 minutę")]
    [InlineData("pl-PL", 5 * 60, "5 minut")]
    [InlineData("pl-PL", 1, "1 sekundę")]
    [InlineData("ar-SA", 2 * 86400, "يومين")]
    [InlineData("ar-SA", 6, "٦ ثوانٍ")]
    public void The_time_since_the_end_reads_as_its_language_writes_it_after_ago(string locale, double seconds, string shown)
    {
        // The formatter is given no locale, so a game staged in the wanted language has to exist
        // before it is called.
        using var game = Game.Stage(new GameOptions { Locale = locale });

        // Only one unit is written, the largest that the time fills in these cases: 60 seconds
        // read as one minute, 300 as five minutes and 259200 as three days.
        Assert.Equal(shown, SpecialEventTimer.FormatSinceEnd(TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>
    /// Sixty seconds still read as "60", while 61 already take the hours form, "00:01:01".
    /// Fractions are cut and not rounded: 30.9 gives "30", and 176461.5 gives two days, one hour,
    /// one minute and one second.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 3600 + 61.5, "02:01:01:01")]
    [InlineData(86400 + 1, "01:00:00:01")]
    [InlineData(86400, "00:00:00")]
    [InlineData(5400 - 1, "01:29:59")]
    [InlineData(61, "00:01:01")]
    [InlineData(60, "60")]
    [InlineData(30.9, "30")]
    public void The_countdown_takes_the_days_form_past_a_day_the_hours_form_past_a_minute_and_else_the_seconds(double seconds, string shown) =>
        Assert.Equal(shown, SpecialEventTimer.Format(TimeSpan.FromSeconds(seconds)));

    /// <summary>Enters the lobby and swipes to the event's card, once it offers the running event's room: the player and the card.</summary>
    private static (long AccountId, SpecialEventView View) ShowRunningEvent(Game game)
    {
        PointerMatch.EnterLobby(game);
        // The id comes from the signed-in client, so it can be used to look the player up in the
        // backend's services.
        var accountId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        var view = ShowEventCard(game);
        game.RunUntil(() => view.State == SpecialEventState.ACTIVE && game.IsShown("SpecialEvent/Choose"));
        game.Run(1);
        return (accountId, view);
    }

    /// <summary>
    /// Returns as soon as the pager is sent to the card, without waiting for an event to load. The
    /// caller waits for the state it expects, which may be incoming as well as active.
    /// </summary>
    private static SpecialEventView ShowEventCard(Game game)
    {
        var modes = Find<GameModeSelection>();
        game.RunUntil(() => modes.Data.Count > 0);
        modes.Transform.Find("ModePager")!.GetComponent<CanvasPager>()!.GoToPanel(EventPanel);
        return Find<SpecialEventView>();
    }

    private static T Find<T>() where T : Component =>
        SceneObject.All().Select(item => item.GetComponent<T>()).First(found => found != null)!;
}
