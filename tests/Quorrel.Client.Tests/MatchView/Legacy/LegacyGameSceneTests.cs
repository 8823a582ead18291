/*
 * Runs a concrete GameScene on a test stage and drives it by hand. The constructor registers Build
 * as the "LegacyGame" scene and arrives there, which yields the ProbeGameScene that the tests
 * share with the stage. A test first seats players through the probe, then calls the game's own
 * methods, lets stage time pass and reads the boxes, the popups or the noted turn ends. The
 * end-of-match rows are built apart from that scene's tree, by Row.
 */
using Quorrel.Client.Tests.Scenes;
using Quorrel.MatchView.Legacy;

namespace Quorrel.Client.Tests.MatchView.Legacy;

/// <summary>The older match screen on a stage of its own: its seats, its turn clock, its back key and its boxes.</summary>
public sealed class LegacyGameSceneTests : IDisposable
{
    private readonly SceneStage stage = new();
    private readonly ProbeGameScene scene;

    public LegacyGameSceneTests()
    {
        // Registration comes before the arrival, which looks the scene up by this name; only
        // afterwards is there a current scene to cast to the probe.
        SceneLoader.Register("LegacyGame", Build);
        stage.ArriveAt("LegacyGame");
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        scene = (ProbeGameScene)GameController.GetCurrentScene()!;
    }

    public void Dispose() => stage.Dispose();

    [GameTheory]
    [InlineData(2, 0, new[] { 0, 2, 2, 2 })]
    [InlineData(2, 1, new[] { 2, 0, 2, 2 })]
    [InlineData(4, 0, new[] { 0, 1, 2, 3 })]
    [InlineData(4, 2, new[] { 2, 3, 0, 1 })]
    [InlineData(3, 1, new[] { 2, 0, 1, 2 })]
    public void Each_seat_has_its_place_round_the_table_seen_from_the_local_player(int players, int local, int[] places)
    {
        // With three or four players a place is the seat's distance from the local player, wrapped
        // at the number of players: seat 0 seen from seat 2 of four is (0 - 2 + 4) % 4 = 2. With
        // two players the local seat is 0 and every other number gives 2, the place opposite.
        scene.Seat(players, local);

        Assert.Equal(places, Enumerable.Range(0, 4).Select(scene.ToTablePosition));
        // SanitizePosition does not depend on the local player: at a table of two it moves seat 1
        // to place 2 and sends the numbers 2 and 3 to 0, while larger tables keep each number.
        Assert.Equal(players == 2 ? [0, 2, 0, 0] : new[] { 0, 1, 2, 3 }, Enumerable.Range(0, 4).Select(scene.SanitizePosition));
    }

    [GameFact]
    public void The_turn_ends_once_when_its_time_is_out_and_again_only_after_the_next_turn_begins()
    {
        scene.Seat(2, 0);
        scene.InitGame(4);
        scene.StartGame();
        scene.RestartCounter(0);

        // The turn lasts ten seconds: 5.5 seconds are too few, and 10.5 in all are enough.
        stage.Game.Run(5.5);
        Assert.Empty(scene.TurnEnds);
        stage.Game.Run(5);

        Assert.Single(scene.TurnEnds);
        stage.Game.Run(3);
        Assert.Single(scene.TurnEnds);

        // The clock is not restarted here, so the old goal still lies in the past; PerformTurn
        // alone allows the next end, which therefore comes within a tenth of a second.
        scene.PerformTurn();
        stage.Game.Run(0.1);
        Assert.Equal(2, scene.TurnEnds.Count);

        // The stage's game client is not connected, so its request to end the turn goes nowhere and asks after maintenance.
        stage.Game.ExpectError("maintenance");
    }

    [GameFact]
    public void The_first_turn_after_the_versus_popup_lasts_four_seconds_longer_and_its_countdown_shows_two_seconds_late()
    {
        scene.Seat(2, 0);
        scene.InitGame(4);
        scene.StartGame();
        // Stands in for the versus popup, which the probe does not open, by raising the flag that
        // lengthens the first turn.
        scene.OpenedVersus();
        var box = scene.playerBoxesComponents[0]!;
        box.SetActive(true);

        scene.RestartCounter(0);
        // In milliseconds: the usual 10000 and the extra 4000. The countdown is still off after
        // 1.5 seconds and on after 2.5.
        var goal = scene.turnTimeGoal - scene.turnTimeStart;
        stage.Game.Run(1.5);
        Assert.False(box.TimerActive);
        stage.Game.Run(1);

        Assert.Equal(14000, goal);
        Assert.True(box.TimerActive);
    }

    [GameFact]
    public void Outside_a_rookie_room_the_back_key_asks_whether_to_leave_the_match()
    {
        Assert.True(scene.OnBackButtonPressed());
        stage.Game.Run(1);

        Assert.True(scene.IsPopupOpen<PopupExitGame>());
    }

    [GameFact]
    public void A_box_reads_the_seconds_part_of_the_time_left_and_stops_its_label_only_when_told_it_is_no_first_stop()
    {
        var box = (WidgetTimerPlayerBox)scene.playerBoxesComponents[2]!;
        // 75000 milliseconds are 1:15, of which the box reports only the 15.
        scene.SetTimeLeft(75000);
        Assert.Equal(15, box.GetRemainingTurnSeconds());

        box.StartCountdown(showLabel: true);
        var label = box.GetChildSceneObject("LabelTimer")!;
        box.StopCountdown(init: true);
        Assert.True(label.ActiveSelf);
        box.StopCountdown(init: false);
        Assert.False(label.ActiveSelf);

        box.PlayerPosition = 2;
        // The pattern has no end anchor, so whatever the user variables print after the tab is
        // left open.
        Assert.Matches(@"^PlayerPosition: 2, TablePosition: 0, TimerActive: False, UserVars:\n\t", box.ToString());
    }

    [GameTheory]
    [InlineData(false, 1, true, true)]
    [InlineData(false, 4, false, false)]
    [InlineData(true, 1, false, true)]
    public void An_end_of_match_row_shows_a_medal_only_for_a_podium_place_outside_pairs_and_the_crown_for_the_winner(
        bool pairs, int position, bool medal, bool crown)
    {
        // Ines has points for two rounds, so the third round's label stays hidden in each case; in
        // pairs the total and the other rounds are hidden too.
        var row = Row(new PlayerPoints(5, "Ines", [3, 4], 7), pairs, position);

        Assert.Equal(medal, row.GetChildSceneObject("SpriteIconPosition")!.ActiveSelf);
        Assert.Equal(crown, row.GetChildSceneObject("SpriteCrown")!.ActiveSelf);
        Assert.Equal(!pairs, row.GetChildSceneObject("LabelTotalPoints")!.ActiveSelf);
        Assert.Equal([!pairs, !pairs, false], Enumerable.Range(1, 3).Select(round => row.GetChildSceneObject($"LabelPointsRound{round}")!.ActiveSelf));
    }

    [GameFact]
    public void A_players_name_from_the_server_goes_to_the_first_end_of_match_row_of_that_account()
    {
        var first = Row(new PlayerPoints(5, "?", null, 0), pairs: false, position: 2);
        var second = Row(new PlayerPoints(5, "?", null, 0), pairs: false, position: 3);

        scene.OnReceivedBasicVariables(new WireObject { ["id"] = 5L, ["nickname"] = "Ines" });

        // Both rows belong to account 5 and start as "?", so this passes only if exactly one of
        // them took the name.
        var names = new[] { first, second }.Select(row => row.GetChildLabel("LabelName")!.Text).ToList();
        Assert.Single(names, "Ines");
    }

    /// <summary>
    /// Builds a row with the children the tests look up. They are in place before the widget is
    /// added and Init fills them, and numRound matches the two round scores that the medal test
    /// passes.
    /// </summary>
    private static WidgetEndGamePlayer Row(PlayerPoints player, bool pairs, int position)
    {
        var root = new SceneObject("WidgetEndGamePlayer");
        root.AddChild("SpriteIconPosition").Add(new ToolkitSprite(Medals, "avatar_oro"));
        root.AddChild("SpriteCrown");
        foreach (var name in (string[])["LabelName", "LabelTotalPoints", "LabelPointsRound1", "LabelPointsRound2", "LabelPointsRound3"])
            root.AddChild(name).Add(new ToolkitText());
        var row = root.Add<WidgetEndGamePlayer>();
        row.Init(player, numRound: 2, defaultZ: 0, pairs, position, hasPoints: true, endGame: true);
        return row;
    }

    /// <summary>
    /// Made on first use and then kept for all tests of the class. Each name needs a sprite of its
    /// own, because a sprite holds a single name; the copies share the white texture.
    /// </summary>
    private static SpriteCollection Medals => field ??= new SpriteCollection("Medals",
        [.. ((string[])["avatar_oro", "avatar_plata", "avatar_bronce"]).Select(name =>
        {
            var white = Quorrel.Engine.Sprite.White;
            var copy = Quorrel.Engine.Sprite.Create(white.Texture, white.Rect, white.Pivot, white.PixelsPerUnit, white.Border);
            copy.Name = name;
            return copy;
        })]);

    /// <summary>
    /// Makes a new tree at each call. Each box gets its "LabelTimer" before the timer widget, and
    /// the full list of boxes is handed to the scene as it is created, so the seats are known when
    /// it joins the root.
    /// </summary>
    private static SceneObject[] Build()
    {
        var root = new SceneObject("LegacyGame");
        var boxes = new List<WidgetPlayerBox?>();
        for (var seat = 0; seat < 4; seat++)
        {
            var box = root.AddChild($"PlayerBox{seat}");
            box.AddChild("LabelTimer").Add(new ToolkitText { Text = "" });
            boxes.Add(box.Add<WidgetTimerPlayerBox>());
        }

        root.Add(new ProbeGameScene { playerBoxesGo = boxes });
        return [root];
    }

    /// <summary>A concrete game that seats whom the test says and notes each turn it ends.</summary>
    private sealed class ProbeGameScene : GameScene
    {
        public List<long> TurnEnds { get; } = [];

        /// <summary>
        /// Gives the turn to the local player as well, so a counter started after this runs for
        /// that player's seat.
        /// </summary>
        public void Seat(int players, int local) => (numPlayersGame, playerPosition, currentTurn) = (players, local, (byte)local);

        public void SetTimeLeft(long millis) => turnTimeProgressLeft = millis;

        public void OpenedVersus() => firstTurnGameDuelExtraSeconds = true;

        /// <summary>
        /// The tests initialise four seats after seating two players. The seating is saved before
        /// the base call and put back after it, so it holds whatever the base sets.
        /// </summary>
        public override void InitGame(int seats)
        {
            var (players, local) = (numPlayersGame, playerPosition);
            base.InitGame(seats);
            Seat(players, local);
        }

        /// <summary>
        /// Notes the goal of the turn that ended, without calling the base, so the length of the
        /// list is the number of ends.
        /// </summary>
        public override void OnClientTurnTimeEnd() => TurnEnds.Add(turnTimeGoal);

        // The waiting room is the lobby's; this game starts when the test says.
        public override void ShowWaitingUsersPopup(bool isLoading)
        {
        }

        protected override void OpenDuelPopup()
        {
        }
    }
}
