using Quorrel.Application.ServerRequests;
using Quorrel.Content;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.MatchView.Legacy;
using Quorrel.Scenes.Legacy;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.MatchView.Legacy;

/// <summary>A guest's whole match on the older match screen, from the lobby to the results and back, played by pointer.</summary>
public sealed class LegacyMatchJourneyTests
{
    private const double MatchLimitSeconds = 3 * 60 * 60;

    [GameFact]
    public void A_guest_plays_a_match_to_its_end_on_the_older_screen_whose_strip_seats_both_players_and_whose_fuse_burns_for_each_turn()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-vevodiziv-100", Quorrel.Match.GameMode.Vevodiziv)).Forget();

        // The lobby heads for its match screen when the server seats the player; this journey takes the older one instead.
        game.RunUntil(() => Traveler.IsTraveling);
        Traveler.TravelToScene(TravelConfig.Default(LegacyGameScene.SceneName));
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene && !Traveler.IsTraveling);
        var scene = (LegacyGameScene)GameController.GetCurrentScene()!;

        var player = new PointerPlayer(game, accountId, new Random(1));
        var fuseBurned = 0;
        PlayToResults(game, player, () => fuseBurned += scene.TurnFuse!.TimerActive ? 1 : 0);

        var seated = scene.playerBoxesComponents.OfType<WidgetPlayerBox>().Where(box => box.IsActive).ToList();
        Assert.Equal(2, seated.Count);
        Assert.Contains(seated, box => box.UserVars.KorvaneId == accountId);
        Assert.Equal(2, seated.Select(box => box.Transform.LocalPosition).Distinct().Count());

        // The strip rings each player's picture in the colour of his zone.
        var strip = scene.TopMenu!.Boxes.Where(box => box!.SceneObject.ActiveSelf).Select(box => box!).ToList();
        var rings = strip.Select(box => box.GetComponentInChildren<Quorrel.UI.PlayerColorAdder>()!).ToList();
        Assert.Equal(strip.Select(box => box.PlayerPosition), rings.Select(ring => ring.playerZone));
        Assert.Equal(2, rings.Select(ring => ring.colorsGroup[0].ImagesToPaint[0].Color).Distinct().Count());

        // So does the standing's panel, whatever row each player has reached.
        var standing = scene.TopMenu.Ranking!.Table.Bands.ToDictionary(band => band.Player!.KorvaneId,
            band => band.GetComponentInChildren<Quorrel.UI.PlayerColorAdder>()!.playerZone);
        Assert.Equal(strip.ToDictionary(box => box.UserVars.KorvaneId, box => box.PlayerPosition), standing);
        Assert.True(scene.IsGameEnded());
        Assert.True(fuseBurned > 0);
        Assert.False(scene.TurnFuse!.TimerActive);
        Assert.False(game.IsShown("EndGamePopup/Lobby"));
        var results = SceneObject.FindFirst<PopupBasicEndGame>()!;
        var won = results.LocalResult!.IsWinner;
        Assert.Equal(Locales.Get(won ? "normal.win.title" : "normal.lose.title"), game.TextOf("LabelBandOutcome"));

        // Played again, the next match gets a fresh screen of its own, and ends like the first.
        game.Tap("ButtonPlayAgain");
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene again && again != scene && !Traveler.IsTraveling);
        PlayToResults(game, player, () => { });
        game.Tap("ButtonBackToLobby");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
    }

    /// <summary>
    /// Each seated player's plate lies under the picture of the match's seat that shows the same player, the level on its star in
    /// the player's digits and, for the guest, the coins the backend holds; a computer player, who keeps no coins, shows the level
    /// alone.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void Each_seat_s_plate_shows_its_player_s_level_and_coins_under_the_picture_of_that_player_s_seat(string culture)
    {
        using var game = Game.Launch(new GameOptions { Locale = culture });
        var accountId = game.SignInAsGuest();
        var scene = EnterLegacyMatch(game);
        game.Run(1);

        var seated = scene.playerBoxesComponents.OfType<WidgetBigPlayerBox>().Where(box => box.IsActive).ToList();
        Assert.Equal(2, seated.Count);
        foreach (var box in seated)
        {
            var id = box.UserVars.KorvaneId;
            var corner = Enumerable.Range(0, 4).Single(each =>
                game.IsShown($"MatchHud/PlayerBox{each}/Nickname") && game.TextOf($"MatchHud/PlayerBox{each}/Nickname") == scene.StatusNicknameOf(id));
            var picture = (RectTransform)game.WaitFor($"MatchHud/PlayerBox{corner}/Avatar").Transform;
            var (centre, radius) = (picture.LocalToScreen(picture.Rect.Center), (picture.LocalToScreen(picture.Rect.Max) - picture.LocalToScreen(picture.Rect.Min)).X / 2);
            var plate = OnScreenAt(box.GetChildSceneObject("Plate")!);
            Assert.InRange(Math.Abs(plate.X - centre.X), 0, radius / 2);
            Assert.InRange(centre.Y - plate.Y, radius / 2, 3 * radius / 2);

            var level = id == accountId ? GameClient.Current!.Player.UserVariables.Level : Quorrel.Backend.Match.BotRoster.Find(id)!.Level;
            Assert.Equal(((long)level).ToStringLocale(), game.TextOf($"{box.Name}/LabelLevel"));
        }

        var mine = seated.Single(box => box.UserVars.KorvaneId == accountId);
        var coins = game.Backend.Get<Quorrel.Backend.Economy.Wallet>().Balance(accountId, Quorrel.Backend.Economy.Currency.Coins);
        Assert.Equal(coins.ToStringLocale(), game.TextOf($"{mine.Name}/LabelCoins"));
        Assert.False(game.IsShown($"{seated.Single(box => box != mine).Name}/{LegacyGameScene.PurseName}"));
    }

    [GameFact]
    public void The_fuse_s_seconds_keep_off_every_seat_s_level_star_on_the_player_s_turn_and_on_the_computer_player_s()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var scene = EnterLegacyMatch(game);
        var fuse = scene.TurnFuse!;
        var label = fuse.SceneObject.GetComponentsInChildren<ToolkitText>(includeInactive: true).Single(text => text.SceneObject.Name == "TimerLabel");
        var places = new HashSet<Transform>();

        // The player leaves the turn to run out, so that the computer player's turn follows with the fuse on its side.
        game.RunUntil(() =>
        {
            if (fuse.TimerActive && label.SceneObject.ActiveInHierarchy && places.Add(label.Transform.Parent!.Parent!))
            {
                var seconds = label.Bounds.ToRect();
                var stars = SceneObject.All().Where(item => item.Name == "SpriteLevel" && item.ActiveInHierarchy)
                    .Select(item => item.GetComponent<ToolkitSprite>()!.Bounds.ToRect()).ToList();
                Assert.NotEmpty(stars);
                Assert.All(stars, star => Assert.False(star.Overlaps(seconds), $"the seconds {seconds} over a level star {star}"));
            }

            return places.Count >= 2;
        }, limitSeconds: 120);
    }

    /// <summary>
    /// A player who lets a turn run out in the older lobby's quick play finds the auto-move switch and its arrow between the group
    /// chat's button in the corner and the standing's button, under neither, so that its word shows beside its knob.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_auto_move_switch_of_a_turn_that_ran_out_lies_clear_of_the_buttons_of_the_lower_row(string culture)
    {
        using var game = Game.Launch(new GameOptions { Locale = culture });
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("ButtonPlayNow");
        WaitForLegacyMatch(game);

        game.RunUntil(() => game.IsShown("AutoMove/AutoMoveButton"), limitSeconds: 120);
        var lowerRow = LowerRow();
        foreach (var part in new[] { "AutoMove/AutoMoveButton", "AutoMove/AutoMoveArrow" })
        {
            var laidOut = game.LaidOutRectOf(part);
            Assert.All(lowerRow, button => Assert.False(button.Value.Overlaps(laidOut), $"{part} {laidOut} lies over {button.Key} {button.Value}"));
        }
    }

    /// <summary>
    /// After the player's own roll in the older lobby's quick play, the offer to roll again shows whole in the lower row, under none
    /// of its buttons (it once hung under the standing's and the menu's), and a tap on it buys the roll.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_offer_to_roll_again_lies_clear_of_the_buttons_of_the_lower_row_and_a_tap_on_it_rolls_again(string culture)
    {
        using var game = Game.Launch(new GameOptions { Locale = culture });
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        game.Tap("ButtonPlayNow");
        WaitForLegacyMatch(game);

        game.Tap("PlayerBox0/DiceButton");
        var offer = game.LaidOutRectOf("PlayerBox0/ReRollButton");
        var lowerRow = LowerRow();
        Assert.All(lowerRow, button => Assert.False(button.Value.Overlaps(offer), $"the offer {offer} lies under {button.Key} {button.Value}"));
        foreach (var part in new[] { "PlayerBox0/Tray", "PlayerBox0/Avatar" })
        {
            var laidOut = game.LaidOutRectOf(part);
            Assert.False(laidOut.Overlaps(offer), $"the offer {offer} lies over {part} {laidOut}");
        }

        var seat = game.Backend.Get<Quorrel.Backend.Match.MatchHall>().MatchOf(accountId)!.SeatOf(accountId)!;
        game.Tap("PlayerBox0/ReRollButton");
        game.RunUntil(() => seat.RerollsUsed == 1);
        game.WaitUntilGone("PlayerBox0/ReRollButton");
    }

    /// <summary>The buttons along the bottom of the older match: the group chat's, the standing's, the menu's and the quick chat's.</summary>
    private static Dictionary<string, Rect> LowerRow() => new[] { "ButtonMiniGameRanking", "ButtonMiniGameInfo", "ButtonInstantChat" }
        .Select(name => SceneObject.All().Single(item => item.Name == name && item.ActiveInHierarchy))
        .Append(SceneObject.FindFirst<WidgetButtonChat>()!.SceneObject)
        .ToDictionary(button => button.Name, OnScreenRectOf);

    private static Rect OnScreenRectOf(SceneObject item)
    {
        var bounds = item.GetComponentsInChildren<Renderer>().Select(renderer => renderer.Bounds).Aggregate((all, each) =>
        {
            all.Encapsulate(each);
            return all;
        });
        var (min, max) = (OnScreenAt(item, bounds.Min), OnScreenAt(item, bounds.Max));
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private static Vector2 OnScreenAt(SceneObject item) => OnScreenAt(item, item.Transform.Position);

    private static Vector2 OnScreenAt(SceneObject item, Vector3 world) =>
        Camera.All.Last(camera => camera.TargetTexture == null && camera.SeesLayer(item.Layer)).WorldToScreenPoint(world);

    /// <summary>
    /// A roll tells the other players, by a hidden message of the match's chat, that its dice may be rolled again. The chat's bar
    /// once took that message for one to preview and laid every look of a message at once in the middle of the screen, a white
    /// band over the board's middle row.
    /// </summary>
    [GameFact]
    public void The_hidden_message_a_roll_sends_shows_neither_in_the_chats_bar_nor_over_the_board()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();
        EnterLegacyMatch(game);
        var player = new PointerPlayer(game, accountId, new Random(1));
        game.RunUntil(() => player.Act() is not null && player.Rolls >= 2);
        game.Run(2);

        Assert.DoesNotContain(SceneObject.All().Select(item => item.GetComponent<KorvaneLib.ChatMessagePooledElement>()),
            element => element is { IsMessageForTextField: true, SceneObject.ActiveInHierarchy: true }
                && element.Data?.GetMessageType() == Korvane.SDK.Services.Chat.MessageType.GameplayLogic);

        // Beside the board, at the height of its middle row, the screen shows its own dark background.
        using var picture = Screenshot.Take();
        foreach (var x in new[] { 4, picture.Width - 5 })
        {
            var pixel = picture.GetPixel(x, picture.Height / 2);
            Assert.True(Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) < 160, $"({x}, {picture.Height / 2}) is {pixel}");
        }
    }

    [GameFact]
    public void The_screenshot_button_flashes_and_offers_a_picture_of_the_table_that_can_be_shared_again_and_again()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var scene = EnterLegacyMatch(game);

        game.Tap("ButtonScreenshot");
        game.RunUntil(() => SceneObject.FindFirst<Quorrel.Friends.PopupShareScreenshot>() is { IsCaptured: true });
        var popup = SceneObject.FindFirst<Quorrel.Friends.PopupShareScreenshot>()!;
        var path = Path.Combine(AppRuntime.DataFolder, "screenshot.png");
        using (var picture = SkiaSharp.SKBitmap.Decode(path))
            Assert.Equal((Display.Width, Display.Height), (picture.Width, picture.Height));
        Assert.Null(SceneObject.Find(WidgetButtonScreenshot.FlashName));
        Assert.False(SceneObject.Find("ButtonScreenshot")!.GetComponent<KorvaneLib.Button>()!.Disabled);
        game.Run(1.5);

        // A legacy button clicks once its press has sprung back.
        game.Tap("ButtonShare");
        game.Run(0.5);
        game.Tap("ButtonShare");
        game.Run(0.5);

        Assert.Equal(2, popup.Shares);
        Assert.True(popup.IsAlive);
        Assert.Contains(Locales.Get("FacebookFeed.placeholder1-body_url", "Quorrel", Locales.Get("App.Android.URL")), Quorrel.Platform.Native.ShareSheet.LastShared);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(AppRuntime.DataFolder, "shared")));
        Assert.Same(scene, GameController.GetCurrentScene());
    }

    /// <summary>
    /// The fuse of a seat at the board's side or across it burns along the board, clear of the window's edge, and its seconds are
    /// read whole.
    /// </summary>
    [GameFact]
    public void The_other_seats_fuses_and_their_seconds_stay_inside_the_window()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        EnterLegacyMatch(game, "four-vevodiziv-100");
        var fuse = SceneObject.FindFirst<TimerMecha>()!;
        foreach (var side in new[] { "TimerPosition1", "TimerPosition2", "TimerPosition3" })
        {
            // A bot's turn is brisk: the fuse is measured as it first shows its seconds there.
            game.RunUntil(() => fuse.TimerActive && fuse.FuseShown && !string.IsNullOrEmpty(fuse.LabelText)
                && game.IsShown($"{side}/{nameof(TimerMecha)}/Mecha"), limitSeconds: 120);
            foreach (var part in new[] { "Mecha", "TimerLabel" })
            {
                var drawn = game.WaitFor($"{side}/{nameof(TimerMecha)}/{part}");
                var bounds = drawn.GetComponent<Renderer>()!.Bounds;
                var camera = Camera.All.Last(camera => camera.TargetTexture == null && camera.SeesLayer(drawn.Layer));
                var (left, right) = (camera.WorldToScreenPoint(bounds.Min).X, camera.WorldToScreenPoint(bounds.Max).X);
                Assert.True(left >= Sizes.Tight && right <= Display.Width - Sizes.Tight,
                    $"At {side} the fuse's {part} runs from {left} to {right} of {Display.Width}.");
            }
        }
    }

    /// <summary>
    /// A game started again mid-match goes back into it, and hears who sits there while it travels to the match screen: the strip
    /// still shows both players' pictures with the "vs" between them.
    /// </summary>
    [GameFact]
    public void A_game_started_again_mid_match_seats_both_players_on_the_strip_with_the_vs_between_them()
    {
        using var game = Game.Launch(new GameOptions
        {
            ConfigureBackend = options => options with { OlderLobby = Quorrel.Backend.Lobby.PlayerShare.Everyone },
        });
        Quorrel.Client.Tests.Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game);
        game.Tap("ButtonPlayNow");
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene scene && scene.IsGameStarted() && !Traveler.IsTraveling,
            limitSeconds: 120);

        using var again = game.Restart();
        var (pictures, between) = again.Ask(next =>
        {
            next.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene scene && scene.IsGameStarted() && !Traveler.IsTraveling,
                limitSeconds: 120);
            next.Run(2);
            var seats = Enumerable.Range(0, 4).Select(seat => $"TopMenu/PlayerBox{seat}/Avatar").Where(next.IsShown)
                .Select(seat => next.WaitFor(seat).GetComponent<Renderer>()!.Bounds.Center.X).ToList();
            var badge = next.IsShown("TopMenu/VS0") ? next.WaitFor("TopMenu/VS0").GetComponent<Renderer>()!.Bounds.Center.X : float.NaN;
            return (seats.Count, seats.Count == 2 && badge > seats.Min() && badge < seats.Max());
        });
        Assert.Equal(2, pictures);
        Assert.True(between, "The strip's \"vs\" does not stand between the two pictures.");
    }

    /// <summary>
    /// Each of the strip's "vs" stands between two small pictures, over neither, in a language whose word for it is long too, and at
    /// a table of four, whose pictures stand closer.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "two-vevodiziv-100", 2)]
    [InlineData("ar-SA", "two-vevodiziv-100", 2)]
    [InlineData("en-GB", "four-vevodiziv-100", 4)]
    [InlineData("ar-SA", "four-vevodiziv-100", 4)]
    public void The_strips_versus_badges_cover_no_players_picture(string locale, string room, int players)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        EnterLegacyMatch(game, room);
        game.RunUntil(() => Enumerable.Range(0, 4).Count(seat => game.IsShown($"TopMenu/PlayerBox{seat}/Avatar")) == players);
        game.Run(1);

        var seats = Enumerable.Range(0, 4).Select(seat => $"TopMenu/PlayerBox{seat}/Avatar").Where(game.IsShown).ToList();
        for (var index = 0; index < players - 1; index++)
        {
            var badge = game.WaitFor($"TopMenu/VS{index}").GetComponent<Renderer>()!.Bounds;
            foreach (var seat in seats)
            {
                var picture = game.WaitFor(seat).GetComponent<Renderer>()!.Bounds;
                var nearest = new Vector2(Math.Clamp(picture.Center.X, badge.Min.X, badge.Max.X), Math.Clamp(picture.Center.Y, badge.Min.Y, badge.Max.Y));
                var reach = Vector2.Distance(nearest, picture.Center.XY());
                Assert.True(reach >= picture.Extents.X - 2, $"VS{index} comes {picture.Extents.X - reach} into {seat}'s picture.");
            }
        }
    }

    /// <summary>The shared picture's close box stands on the frame's corner at the end of the reading, as every dialog's does.</summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_shared_pictures_close_box_stands_where_the_reading_ends_and_takes_the_picture_away(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var scene = EnterLegacyMatch(game);
        game.Tap("ButtonScreenshot");
        game.RunUntil(() => SceneObject.FindFirst<Quorrel.Friends.PopupShareScreenshot>() is { IsCaptured: true });
        var popup = SceneObject.FindFirst<Quorrel.Friends.PopupShareScreenshot>()!;

        var (close, frame) = (game.LaidOutRectOf("ButtonClose"), game.LaidOutRectOf("Frame/Background"));
        var middle = close.X + close.Width / 2;
        Assert.True(locale == "ar-SA" ? Math.Abs(middle - frame.X) < 2 : Math.Abs(middle - (frame.X + frame.Width)) < 2,
            $"The close box's middle is at {middle}, the frame runs from {frame.X} to {frame.X + frame.Width}.");
        game.Tap("ButtonClose");
        game.RunUntil(() => !popup.IsAlive);
        Assert.Same(scene, GameController.GetCurrentScene());
    }

    [GameFact]
    public void The_power_ups_button_opens_the_item_store_page_over_the_table_and_its_close_returns_to_the_match()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var scene = EnterLegacyMatch(game);

        game.Tap("ButtonPowerUps");
        game.RunUntil(() => game.IsShown("ItemStoreClose"));
        Assert.EndsWith("openInventory=false", Quorrel.UI.Popup.FindPopups<Quorrel.Store.PopupStoreWebview>().Single().CurrentUrl);

        game.Tap("ItemStoreClose");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Store.PopupStoreWebview>().Count == 0);
        Assert.Same(scene, GameController.GetCurrentScene());
    }

    [GameFact]
    public void The_strip_s_panels_slide_up_with_the_standing_of_the_seated_players_and_the_kind_of_match_which_leads_out_of_it()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();
        var scene = EnterLegacyMatch(game);
        var (ranking, info) = (scene.TopMenu!.Ranking!, scene.TopMenu.Info!);

        game.Tap("ButtonMiniGameRanking");
        game.RunUntil(() => ranking.IsShown && !ranking.HasRunningActions);
        game.Run(0.5);
        game.Tap("ButtonMiniGameInfo");
        game.RunUntil(() => info.IsShown && !info.HasRunningActions);
        var bands = ranking.Table.Bands;
        Assert.Equal(2, bands.Count);
        Assert.Contains(bands, band => band.Player!.UserVars.KorvaneId == accountId);
        Assert.Equal(Locales.Get("MiniGameInfo.typeNormal"), game.TextOf("MiniGameInfo/Sheet/Type/LabelTypeValue"));
        Assert.Equal(GameClient.Current!.GetRoomBagCoins().ToStringLocale(), game.TextOf("LabelBagValue"));

        game.Tap("ButtonQuit");
        game.RunUntil(() => SceneObject.FindFirst<PopupExitGame>() is not null);
        game.Tap("ButtonNo");
        game.RunUntil(() => SceneObject.FindFirst<PopupExitGame>() is null);
        game.Tap("ButtonMiniGameInfo");
        game.RunUntil(() => !info.IsShown && !info.HasRunningActions);

        // Each panel's own cross slides it back too.
        game.Tap("ButtonMiniGameRanking");
        game.RunUntil(() => ranking.IsShown && !ranking.HasRunningActions);
        game.Tap($"MiniGameRanking/Sheet/{MiniGameInfo.CloseName}");
        game.RunUntil(() => !ranking.IsShown && !ranking.HasRunningActions);
        game.Tap("ButtonMiniGameInfo");
        game.RunUntil(() => info.IsShown && !info.HasRunningActions);
        game.Tap($"MiniGameInfo/Sheet/{MiniGameInfo.CloseName}");
        game.RunUntil(() => !info.IsShown && !info.HasRunningActions);
    }

    /// <summary>
    /// Under the dim of a panel that is out, the strip's buttons, the room chat's button and the dice take no tap; the panel's own
    /// button still slides it back, and then they answer again. The menu's panel lays its way out of the match over the dice.
    /// </summary>
    [GameTheory]
    [InlineData("ButtonMiniGameRanking", true)]
    [InlineData("ButtonMiniGameInfo", false)]
    public void What_lies_under_a_panel_s_dim_takes_no_tap_until_the_panel_slides_back(string panelButton, bool diceUnderDim)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var scene = EnterLegacyMatch(game);
        var main = SceneObject.FindFirst<Quorrel.MatchView.PlayerBoxMainPlayer>()!;
        var chat = SceneObject.FindFirst<KorvaneLib.WidgetChatRollManager>()!;
        var (info, dice, roomChat) = (Middle("ButtonInfo"), Middle("PlayerBox0/DiceButton"), Middle("ButtonChat"));
        bool PanelOut() => scene.TopMenu!.Ranking!.IsShown || scene.TopMenu.Info!.IsShown;

        game.Tap(panelButton);
        game.RunUntil(PanelOut);
        game.Run(1);
        foreach (var under in diceUnderDim ? new[] { info, roomChat, dice } : [info, roomChat])
            game.TapAt(under);
        game.Run(1);
        Assert.Empty(Quorrel.UI.Popup.FindPopups<PopupGameInfo>());
        Assert.True(chat.IsChatHidden, "The room's chat opened from under the panel's dim.");
        Assert.True(main.IsArrowShown, "The dice under the panel's dim rolled at a tap.");

        game.Tap(panelButton);
        game.RunUntil(() => !PanelOut());
        game.Run(1);
        game.TapAt(info);
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupGameInfo>() is [_]);

        Vector2 Middle(string path) => game.LaidOutRectOf(path) is var rect ? new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2) : default;
    }

    [GameFact]
    public void Away_hands_the_turns_to_the_server_under_a_cover_until_the_player_says_they_are_back()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();
        var scene = EnterLegacyMatch(game);
        var seat = game.Backend.Get<Quorrel.Backend.Match.MatchHall>().MatchOf(accountId)!.SeatOf(accountId)!;
        KVLog.EnableLogCat(KVLog.ToLogHash(LogCat.Core));

        game.Tap("ButtonAway");
        game.Run(0.5);
        game.RunUntil(() => SceneObject.FindFirst<PopupManualAbsent>() is not null && seat.IsAbsent);
        Assert.True(scene.ManualAbsentActive);

        // A notice that comes while the cover is up waits for the player's return rather than standing over the cover.
        var toasts = Quorrel.UI.ToastManager.Current!;
        Quorrel.UI.ToastManager.FireInfoToast("Marisol", "is online now");
        game.Run(1);
        Assert.Empty(toasts.ShowingToasts);
        Assert.Equal(1, toasts.QueuedCount);

        game.Tap("ButtonReady");
        game.RunUntil(() => SceneObject.FindFirst<PopupManualAbsent>() is null);
        game.RunUntil(() => toasts.ShowingToasts.Count == 1);

        Assert.False(scene.ManualAbsentActive);
        foreach (var step in new[] { "Opening Manual Absent Popup", "Closing Manual Absent Popup" })
            Assert.Single(game.Log, line => line.Message.Contains(step, StringComparison.Ordinal));
        game.RunUntil(() => !seat.IsAbsent || seat.WantsControlBack);
    }

    [GameFact]
    public void A_quick_chat_phrase_tapped_in_the_older_panel_rises_from_the_player_s_picture_over_the_table()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        EnterLegacyMatch(game);
        // The quick lines' button does not look like the room chat's beside it.
        string Face(string button) => game.WaitFor(button + "/Icon").GetComponent<ToolkitSprite>()!.SpriteName;
        Assert.NotEqual(Face("ButtonChat"), Face("ButtonInstantChat"));

        game.Tap("ButtonInstantChat");
        game.RunUntil(() => game.IsTappable("InstantChatBubble"));
        var phrase = game.TextOf("InstantChatBubble");
        game.Tap("InstantChatBubble");

        game.RunUntil(() => game.IsShown("InstantChatMessage/Message/MessageBubble"));
        Assert.Equal(phrase, game.TextOf("InstantChatMessage/Message/MessageBubble"));
        Assert.False(SceneObject.FindFirst<InstantChatPanelWidget>()!.panelVisible);
    }

    [GameFact]
    public void In_arabic_the_raise_of_the_bet_reads_from_the_right_with_its_raise_where_the_row_ends()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();
        EnterLegacyMatch(game);

        game.Tap("ButtonIncreaseBet");
        game.WaitFor("AcceptButton");

        Assert.True(X("AcceptButton") < 0 && X("CancelButton") > 0, "the raise and its refusal trade sides");
    }

    [GameFact]
    public void In_arabic_the_matchs_information_reads_from_the_right_with_away_and_the_standing_trading_sides()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        OpenGameInfo(game);

        var popup = SceneObject.FindFirst<PopupGameInfo>()!.Transform;
        float InPopup(string name) => popup.GetComponentsInChildren<Transform>().Single(item => item.Name == name).Position.X - popup.Position.X;
        Assert.True(InPopup("ButtonAway") > 0 && InPopup("ButtonRanking") < 0, "away stands at the right, where the rows above begin");
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_strip_seats_its_players_from_the_side_its_language_is_read_from_with_its_buttons_after_them(string culture)
    {
        using var game = Game.Launch(new GameOptions { Locale = culture });
        game.SignInAsGuest();
        var scene = EnterLegacyMatch(game);

        var forward = culture == "ar-SA" ? -1 : 1;
        var seats = scene.TopMenu!.Boxes.Where(box => box!.SceneObject.ActiveSelf).Select(box => forward * box!.Transform.Position.X).ToList();
        var buttons = new[] { "ButtonScreenshot", "ButtonInfo", "ButtonPowerUps", "ButtonAway" }.Select(name => forward * X(name)).ToList();
        Assert.Equal(2, seats.Count);
        Assert.True(seats[0] < seats[1], "the first seat comes first in reading order");
        Assert.True(seats[1] < buttons.Min(), "the buttons follow the seats");
        Assert.Equal(buttons.Order(), buttons);
    }

    /// <summary>
    /// The blue seat's ring on the standing's blue band: the ring keeps its zone's colour, and a light edge round its outside
    /// draws its outline on a band of the same colour.
    /// </summary>
    [GameFact]
    public void A_ring_in_the_colour_of_its_band_keeps_a_light_outline_on_the_band()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var scene = EnterLegacyMatch(game, "four-vevodiziv-100");
        game.Tap("ButtonMiniGameRanking");
        game.Run(1.5);

        var band = scene.TopMenu!.Ranking!.Table.Bands.Single(band => band.GetComponentInChildren<Quorrel.UI.PlayerColorAdder>()!.playerZone == 1);
        var ring = band.GetComponentInChildren<AvatarRingSprite>()!;
        Assert.Equal(Tone.Zone(1).Face, ring.Color);

        const float scale = 3;
        using var picture = Screenshot.Take(scale);
        var (centre, top) = (OnScreenAt(ring.SceneObject, ring.Bounds.Center), OnScreenAt(ring.SceneObject, ring.Bounds.Center with { Y = ring.Bounds.Max.Y }));
        var radius = (top.Y - centre.Y) * scale;
        var lightest = 0;
        for (var at = 0.9f * radius; at < 0.985f * radius; at += 0.5f)
        {
            var pixel = picture.GetPixel((int)(centre.X * scale), picture.Height - 1 - (int)(centre.Y * scale + at));
            lightest = Math.Max(lightest, Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)));
        }

        Assert.InRange(lightest, 200, 255);
    }

    [GameFact]
    public void The_versus_popup_shows_each_player_in_the_round_avatar_and_the_name_outlined_in_the_colour_of_the_players_zone()
    {
        using var game = Game.Launch();
        var (scene, popup) = OpenVersusPopup(game);

        var zones = scene.playerBoxesComponents.OfType<WidgetPlayerBox>().Where(box => box.IsActive).Select(box => box.PlayerPosition).ToList();
        var players = popup.SceneObject.GetComponentsInChildren<GameDuelPlayerWidget>().OrderBy(widget => widget.Name).ToList();
        Assert.Equal(zones, players.Select(widget => widget.GetComponentInChildren<Quorrel.UI.PlayerColorAdder>()!.playerZone));
        Assert.All(players, widget => Assert.True(widget.GetChildWidget<Quorrel.Assets.AvatarRemoteSprite>("Avatar")!.Round));
        Assert.Equal(zones.Select(zone => Tone.Zone(zone).Face), players.Select(widget => widget.GetComponentInChildren<AvatarRingSprite>()!.Color));
        // The white name is outlined in its panel's edge colour, but on the yellow panel, whose edge is too light to hold it, in the ink.
        Assert.Equal(zones.Select(zone => zone == 2 ? Palette.Ink : Tone.Zone(zone).Edge),
            players.Select(widget => widget.GetChildWidget<ToolkitText>("LabelNickname")!.OutlineColor));
    }

    [GameFact]
    public void The_versus_popup_names_the_computer_player_and_its_level_once_its_data_arrive_while_the_popup_is_open()
    {
        using var game = Game.Launch();
        var (scene, popup) = OpenVersusPopup(game);

        // What the panels say in their last frame, just before the popup goes.
        var shown = new List<(string Name, string Level)>();
        game.RunUntil(() =>
        {
            shown = [.. popup.SceneObject.GetComponentsInChildren<GameDuelPlayerWidget>().OrderBy(widget => widget.Name)
                .Select(widget => (widget.GetChildLabel("LabelNickname")!.Text, widget.GetChildLabel("LabelLevel")!.Text))];
            return !popup.IsAlive || popup.IsClosing;
        });

        var seated = scene.playerBoxesComponents.OfType<WidgetPlayerBox>().Where(box => box.IsActive).ToList();
        Assert.Equal(seated.Select(box => (PlayerNames.Of(box.UserVars), box.UserVars.Level.ToStringLocale())), shown);
        Assert.All(seated, box => Assert.True(box.UserVars.Level > 0, "every seat's level has arrived"));
    }

    [GameFact]
    public void The_standing_and_the_match_panels_of_the_top_menu_take_turns_over_the_board_so_neither_covers_the_other()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        EnterLegacyMatch(game);
        var ranking = SceneObject.FindFirst<MiniGameRanking>()!;
        var info = SceneObject.FindFirst<MiniGameInfo>()!;
        var away = ranking.Transform.LocalPosition;

        game.Tap("ButtonMiniGameRanking");
        game.Run(MiniGameRanking.SlideSeconds + 0.2);
        game.Tap("ButtonMiniGameInfo");
        game.Run(MiniGameRanking.SlideSeconds + 0.2);
        Assert.True(info.IsShown);
        Assert.False(ranking.IsShown);
        Assert.Equal(away, ranking.Transform.LocalPosition);

        game.Tap("ButtonMiniGameRanking");
        game.Run(MiniGameRanking.SlideSeconds + 0.2);
        Assert.True(ranking.IsShown);
        Assert.False(info.IsShown);
    }

    // Beside the coins "Preis" reads as what the table costs, and "Stand" alone as a stall: German says the winner's "Gewinn" and the
    // match's "Spielstand", in the information popup and in the strip's panels alike.
    [GameFact]
    public void In_german_the_matchs_information_names_its_prize_and_its_standing_as_a_board_games_player_reads_them()
    {
        using var game = Game.Launch(new GameOptions { Locale = "de-DE" });
        OpenGameInfo(game);
        var menu = SceneObject.FindFirst<LegacyGameScene>()!.TopMenu!;
        var popup = (game.TextOf("PopupGameInfo/Bag/Label"), game.TextOf("ButtonRanking"));
        game.Tap("ButtonRanking");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupGameRanking>() is [{ IsOpening: false }]);
        var popupTitle = game.TextOf("PopupGameRanking/LabelTitle");
        game.Tap("PopupGameRanking/ButtonClose");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupGameRanking>() is []);
        game.Tap("PopupGameInfo/ButtonClose");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupGameInfo>() is []);
        game.Tap("ButtonMiniGameRanking");
        game.RunUntil(() => menu.Ranking!.IsShown && !menu.Ranking.HasRunningActions);
        var panelTitle = game.TextOf("MiniGameRanking/Sheet/LabelTitle");
        game.Tap("ButtonMiniGameInfo");
        game.RunUntil(() => menu.Info!.IsShown && !menu.Info.HasRunningActions);

        Assert.Equal(("Gewinn", "Spielstand", "Spielstand"), (popup.Item1, popup.Item2, popupTitle));
        Assert.Equal(("Spielstand", "Gewinn"), (panelTitle, game.TextOf("MiniGameInfo/Sheet/Bag/Label")));
    }

    [GameFact]
    public void The_matchs_information_closes_up_around_the_round_and_the_pawns_toggle_that_a_match_without_rounds_leaves_out()
    {
        using var game = Game.Launch();
        OpenGameInfo(game);

        var popup = SceneObject.FindFirst<PopupGameInfo>()!;
        Assert.False(game.IsShown("RoundInfo"));
        Assert.False(game.IsShown("TogglePawnsMode"));
        var sheet = popup.GetChildWidget<ToolkitSlicedSprite>("Sheet")!.Bounds;
        var prize = popup.GetChildWidget<ToolkitSlicedSprite>("Bag")!.Bounds;
        var away = popup.GetChildWidget<ToolkitSlicedSprite>("ButtonAway")!.Bounds;
        Assert.InRange((prize.Min.Y - away.Max.Y) / sheet.Size.Y, 0.02f, 0.16f);
        Assert.True(away.Min.Y > sheet.Min.Y, "the buttons stay on the sheet");
    }

    [GameFact]
    public void The_standing_of_a_two_player_match_takes_a_sheet_its_own_size_ending_a_margin_below_the_second_band()
    {
        using var game = Game.Launch();
        OpenGameInfo(game);
        game.Tap("ButtonRanking");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupGameRanking>() is [{ IsOpening: false }]);

        var popup = SceneObject.FindFirst<PopupGameRanking>()!;
        var sheet = popup.GetChildWidget<ToolkitSlicedSprite>("Sheet")!.Bounds;
        var bands = popup.SceneObject.GetComponentsInChildren<MiniGameRankingBand>().Select(band => band.GetComponent<ToolkitSlicedSprite>()!.Bounds).ToList();
        Assert.Equal(2, bands.Count);
        Assert.All(bands, band => Assert.True(band.Min.Y > sheet.Min.Y && band.Max.Y < sheet.Max.Y, "each band lies on the sheet"));
        var below = bands.Min(band => band.Min.Y) - sheet.Min.Y;
        Assert.InRange(below / sheet.Size.Y, 0.02f, 0.2f);

        // The information popup stays open under the standing, its sheet out of sight until the standing closes.
        var info = SceneObject.FindFirst<PopupGameInfo>()!;
        Assert.False(info.GetChildSceneObject("Sheet")!.ActiveInHierarchy);
        popup.Close();
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupGameRanking>() is []);
        Assert.True(info.GetChildSceneObject("Sheet")!.ActiveInHierarchy);
    }

    [GameFact]
    public void In_arabic_the_results_read_from_the_right_with_their_amounts_in_arabic_digits()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        var accountId = game.SignInAsGuest();
        EnterLegacyMatch(game);
        PlayToResults(game, new PointerPlayer(game, accountId, new Random(1)), () => { });
        game.Run(0.5); // the buttons' row lays itself out a few frames after it opens

        Assert.True(X("ButtonPlayAgain") < X("ButtonBackToLobby"), "the way on and the way back trade sides");
        Assert.True(X("BenefitsTrophy") < X("BenefitsExperience"), "the prizes begin on the right");
        foreach (var label in new[] { "LabelExpAmount", "LabelTrophyAmount" })
        {
            var shown = game.TextOf(label) ?? "";
            Assert.True(shown.Any(digit => digit is >= '\u0660' and <= '\u0669') && !shown.Any(char.IsAsciiDigit), $"{label} reads \"{shown}\"");
        }
    }

    private static float X(string name) => SceneObject.All().Single(item => item.Name == name && item.ActiveInHierarchy).Transform.Position.X;

    internal static LegacyGameScene EnterLegacyMatch(Game game, string room = "two-vevodiziv-100")
    {
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData(room, Quorrel.Match.GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => Traveler.IsTraveling);
        Traveler.TravelToScene(TravelConfig.Default(LegacyGameScene.SceneName));
        return WaitForLegacyMatch(game);
    }

    /// <summary>Signs a guest in, seats him at a table of two on the older match screen and opens the match's information.</summary>
    private static void OpenGameInfo(Game game)
    {
        game.SignInAsGuest();
        EnterLegacyMatch(game);
        game.Tap("ButtonInfo");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupGameInfo>() is [{ IsOpening: false }]);
    }

    /// <summary>Signs a guest in and seats him at a table of two on the older match screen, as far as its versus popup.</summary>
    private static (LegacyGameScene Scene, PopupGameDuel Popup) OpenVersusPopup(Game game)
    {
        game.SignInAsGuest();
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-vevodiziv-100", Quorrel.Match.GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => Traveler.IsTraveling);
        Traveler.TravelToScene(TravelConfig.Default(LegacyGameScene.SceneName));
        game.RunUntil(() => SceneObject.FindFirst<PopupGameDuel>() is not null, limitSeconds: 120);
        return ((LegacyGameScene)GameController.GetCurrentScene()!, SceneObject.FindFirst<PopupGameDuel>()!);
    }

    /// <summary>Waits until the older match screen has begun the match and the versus popup has gone.</summary>
    internal static LegacyGameScene WaitForLegacyMatch(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene && !Traveler.IsTraveling, limitSeconds: 120);
        var main = SceneObject.All().Select(each => each.GetComponent<Quorrel.MatchView.PlayerBoxMainPlayer>()).OfType<Quorrel.MatchView.PlayerBoxMainPlayer>().Single();
        game.RunUntil(() => main.IsArrowShown, limitSeconds: 120);

        // The versus popup covers the table while the match begins, and goes by itself.
        game.RunUntil(() => SceneObject.FindFirst<PopupGameDuel>() is null);
        return (LegacyGameScene)GameController.GetCurrentScene()!;
    }

    private static void PlayToResults(Game game, PointerPlayer player, Action eachFrame) => game.RunUntil(() =>
    {
        player.Act();
        eachFrame();
        return game.IsShown("ButtonBackToLobby");
    }, MatchLimitSeconds);
}
