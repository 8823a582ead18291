/*
 * Exercises an older-style scene on a stage with no backend: input blocking, server commands,
 * popups, travel events and camera shake. The constructor registers the scene, travels to it and
 * keeps the arrived instance, which each test then drives directly. Tests call the scene's
 * handlers as the server would, then run the stage's clock so that popups open, blocks expire and
 * delayed work happens. Disposing the stage ends the game behind it.
 */
using System.Collections;
using Korvane.SDK.Scripts.Scenes;
using Quorrel.LegacyUI;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Scenes;

/// <summary>An older scene reached by travelling, with its input blocking, its server commands and its own popups.</summary>
public sealed class LegacySceneTests : IDisposable
{
    private readonly SceneStage stage = new();
    private readonly DummyGameScene scene;

    public LegacySceneTests()
    {
        // The factory has to be registered before the travel, which finds the scene by this name.
        // The cast below relies on the arrival having made that scene current.
        SceneLoader.Register("LegacyScene", () => [new SceneObject("LegacyScene").Add<DummyGameScene>().SceneObject]);
        stage.ArriveAt("LegacyScene");
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        scene = (DummyGameScene)GameController.GetCurrentScene()!;
    }

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void A_block_lasts_for_the_longest_time_asked_and_the_shared_lock_holds_whatever_the_clock_says()
    {
        // The calls ask for 2, 1 and -1 seconds. At 1.5 seconds input is still blocked, so the
        // shorter request did not cut the first one down and the negative one did not cancel it.
        // At 2.1 seconds the block has run out.
        scene.BlockInput(2);
        scene.BlockInput(1);
        scene.BlockInput(-1);
        stage.Game.Run(1.5);
        Assert.True(scene.IsInputBlocked);
        stage.Game.Run(0.6);
        Assert.False(scene.IsInputBlocked);

        // The shared lock counts its holders: two blocks need two unblocks, so the first unblock
        // leaves input blocked. No time passes here, so only the count decides.
        SceneSprite2d.BlockInputStatic();
        SceneSprite2d.BlockInputStatic();
        SceneSprite2d.UnblockInputStatic();
        Assert.True(scene.IsInputBlocked);
        SceneSprite2d.UnblockInputStatic();
        Assert.False(scene.IsInputBlocked);
    }

    [GameFact]
    public void Scene_wide_input_processors_are_kept_once_each_and_dropped_when_a_travel_starts()
    {
        var processor = new SceneObject("Processor").Add<Widget>();
        // Registering the same processor twice keeps one entry, and null adds none.
        scene.RegisterInputProcessor(processor);
        scene.RegisterInputProcessor(processor);
        scene.RegisterInputProcessor(null);
        Assert.Single(scene.GetInputProcessors()!);

        // Only the event is raised and no travel takes place, so the emptied list shows that the
        // scene reacts to the announcement itself.
        GlobalEventManager.TriggerEvent(new AppLifeCycleTravelStartedEvent("LegacyScene", "Elsewhere"));
        stage.Game.Step(2);

        Assert.Empty(scene.GetInputProcessors()!);
    }

    [GameTheory]
    [InlineData(27, true)]
    [InlineData(15, true)]
    [InlineData(999, false)]
    [InlineData(-1, false)]
    public void A_server_error_for_a_missing_currency_offers_to_buy_it_and_one_without_an_id_shows_nothing(int id, bool offered)
    {
        // Ids 27 and 15 open the system popup with the text stored under their own id, while 999
        // and -1 open neither that popup nor the general error one.
        scene.OnReceivedError(Command("error", new WireObject { ["idMessage"] = id, ["currencyType"] = (byte)0 }));
        stage.Game.Run(1);

        Assert.Equal(offered, scene.IsPopupOpen<PopupSystem>());
        Assert.False(scene.IsPopupOpen<PopupError>());
        if (offered)
        {
            Assert.Equal(Locales.Get($"PopupSystem.ErrorMessage.{id}"), scene.FindPopup<PopupSystem>()!.textLabel!.Text);

            // This stage has no campaign server to ask whether it has an offer of its own.
            stage.Game.ExpectError("The campaign system is not initialized");
        }
    }

    [GameFact]
    public void A_connection_notice_stays_through_a_tap_beside_it_and_closes_only_by_its_accept_button()
    {
        KorvaneLib.PopupConnection? notice = null;
        // The callback stores the popup when it is made, so the variable stays null until then and
        // the wait below depends on it.
        scene.OpenPopup<KorvaneLib.PopupConnection>(popup => (notice = popup).Init("", "The table is back.", 1));
        stage.Game.RunUntil(() => notice is not null);
        stage.Game.Run(1);

        stage.Game.TapAt(new Vector2(20, 20));
        stage.Game.Run(1);
        Assert.False(notice!.IsClosing);

        stage.Game.Tap("PopupConnection/Sheet/ButtonAccept");
        stage.Game.Run(1);
        Assert.True(notice.HasDied);
    }

    // A notice the player must answer stays up through a tap beside it and Escape.
    private void HoldsAgainstATapBesideAndEscape(Func<bool> isOpen, Func<bool> isClosing)
    {
        // The state comes in as functions because the caller's popup variable is still null when
        // this is called; each call reads its current value. Testing for closing, rather than for
        // having died, also catches a popup that has only begun to close.
        stage.Game.RunUntil(isOpen);
        stage.Game.Run(1);
        stage.Game.TapAt(new Vector2(20, 20));
        stage.Game.Press(Key.Escape);
        stage.Game.Run(1);
        Assert.False(isClosing());
    }

    [GameFact]
    public void The_maintenance_and_update_notices_hold_against_a_tap_beside_them_and_escape_and_their_buttons_retry_update_and_quit()
    {
        var retries = 0;
        PopupMaintenance? maintenance = null;
        scene.OpenPopup<PopupMaintenance>(popup => (maintenance = popup).Init(() => retries++));
        HoldsAgainstATapBesideAndEscape(() => maintenance is not null, () => maintenance!.IsClosing);

        stage.Game.Tap("PopupMaintenance/Sheet/ButtonRetry");
        stage.Game.Run(1);
        Assert.Equal(1, retries);
        Assert.True(maintenance!.HasDied);

        var opened = new List<string>();
        // Replaces the opener before the button is tapped, so the address lands in the list
        // instead of being opened.
        AppRuntime.UrlOpener = uri => opened.Add(uri.AbsoluteUri);
        PopupUpdateVersion? update = null;
        scene.OpenPopup<PopupUpdateVersion>(popup => (update = popup).Init());
        HoldsAgainstATapBesideAndEscape(() => update is not null, () => update!.IsClosing);

        stage.Game.Tap("PopupUpdateVersion/Sheet/ButtonUpdate");
        stage.Game.Run(0.5);
        // Exactly one address may have been opened, and it must carry this game's bundle
        // identifier.
        Assert.Contains($"?id={Korvane.SDK.Settings.ProjectSettings.BundleIdentifier}&", Assert.Single(opened));
        // Updating neither quits the game nor takes the notice away, so its exit button can still
        // be tapped next.
        Assert.False(AppRuntime.IsQuitRequested);
        stage.Game.Tap("PopupUpdateVersion/Sheet/ButtonExit");
        stage.Game.RunUntil(() => AppRuntime.IsQuitRequested);
    }

    [GameFact]
    public void A_level_up_is_told_at_once_and_shown_two_seconds_later()
    {
        List<long> levels = [];
        GlobalEventManager.AddListener<LevelUpEvent>(levelUp => levels.Add(levelUp.Level));

        // The event carries level 7 after a single step, while the popup is still absent. It is
        // looked for again 2.5 seconds later, half a second past the delay.
        scene.OnReceivedLevelUp(Command("lobby.levelUp", new WireObject { ["l"] = 7 }));
        stage.Game.Step();
        Assert.Equal([7L], levels);
        Assert.False(scene.IsPopupOpen<PopupLevelUp>());

        stage.Game.Run(2.5);
        Assert.True(scene.IsPopupOpen<PopupLevelUp>());
    }

    [GameFact]
    public void A_recorded_front_end_error_shows_once_in_an_error_popup_that_a_tap_beside_it_closes()
    {
        // With nothing recorded the check gives false. After an error is set it gives true once
        // and opens the popup; the next call gives false again, because the first one used the
        // error up.
        Assert.False(scene.CheckForFrontendError());
        SceneSprite2d.SetFrontendErrorStatic("The table was closed.", 12);

        Assert.True(scene.CheckForFrontendError());
        stage.Game.Run(1);
        var popup = scene.FindPopup<PopupError>()!;
        Assert.Equal("The table was closed.", popup.GetChildLabel("LabelText")!.Text);
        Assert.False(scene.CheckForFrontendError());

        popup.SetModal(true);
        // A tap on the popup's own sheet must leave it open even when modal; only the tap near the
        // screen's corner, outside the sheet, closes it.
        stage.Game.Tap("PopupError/Sheet");
        stage.Game.Run(1);
        Assert.False(popup.IsClosing);
        stage.Game.TapAt(new Vector2(20, 20));
        stage.Game.Run(1);
        Assert.True(popup.HasDied);
    }

    [GameFact]
    public void A_removal_of_currency_goes_to_the_first_handler_that_takes_it()
    {
        List<string> asked = [];
        scene.OnReceivedDeleteCurrencyCallback += (_, _) => Ask("first", takes: true);
        scene.OnReceivedDeleteCurrencyCallback += (_, _) => Ask("second", takes: true);

        // Both handlers would accept, so the list holding only "first" proves that asking stops at
        // the first one to return true, and that its answer becomes the result.
        Assert.True(scene.OnReceivedDeleteCurrency("expired", 100));
        Assert.Equal(["first"], asked);

        bool Ask(string name, bool takes)
        {
            asked.Add(name);
            return takes;
        }
    }

    [GameFact]
    public void A_shake_that_interrupts_another_ends_with_the_camera_and_the_anchors_exactly_where_they_were()
    {
        var anchor = scene.SceneObject.AddChild("Anchor (UpperLeft)").Add(new ToolkitAnchor { Offset = new Vector2(30, -20) });
        var camera = scene.BaseScene.MainCamera?.Transform ?? Camera.Main!.Transform;
        // Fills in the camera only where the scene has none, then records its resting position, so
        // the shake has something to move and a place to return to.
        scene.BaseScene.MainCamera ??= new Quorrel.UI.CameraAdapter(Camera.Main);
        scene.BaseScene.InitialCameraPos = camera.Position;
        var start = camera.Position;

        scene.PlayCameraShake(1, 0.5f);
        stage.Game.Run(0.3);
        // Starts 0.3 seconds into the first shake, when the camera and anchor may be displaced.
        // Taking those displaced places as the resting ones would leave both off their starting
        // values at the end.
        scene.PlayCameraShake(0.5f, 1);
        stage.Game.Step(3);
        // Guards against an empty pass: if nothing had moved, the equalities at the end would hold
        // without any shake.
        var shaken = camera.Position != start || anchor.Offset != new Vector2(30, -20);
        stage.Game.Run(1);

        Assert.True(shaken);
        Assert.Equal(start, camera.Position);
        Assert.Equal(new Vector2(30, -20), anchor.Offset);
    }

    /// <summary>
    /// The parameters sit under "params" inside the event's table, and the one name serves both the
    /// command and its event.
    /// </summary>
    private static ServerCommand Command(string name, WireObject parameters) =>
        new(name, new ServerEvent(name, new Hashtable { ["params"] = parameters }));
}
