/*
 * Drives the older settings panel through its handlers, through taps and through its intro and
 * outro, and checks what reaches the audio settings, the connection and the screen. Most tests
 * build the panel with Spawn, which walks it through its opening calls by hand. The server tests
 * first put a host list made by Hosts into the last joined room, because the panel reads its
 * choice of servers while it is being set up. RecordingScene takes the place of the current scene
 * where the message popups matter, and Submit and Touch call the widgets' handlers without a tap
 * on the screen.
 */
using System.Reflection;
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.Data;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.Scenes;
using Quorrel.UI;
using CheckBox = KorvaneLib.CheckBox;

namespace Quorrel.Client.Tests.Data;

public sealed class PopupConfigurationTests
{
    /// <summary>
    /// The id of the second host in the lists below, looked for as forceServer=7 in the request
    /// that a move sends.
    /// </summary>
    private const short OtherHostId = 7;

    [GameFact]
    public void The_current_server_says_the_player_is_there_already_another_moves_there_and_closes_and_anything_else_does_nothing()
    {
        using var online = OnlineGame.LoggedIn();
        var client = GameClient.Current!;
        var lobby = client.GetLastJoinedRoom()!;
        Assert.False(lobby.IsGame);
        // This has to come before Spawn. The first entry repeats the host and port of the live
        // connection, so the panel starts with index 0 selected as the current server, and the
        // second is somewhere to move to.
        lobby.SetVariable(new ServerVariable("s", Hosts((client.Host, client.Port, 1), ("elsewhere.example", 9933, OtherHostId))));
        Quorrel.Scenes.SplashScreen.HideSplash();
        // The proxy is an IScene and a RecordingScene at once, so the object given to the game is
        // the same one whose messages are read below.
        var scene = DispatchProxy.Create<IScene, RecordingScene>();
        var recorder = (RecordingScene)(object)scene;
        GameController.SetCurrentScene(scene);
        var popup = Spawn(online.Game);
        // Logging in may already have asked for a server, so the calls are counted here and only
        // those beyond this number are put down to the panel.
        var serverCalls = online.Web.CallsTo("/game/server").Count;
        var choice = popup.GetChildWidget<OptionButton>("OptionButtonChangeRoom")!;

        Assert.True(choice.SceneObject.ActiveSelf);
        Assert.Equal((2, 0), (choice.Count, choice.SelectedIndex));
        var here = client.GetAvailableHosts()[0].Name;
        Assert.Equal(here, choice.LabelValue!.Text);

        Submit(choice);
        var message = Assert.Single(recorder.Messages);
        Assert.Equal(Locales.Get(PopupConfiguration.MigrateSameServerKey, here), message.labelText!.Text);
        Assert.Equal(message.FeebackLabelColor[(int)PopupError.FeedbackType.Neutral], message.labelText.Color);

        // The item goes in at index 2 and is selected at once. Its value is a plain number and not
        // a host, so submitting it must add no message, no request and no closing.
        choice.Add(new NotAHost(), select: true);
        Submit(choice);
        // A second of game time gives a wrongly started request or closing the chance to show
        // before the checks.
        online.Game.Run(1);
        Assert.Single(recorder.Messages);
        Assert.False(popup.IsClosing);
        Assert.Equal(serverCalls, online.Web.CallsTo("/game/server").Count);

        // Index 1 is the other host, as the item added above went behind it.
        choice.Select(1);
        Submit(choice);
        // The move takes time: the panel is still open straight after the submit, and closing is
        // waited for next.
        Assert.False(popup.IsClosing);
        online.Game.RunUntil(() => popup.IsClosing);

        // The panel goes once the new server has logged the player in.
        Assert.Contains($"forceServer={OtherHostId}", Assert.Single(online.Web.CallsTo("/game/server").Skip(serverCalls)).Url);
        Assert.True(online.Connection.IsConnectedAndLoggedInToGameServer());
        Assert.Single(recorder.Messages);
        // The current scene is held outside this test, so it is cleared to keep the recorder from
        // answering for later ones.
        GameController.SetCurrentScene(null);
    }

    [GameFact]
    public void Without_a_choice_of_servers_the_choice_is_hidden_and_a_tap_left_of_the_fold_folds_the_panel_away()
    {
        using var stage = new LegacyStage();
        // The slide depends on this camera: without one the panel has no screen edge to move from
        // or to, as the outro test shows for the way out.
        stage.Camera.SceneObject.Add(new ToolkitCamera { NativeResolution = new Vector2(1080, 1920) });
        var popup = Spawn(stage.Engine);
        stage.Settle();
        var fold = popup.GetChildButton("ButtonFold")!;

        Assert.False(popup.GetChildSceneObject("OptionButtonChangeRoom")!.ActiveSelf);
        // The arrow's picture points up, so 270 degrees turns it to the right, towards the side
        // the open panel will leave by.
        Assert.Equal(270, fold.Transform.LocalAngle, 1);

        // The panel has slid in from the right, and the dim behind it still covers the whole screen.
        Assert.True(popup.Transform.Position.X > 100);
        Assert.Equal(stage.Camera.Transform.Position.X, popup.OverlyDim!.Transform.Position.X, 1);

        // It shows the version as the splash does, not the build tag.
        Assert.Equal(VersionHandler.Shown, popup.GetChildLabel("VersionLabel")!.Text);
        // A tap on the panel itself must not fold it, which shows that the later tap closes it
        // because of where it lands.
        stage.Tap(popup.GetChildSceneObject("VersionLabel")!.Transform.Position.XY());
        stage.Engine.Step();
        Assert.False(popup.IsClosing);
        // The point lies 40 units to the left of the fold's own bounds, so it misses the button
        // and still has to close the panel.
        stage.Tap(new Vector2(fold.GetMaxBounds().Min.X - 40, 0));
        stage.Engine.Step();
        Assert.True(popup.IsClosing);
    }

    [GameFact]
    public void A_switch_turns_the_music_or_the_sound_to_its_own_state()
    {
        using var online = OnlineGame.LoggedIn();
        var popup = Spawn(online.Game);
        var audio = AudioManager.Instance;
        var (music, sound) = (popup.GetChildWidget<CheckBox>("ButtonMusic")!, popup.GetChildWidget<CheckBox>("ButtonSound")!);
        var (musicWasOn, soundWasOn) = (audio.IsMusicConfiguredAsEnabled(), audio.IsSfxConfiguredAsEnabled());
        // The boxes must start in step with the audio settings, since each touch flips the box and
        // the game then takes over the box's state.
        Assert.Equal((musicWasOn, soundWasOn), (music.IsChecked(), sound.IsChecked()));

        Touch(music);
        Assert.Equal((!musicWasOn, soundWasOn), (audio.IsMusicConfiguredAsEnabled(), audio.IsSfxConfiguredAsEnabled()));
        Touch(sound);
        // The second touch brings the music back to where it began while the sound stays flipped,
        // so the pair also shows that neither switch moves the other. It leaves the music setting
        // as the test found it.
        Touch(music);
        Assert.Equal((musicWasOn, !soundWasOn), (audio.IsMusicConfiguredAsEnabled(), audio.IsSfxConfiguredAsEnabled()));
        Assert.Equal(!soundWasOn, AudioUserSettings.IsSfxEnabled);
    }

    [GameFact]
    public void A_move_to_another_server_that_fails_closes_the_panel_all_the_same()
    {
        using var online = OnlineGame.LoggedIn();
        var client = GameClient.Current!;
        client.GetLastJoinedRoom()!.SetVariable(new ServerVariable("s", Hosts((client.Host, client.Port, 1), ("elsewhere.example", 9933, OtherHostId))));
        var popup = Spawn(online.Game);
        var choice = popup.GetChildWidget<OptionButton>("OptionButtonChangeRoom")!;
        // Set after the login, which needs this same address to answer, and before the submit, so
        // that the move is what meets the 503.
        online.Web.Answer("/game/server", status: 503);

        choice.Select(1);
        Submit(choice);
        online.Game.RunUntil(() => popup.IsClosing);
        // The last call is the one to look at, and it must name the chosen host: the panel closed
        // after a real attempt to move, not because the choice was ignored.
        Assert.Contains($"forceServer={OtherHostId}", online.Web.CallsTo("/game/server")[^1].Url);

        // The connection goes on asking on its own, and then tells the player.
        online.Game.Run(3);
        online.Game.ExpectError("Error on GET request");
    }

    [GameFact]
    public void Logging_out_outside_a_match_forgets_the_campaign_time_covers_the_screen_and_disconnects_fully()
    {
        using var online = OnlineGame.LoggedIn();
        var popup = Spawn(online.Game);
        // Any value other than zero will do; it makes the reset to 0 visible after the logout.
        GameClient.Current!.lastCampaignShowSeconds = 40;
        var logout = popup.GetChildButton("ButtonLogout")!;

        logout.OnTouched!(logout);
        // Read before another frame runs: the time is forgotten and the cover is up within the
        // handler itself, while the connection is still logged in. The disconnection follows over
        // later frames, so it is waited for.
        Assert.Equal((0f, true), (GameClient.Current.lastCampaignShowSeconds, Traveler.IsTraveling));
        Assert.True(online.Connection.IsConnectedAndLoggedInToGameServer());
        online.Game.RunUntil(() => !online.Connection.IsConnectedAndLoggedInToGameServer());
        // A full logout also drops the cached token; losing the connection alone would not show
        // that.
        Assert.Null(online.Data.GetCachedAuthTokenString());
    }

    /// <summary>
    /// The older lobby's settings slide in from the side where the reading ends, the fold tab on the sheet's edge towards the middle,
    /// and a tap beyond the tab folds them away: the right in English, the left in Arabic. The tab's arrow points the way the sheet
    /// moves next: in towards the middle as it comes out, and back towards its own side once it is open.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_settings_slide_in_from_the_side_where_the_reading_ends_and_a_tap_beyond_the_fold_folds_them_away(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("ButtonMenu");
        game.Run(1);
        game.Tap("ButtonSettings");
        // The pattern matches a list of exactly one popup, so the Single call on the next line
        // cannot fail on none or on two.
        game.RunUntil(() => Popup.FindPopups<PopupConfiguration>() is [_]);
        var popup = Popup.FindPopups<PopupConfiguration>().Single();
        var fold = popup.GetChildButton("ButtonFold")!;
        // Has to be read while the panel is still coming out, because the arrow is turned round
        // once it is open.
        var comingOut = Pointing(fold);
        game.RunUntil(() => !popup.IsOpening);

        var (help, tab) = (game.LaidOutRectOf("ButtonHelp"), game.LaidOutRectOf("FoldTab"));
        var fromTheLeft = locale == "ar-SA";
        // The comparison is with the left edge that a centred button would have. On a screen 1080
        // wide with a button 400 wide that edge is 540 - 200 = 340, so an X below 340 means the
        // left side and one above it the right.
        Assert.True(fromTheLeft ? help.X < Display.Width / 2f - help.Width / 2 : help.X > Display.Width / 2f - help.Width / 2,
            $"The settings' buttons run from {help.X} to {help.X + help.Width} of {Display.Width}.");
        Assert.True(fromTheLeft ? tab.X > help.X + help.Width : tab.X + tab.Width < help.X, "The fold tab stands beyond the sheet's inner edge.");
        // The signs are those of Pointing, 1 for right and -1 for left. A sheet on the left moves
        // in to the right, so Arabic expects 1 and then -1, and English the reverse.
        var (inwards, outwards) = fromTheLeft ? (1, -1) : (-1, 1);
        Assert.Equal((inwards, outwards), (comingOut, Pointing(fold)));

        // Forty units past the tab's edge on the side away from the sheet, which is outside both
        // the tab and the panel.
        var beyond = fromTheLeft ? tab.X + tab.Width + 40 : tab.X - 40;
        game.TapAt(new Vector2(beyond, Display.Height / 2f));
        game.RunUntil(() => popup.IsDestroyed || popup.IsClosing);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_outro_slides_the_panel_off_the_right_edge_before_it_goes_and_without_a_camera_it_goes_at_once(bool camera)
    {
        using var stage = new LegacyStage();
        if (camera)
            stage.Camera.SceneObject.Add(new ToolkitCamera { NativeResolution = new Vector2(1080, 1920) });
        var popup = Spawn(stage.Engine);
        var goneBefore = 0;
        // Subscribed before the outro starts, as without a camera the popup is gone after one
        // step.
        popup.OnPreDestroy += _ => goneBefore++;
        var panel = popup.GetChildSceneObject(PopupConfiguration.PanelName)!;

        popup.OutroTween();
        stage.Engine.Step();
        // One step tells the two cases apart: with no camera the popup is already destroyed, with
        // one it has only begun to slide.
        Assert.Equal(!camera, popup.IsDestroyed);
        if (camera)
        {
            // After 0.2 seconds the slide is well out but the popup must still exist; a further
            // 0.3 seconds must be enough to end it.
            stage.Engine.Run(0.2);
            Assert.False(popup.IsDestroyed);
            Assert.True(panel.Transform.GetBounds().Min.X > ScreenUtils.GetSprite2dCamera()!.ScreenExtents.Width / 2 - 360);
            stage.Engine.Run(0.3);
            Assert.True(popup.IsDestroyed);
        }

        // Either way out announces the destruction exactly once, so listeners can clean up without
        // guarding against a second call.
        Assert.Equal(1, goneBefore);
    }

    // Which way across the screen the fold tab's arrow points, left -1 or right 1: its picture points up before it is turned.
    private static int Pointing(KorvaneLib.Button fold) => Math.Sign(MathF.Round(-MathF.Sin(fold.Transform.LocalAngle * MathF.PI / 180), 3));

    // What a release on the box does: it flips, then tells its listeners.
    private static void Touch(CheckBox box)
    {
        box.ToggleChecked();
        box.OnTouched!(box);
    }

    [GameTheory]
    [InlineData("en-GB", "Room 2", 1)]
    [InlineData("ar-SA", "\u063A\u0631\u0641\u0629 \u0662", -1)]
    public void The_servers_are_named_in_the_languages_figures_and_a_switch_reads_from_the_side_the_language_starts_on(
        string locale, string second, int reading)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var client = GameClient.Current!;
        // As in the other server tests, the list must be in the room before Spawn. The expected
        // number is the place in the list and not the id: the second host has id 7 and is named
        // Room 2.
        client.GetLastJoinedRoom()!.SetVariable(new ServerVariable("s", Hosts((client.Host, client.Port, 1), ("elsewhere.example", 9933, OtherHostId))));
        SplashScreen.HideSplash();
        var popup = Spawn(game);

        Assert.Equal(second, client.GetAvailableHosts()[1].Name);
        var row = popup.GetChildSceneObject("ButtonMusicRow")!.Transform;
        // Multiplying by -1 for Arabic turns positions into reading order. Icon, label and box at
        // 200, 50 and -150 become -200, -50 and 150, so one rising comparison serves both
        // directions.
        float X(string name) => row.Find(name)!.LocalPosition.X * reading;
        Assert.True(X("Icon") < X("Label") && X("Label") < X("ButtonMusic"), "icon, name, then the check box");
    }

    /// <summary>
    /// Makes the panel from its packaged template and calls the opening steps itself, in the order
    /// they depend on. The second of game time at the end lets the intro finish, so callers find
    /// the panel at rest; anything the panel reads at setup, such as the host list, must be in
    /// place before this call.
    /// </summary>
    private static PopupConfiguration Spawn(Game game)
    {
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupConfiguration)}")!.Instantiate()
            .GetComponent<PopupConfiguration>()!;
        popup.PreInit();
        popup.Init();
        popup.Open();
        popup.IntroTween();
        game.Run(1);
        return popup;
    }

    /// <summary>
    /// Calls the handler directly, so neither the button's position nor anything covering it
    /// matters. It throws if the choice has no submit button or nobody listens.
    /// </summary>
    private static void Submit(OptionButton choice) => choice.ButtonSubmit!.OnTouched!(choice.ButtonSubmit);

    /// <summary>
    /// Builds the room variable's value: an array with one inner array for each host. The inner
    /// values are told apart by position and type, an int, the host, the port as an int and the id
    /// as a short, so neither their order nor their types may change.
    /// </summary>
    private static WireArray Hosts(params (string Host, int Port, short Id)[] hosts)
    {
        var list = new WireArray();
        foreach (var (host, port, id) in hosts)
        {
            var entry = new WireArray();
            entry.AddInt(0);
            entry.AddString(host);
            entry.AddInt(port);
            entry.AddShort(id);
            list.Add(entry);
        }

        return list;
    }

    /// <summary>
    /// An option whose value is an int, used to show that the panel checks what was chosen before
    /// it acts on it.
    /// </summary>
    private sealed class NotAHost : OptionButton.IOptionItem
    {
        public object? GetValue() => 3;

        public string GetLabel() => "Somewhere";
    }

    /// <summary>A current scene that makes the message popups it is asked for and keeps them.</summary>
    public class RecordingScene : DispatchProxy
    {
        private readonly BaseScene baseScene = new() { IsSceneReady = true };

        public List<PopupError> Messages { get; } = [];

        /// <summary>
        /// Every call on the proxied scene arrives here. Only a request to open a PopupError does
        /// real work; the scene's base is answered with a ready one, and all else gets an empty
        /// answer so that the game can carry on.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            if (method?.Name == "OpenPopup" && method.GetGenericArguments()[0] == typeof(PopupError))
            {
                // The caller's setup runs on the new popup before it is recorded, so a test that
                // finds a message in the list can already read its text and colour.
                var message = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupError)}")!.Instantiate().GetComponent<PopupError>()!;
                (args![0] as Action<PopupError>)?.Invoke(message);
                Messages.Add(message);
                return true;
            }

            // A method that returns a value type needs a boxed default, such as false for a bool,
            // because null cannot be unboxed. Void counts as a value type in reflection but cannot
            // be created, hence its exclusion; it and reference types get null.
            return method?.Name switch
            {
                "get_BaseScene" => baseScene,
                _ => method?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null,
            };
        }
    }
}
