/*
 * Tests the harness that the journeys stand on: pointer and keyboard input, the report of errors
 * at disposal, the separation of two games in one process, downloads at shutdown, and the guard
 * that tells a hung game from a stalled machine. Some tests stage an empty game and build a small
 * canvas by hand, others launch the real one or use the engine directly. Code given to a guest's
 * Do or Ask runs in the guest's copy, where statics such as Clock and PreferenceStore are the
 * guest's own.
 */
namespace Quorrel.Journeys;

public class HarnessTests
{
    /// <summary>
    /// The cover goes after 2 s of game time, and the click must land within 0.2 s of that. As
    /// clickedAt starts at 0, a tap that never clicks fails as well.
    /// </summary>
    [GameFact]
    public void A_tap_waits_until_a_player_could_make_it()
    {
        using var game = Game.Stage();
        var (button, cover) = AddCoveredButton();
        var clickedAt = 0f;
        button.Clicked += () => clickedAt = Clock.Time;
        cover.Destroy(delaySeconds: 2);

        game.Tap("Screen/Play");

        Assert.InRange(clickedAt, 2, 2.2f);
    }

    /// <summary>
    /// Here the cover stays, so the tap runs into its timeout, and the message must give the path
    /// of the object in the way.
    /// </summary>
    [GameFact]
    public void A_tap_that_cannot_land_says_what_is_in_the_way()
    {
        using var game = Game.Stage();
        AddCoveredButton();

        Assert.Contains("covered by 'Screen/Cover'", Assert.Throws<TimeoutException>(() => game.Tap("Play")).Message);
    }

    [GameFact]
    public void Typing_and_dragging_reach_the_controls()
    {
        using var game = Game.Stage();
        var screen = RectTransform.Create("Screen");
        screen.SceneObject.Add<Canvas>();
        var field = RectTransform.Create("Field", screen);
        // Moved away from the list, which stays where it was created, so that the tap and the drag
        // each meet their own control.
        field.AnchoredPosition = new Vector2(0, 500);
        field.SceneObject.Add<CanvasImage>();
        field.SceneObject.Add(new CanvasTextInput { TextComponent = RectTransform.Create("Text", field).SceneObject.Add<CanvasText>() });
        var list = RectTransform.Create("List", screen);
        var content = RectTransform.Create("Content", list);
        // Tall enough to leave the scroller room for a drag of 300.
        content.SizeDelta = new Vector2(100, 5000);
        list.SceneObject.Add<CanvasImage>();
        list.SceneObject.Add(new CanvasScroller { Content = content });

        game.Tap("Field");
        game.Type("Ana!");
        game.Press(Key.Backspace);
        game.Drag("List", by: new Vector2(0, 300));

        Assert.Equal("Ana", game.TextOf("Field"));
        // The content may end up to 50 short of the 300 dragged or 100 beyond it.
        Assert.InRange(content.AnchoredPosition.Y, 250, 400);
    }

    [GameFact]
    public void Errors_and_missing_content_fail_the_test_unless_expected()
    {
        // Not in a using, because Dispose is what is tested: it must throw, and is called through
        // Assert.Throws below.
        var game = Game.Stage();
        EngineLog.Error("Out of dice");
        PackagedResources.Load<Template>("Popups/Absent");
        PackagedResources.Load<Template>("Popups/Optional");
        new SpriteAtlas("icons").GetSprite("crown");
        // Called after the load has already failed, which shows that missing content is judged at
        // disposal. Part of the path is enough to name it.
        game.AllowMissing("Optional");

        var report = Assert.Throws<InvalidOperationException>(game.Dispose).Message;

        Assert.All(["Out of dice", "Popups/Absent", "icons/crown"], problem => Assert.Contains(problem, report));
        Assert.DoesNotContain("Optional", report);
    }

    [GameFact]
    public void Two_games_share_a_backend_and_a_clock_but_no_state()
    {
        using var game = Game.StageWithBackend();
        var guest = game.LaunchGuest();
        var name = "Ana";

        guest.Do(other =>
        {
            PreferenceStore.SetString("name", name);
            other.Step(10);
        });

        Assert.Equal("Ana", guest.Ask(_ => PreferenceStore.GetString("name")));
        Assert.False(PreferenceStore.HasKey("name"));
        // The expected time is read in the host's copy and the actual one in the guest's, so their
        // equality shows that the clock is shared.
        Assert.Equal((10, Clock.UtcNow, game.Backend.Url), guest.Ask(other => (Clock.FrameCount, Clock.UtcNow, other.Backend.Url)));
        // Only the guest was stepped, yet the host has counted the same 10 frames: the two advance
        // together.
        Assert.Equal(10, Clock.FrameCount);
    }

    /// <summary>
    /// The runtime uses an assembly's code compiled ahead only at the first load of its path, so a second player's copy and a
    /// restarted game's, made inside the test's own copy, each load the game through links of their own, or they would compile all
    /// of its code again.
    /// </summary>
    [GameFact]
    public void A_guest_and_a_restarted_game_load_the_game_through_paths_of_their_own()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        // Inside Ask, typeof names the guest's own AppRuntime, so its location is the path that
        // the guest was loaded from.
        var paths = new[] { typeof(AppRuntime).Assembly.Location, guest.Ask(_ => typeof(AppRuntime).Assembly.Location) };

        var again = game.Restart();

        Assert.Equal(3, paths.Append(again.Ask(_ => typeof(AppRuntime).Assembly.Location)).Distinct().Count());
    }

    [GameFact]
    public void A_download_still_in_flight_is_saved_before_the_data_folder_is_deleted()
    {
        var engine = new TestEngine();
        // Read while the engine lives, to look for the folder once it is disposed.
        var folder = AppRuntime.DataFolder;
        new ScriptedWeb().Answer("/slow.png", _ =>
        {
            // As on a slow network: the call must still be running when the engine is disposed.
            RealTime.Sleep(TimeSpan.FromMilliseconds(500));
            return new HttpResponseMessage { Content = new ByteArrayContent([1, 2, 3]) };
        });
        var call = WebCall.Download("http://127.0.0.1:9/slow.png", Path.Combine(AppRuntime.CacheFolder, "slow.png")).Send();

        engine.Dispose();

        // The folder is looked for only when no call is in flight, since a late write could
        // otherwise bring it back after the check.
        Assert.True(SpinWait.SpinUntil(() => WebTraffic.InFlight == 0, TimeSpan.FromMinutes(1)), "The download never ended.");
        Assert.True(call.IsDone);
        Assert.False(Directory.Exists(folder), "The download wrote into the data folder after it was deleted.");
    }

    [Fact]
    public void A_wait_leaves_out_the_time_the_machine_held_it_still_but_still_gives_up_on_frames_that_never_come()
    {
        var machine = new MachineClock();
        var guard = new RealTime.FrameGuard(gameNow: 0, machine);

        // Eight minutes in which nothing on the machine ran, then a first frame: the frames were stopped, not slow.
        machine.Pass(TimeSpan.FromSeconds(500), held: TimeSpan.FromSeconds(499));
        // Of the 500 s, 499 were held, so only 1 s counts towards the guard's 180 s.
        Assert.Null(guard.Crawled(gameNow: 0.02));

        // Then the machine lets the game run, and the frames still bring no game time: a hang, told with the stall beside it.
        machine.Pass(TimeSpan.FromSeconds(100), held: TimeSpan.Zero);
        // 1 + 100 = 101 s counted, still below 180.
        Assert.Null(guard.Crawled(gameNow: 0.02));
        machine.Pass(TimeSpan.FromSeconds(90), held: TimeSpan.Zero);
        // Now 191 s count, with 0.03 s of game time since the start. The text names the 180 s
        // window, not the 191 s measured.
        var hung = guard.Crawled(gameNow: 0.03);
        Assert.Equal(
            "180 s of real time (and 499 s more in which the machine kept it waiting), in which only 0.03 s of game time passed: the game hangs",
            hung);

        // A wait whose frames come, however slowly, goes on; one on a machine that holds nothing gives up after the window alone.
        machine.Pass(TimeSpan.FromSeconds(181), held: TimeSpan.FromSeconds(1) / 2);
        // 180.5 s count, but game time has moved from 0.03 to 2, so the guard starts a new window
        // from here.
        Assert.Null(guard.Crawled(gameNow: 2));
        machine.Pass(TimeSpan.FromSeconds(181), held: TimeSpan.Zero);
        // The stalls before the new window are no longer mentioned, and game time is measured from
        // 2, hence 0 s.
        Assert.Equal("180 s of real time, in which only 0 s of game time passed: the game hangs", guard.Crawled(gameNow: 2));
    }

    [Fact]
    public void A_multi_line_condition_is_named_on_one_line_cut_short()
    {
        var condition = "() =>\n        {\n            Tap();\n            return done;\n        }";

        Assert.Equal("() => { Tap(); return done; }", TestEngine.OnOneLine(condition));
        // The limit also holds for text with no white space in it.
        Assert.Equal(161, TestEngine.OnOneLine(new string('x', 400)).Length);
    }

    /// <summary>
    /// The cover is created after the button under the same parent, so it lies on top and takes the
    /// taps. It is returned so that a test can remove it.
    /// </summary>
    private static (CanvasButton Button, SceneObject Cover) AddCoveredButton()
    {
        var screen = RectTransform.Create("Screen");
        screen.SceneObject.Add<Canvas>();
        var button = RectTransform.Create("Play", screen).SceneObject.Add<CanvasImage>().SceneObject.Add<CanvasButton>();
        return (button, RectTransform.Create("Cover", screen).SceneObject.Add<CanvasImage>().SceneObject);
    }

    private sealed class MachineClock : RealTime.IMachineClock
    {
        /// <summary>
        /// Neither total starts at zero, so a guard that did not measure from its own start would
        /// give wrong figures.
        /// </summary>
        public TimeSpan Real { get; private set; } = TimeSpan.FromHours(1);

        public TimeSpan Held { get; private set; } = TimeSpan.FromMinutes(5);

        /// <summary>
        /// Held time is a part of the real time passed, not an addition to it.
        /// </summary>
        public void Pass(TimeSpan real, TimeSpan held) => (Real, Held) = (Real + real, Held + held);
    }
}
