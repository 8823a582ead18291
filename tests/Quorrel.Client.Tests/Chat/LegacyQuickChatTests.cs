using KorvaneLib;
using Quorrel.Content.Chat.Legacy;
using Quorrel.Client.Tests.MatchView.Legacy;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.MatchView.Legacy;
using SkiaSharp;

namespace Quorrel.Client.Tests.Chat;

public class LegacyQuickChatTests
{
    [GameFact]
    public void The_panel_offers_the_servers_packs_and_an_item_sent_comes_back_as_a_rising_message_while_a_capital_prefix_shows_nothing()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var root = ((Component)GameController.GetCurrentScene()!).Transform;
        var panel = Spawn<InstantChatPanelWidget>(LegacyQuickChatTemplates.PanelPath, root);
        var messages = Spawn<InstantChatMessageManager>(LegacyQuickChatTemplates.MessageManagerPath, root);
        game.RunUntil(() => panel.Items.Count > 0);

        Assert.Equal(["talk", "faces"], panel.Packs.Select(pack => pack.Pack!.Id));
        Assert.Same(panel.Packs[0], panel.SelectedPack);
        // The pack of stickers wears a face on its tab, the pack of lines a speech bubble.
        Assert.Equal(["chat", "sticker"], panel.Packs.Select(pack => pack.spriteIcon!.SpriteName));
        Assert.Equal(6, panel.Items.Count);
        Assert.Equal("Good luck!", panel.Items[1].labelMessage!.Text);

        panel.TogglePanel();
        Assert.True(panel.panelVisible);
        panel.Items[1].OnTouched!(panel.Items[1]);
        Assert.False(panel.panelVisible);
        game.RunUntil(() => messages.Messages.Count == 1);
        Assert.Equal("Good luck!", messages.Messages[0].ShownText);
        Assert.False(messages.Messages[0].IsEmoji);

        panel.Packs[1].OnTouched!(panel.Packs[1]);
        game.RunUntil(() => panel.Items.Count == 6 && panel.Items[0].chatItem!.IsEmoji);
        GameClient.Current!.SendChatMessage("[IC]:hello");
        game.RunUntil(() => messages.Messages.Count == 0, 10);
        game.Run(1);
        Assert.Empty(messages.Messages);
    }

    /// <summary>
    /// The older match screen puts the panel on a layer of its own, over the buttons at the bottom; the tabs and items made for it
    /// come up on that layer too.
    /// </summary>
    [GameFact]
    public void On_the_older_match_screen_the_panel_shows_its_tabs_and_items_over_its_sheet_and_covers_the_buttons_below()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        LegacyMatchJourneyTests.EnterLegacyMatch(game);
        var panel = SceneObject.FindFirst<InstantChatPanelWidget>()!;
        game.RunUntil(() => panel.Items.Count > 0);

        game.Tap("ButtonInstantChat");
        game.RunUntil(() => panel.panelVisible);
        game.Run(1);

        using var picture = Screenshot.Take();
        var sheet = new SKColor(0xFF, 0xF6, 0xE3);
        foreach (var widget in new Widget[] { panel.Packs[0], panel.Items[0], panel.Items[^1] })
        {
            // A point on the slab beside its words.
            var bounds = widget.GetMaxBounds();
            var point = ScreenUtils.WorldToScreenPoint(new Vector3(bounds.Min.X + bounds.Size.X * 0.1f, bounds.Center.Y, 0));
            var drawn = picture.GetPixel((int)point.X, picture.Height - 1 - (int)point.Y);
            Assert.NotEqual(sheet, drawn);
        }

        var menu = SceneObject.Find("ButtonMiniGameInfo")!.GetComponent<Widget>()!.GetMaxBounds();
        var covered = ScreenUtils.WorldToScreenPoint(new Vector3(menu.Center.X, menu.Max.Y - menu.Size.Y * 0.2f, 0));
        // The sheet, or one of the lines that stand on it, in place of the button's violet.
        var line = new SKColor(0x3F, 0xA9, 0xFF);
        Assert.Contains(picture.GetPixel((int)covered.X, picture.Height - 1 - (int)covered.Y), new[] { sheet, line });

        // The stickers' tab, the taller rows, shows its last sticker whole between the tabs and the screen's bottom edge.
        game.TapWorld(panel.Packs[1].Transform.Position);
        game.RunUntil(() => panel.SelectedPack == panel.Packs[1] && panel.Items.Count > 0);
        game.Run(1);
        var tabs = panel.Packs[1].GetMaxBounds();
        var last = panel.Items[^1].GetMaxBounds();
        var bottom = ScreenUtils.WorldToScreenPoint(new Vector3(last.Center.X, last.Min.Y, 0));
        Assert.True(bottom.Y > 0, $"The last sticker runs {-bottom.Y} pixels past the screen's bottom.");
        Assert.True(panel.Items[0].GetMaxBounds().Max.Y < tabs.Min.Y, "The first row of stickers runs under the tabs.");
    }

    /// <summary>
    /// The room's chat, brought up by its corner button, dims the quick chat's button in the other corner with the rest of the match:
    /// a tap there is one beside the room's chat, which takes it down, and opens no quick chat over it; then the button answers.
    /// </summary>
    [GameFact]
    public void While_the_room_s_chat_is_up_the_quick_chat_s_button_lies_dimmed_under_it_and_answers_once_it_is_down()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        LegacyMatchJourneyTests.EnterLegacyMatch(game);
        var panel = SceneObject.FindFirst<InstantChatPanelWidget>()!;
        game.RunUntil(() => panel.Items.Count > 0);
        var button = SceneObject.Find("ButtonInstantChat")!.GetComponent<Widget>()!.GetMaxBounds();
        var face = ScreenUtils.WorldToScreenPoint(new Vector3(button.Min.X + button.Size.X * 0.15f, button.Center.Y, 0));
        int Brightness()
        {
            using var picture = Screenshot.Take();
            var colour = picture.GetPixel((int)face.X, picture.Height - 1 - (int)face.Y);
            return colour.Red + colour.Green + colour.Blue;
        }

        var lit = Brightness();
        game.Tap("ButtonChat");
        game.Run(1);
        Assert.True(Brightness() < lit * 0.7, "The quick chat's button stayed lit over the room's chat's dim.");
        var chat = SceneObject.FindFirst<WidgetChatRollManager>()!;
        game.TapWorld(new Vector3(button.Center.X, button.Center.Y, 0));
        game.Run(1);
        Assert.False(panel.panelVisible, "The quick chat opened over the room's chat.");
        Assert.True(chat.IsChatHidden);

        Assert.Equal(lit, Brightness());
        game.Tap("ButtonInstantChat");
        game.RunUntil(() => panel.panelVisible);
    }

    /// <summary>A tap on the stickers' tab and then on a sticker sends it, as a tap on a line does, and takes the panel down.</summary>
    [GameFact]
    public void On_the_older_match_screen_a_tapped_sticker_reaches_the_table_and_takes_the_panel_down()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        LegacyMatchJourneyTests.EnterLegacyMatch(game);
        var panel = SceneObject.FindFirst<InstantChatPanelWidget>()!;
        var messages = SceneObject.FindFirst<InstantChatMessageManager>()!;
        game.RunUntil(() => panel.Items.Count > 0);

        game.Tap("ButtonInstantChat");
        game.RunUntil(() => panel.panelVisible);
        game.Run(1);
        game.TapWorld(panel.Packs[1].Transform.Position);
        game.RunUntil(() => panel.SelectedPack == panel.Packs[1] && panel.Items.Count > 0);
        game.Run(1);
        var sticker = panel.Items[2];
        game.TapWorld(sticker.Transform.Position);
        game.RunUntil(() => messages.Messages.Count == 1, 10);
        Assert.True(messages.Messages[0].IsEmoji);
        Assert.False(panel.panelVisible, "The panel stayed up after its sticker was sent.");
    }

    [Fact]
    public void A_pack_from_the_game_server_reads_its_items_and_their_pictures_and_an_empty_one_has_none()
    {
        var pack = new KorvaneLib.Model.InstantChat.InstantChatPack(new WireObject
        {
            ["chatItems"] = WireArray.Of([
                new WireObject { ["graphicResources"] = new WireObject { ["path"] = "stickers/smile/" } },
                new WireObject(),
            ]),
        });

        Assert.Equal(2, pack.ChatItems.Count);
        Assert.Equal("stickers/smile", pack.ChatItems[0].GraphicResources!.Path);
        Assert.Null(pack.ChatItems[1].GraphicResources);
        Assert.Empty(new KorvaneLib.Model.InstantChat.InstantChatPack(new WireObject()).ChatItems);
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_first_pack_and_the_first_line_stand_where_the_language_starts_reading(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var panel = Spawn<InstantChatPanelWidget>(LegacyQuickChatTemplates.PanelPath, ((Component)GameController.GetCurrentScene()!).Transform);
        game.RunUntil(() => panel.Items.Count > 1);
        game.Run(0.5);

        var fromTheRight = locale == "ar-SA";
        Assert.Equal(fromTheRight, panel.Packs[0].Transform.Position.X > panel.Packs[1].Transform.Position.X);
        Assert.Equal(fromTheRight, panel.Items[0].Transform.Position.X > panel.Items[1].Transform.Position.X);
    }

    private static T Spawn<T>(string path, Transform parent) where T : class =>
        ActiveContainer.Instantiate(PackagedResources.Load<Template>(path)!, parent, Vector3.Zero, worldPositionStays: false)
            .GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// While the older lobby's quick play waits for its players, the dim over the match covers the quick chat's button in the corner
    /// and the top strip's buttons as it covers the rest, though they lie on higher layers, and the quick chat's button takes no tap;
    /// they light up again once the match begins.
    /// </summary>
    [GameFact]
    public void While_the_match_waits_for_players_the_quick_chat_and_strip_buttons_darken_under_the_dim_take_no_tap_and_light_up_as_the_match_begins()
    {
        using var game = Game.Launch();
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Backend.Get<Quorrel.Backend.Match.MatchDirector>().Stage(new Quorrel.Backend.Match.MatchScript { BotFillSeconds = 6 });
        game.Tap("ButtonPlayNow");
        var views = ActiveContainer.Get<Quorrel.UI.IUIViewService>();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Legacy.LegacyGameScene && !Traveler.IsTraveling
            && views.IsViewOpen<Quorrel.Lobby.MatchmakingPopup>(), limitSeconds: 60);
        game.Run(1);
        Assert.True(views.IsViewOpen<Quorrel.Lobby.MatchmakingPopup>());
        var waiting = Lightness(FaceOfQuickChat(game));
        // The strip's buttons wear the same blue slab as the room chat's button in the corner, which lies under the dim: under the
        // wait they read as dark as that one does.
        var underDim = Lightness(game.ColourOn("ButtonChat", 0.15f, 0.5f));
        var stripWaiting = StripButtons.Select(name => Lightness(game.ColourOn(name, 0.15f, 0.5f))).ToList();
        foreach (var (name, dimmed) in StripButtons.Zip(stripWaiting))
            Assert.True(Math.Abs(dimmed - underDim) < 8, $"The strip's {name} reads {dimmed} in the wait, the room chat's button {underDim}.");
        var quickChat = SceneObject.FindFirst<InstantChatPanelWidget>()!;
        var button = game.LaidOutRectOf("ButtonInstantChat");
        game.TapAt(new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2));
        game.Run(1);
        Assert.True(views.IsViewOpen<Quorrel.Lobby.MatchmakingPopup>());
        Assert.False(quickChat.panelVisible, "The quick chat opened under the dim of the wait for players.");

        LegacyMatchJourneyTests.WaitForLegacyMatch(game);
        game.Run(1);
        var playing = Lightness(FaceOfQuickChat(game));
        Assert.True(waiting < playing * 0.7f, $"The quick chat's button reads {waiting} under the dim and {playing} in the match.");
        foreach (var (name, dimmed) in StripButtons.Zip(stripWaiting))
        {
            var lit = Lightness(game.ColourOn(name, 0.15f, 0.5f));
            Assert.True(dimmed < lit * 0.7f, $"The strip's {name} reads {dimmed} under the dim and {lit} in the match.");
        }

        game.TapAt(new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2));
        game.Run(1);
        Assert.True(quickChat.panelVisible, "The quick chat stayed down at a tap once the match began.");
    }

    /// <summary>
    /// With the quick chat up in the older lobby's quick play, the dim over the board covers the strip's buttons above it and the dice
    /// under the sheet: they darken and take no tap, and so does the look of the quick chat's own button, which still takes it down,
    /// after which they answer.
    /// </summary>
    [GameFact]
    public void With_the_quick_chat_up_the_strip_and_the_dice_under_its_dim_darken_and_take_no_tap_until_it_goes_down()
    {
        using var game = Game.Launch();
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("ButtonPlayNow");
        LegacyMatchJourneyTests.WaitForLegacyMatch(game);
        var main = SceneObject.FindFirst<Quorrel.MatchView.PlayerBoxMainPlayer>()!;
        var quickChat = SceneObject.FindFirst<InstantChatPanelWidget>()!;
        game.RunUntil(() => quickChat.Items.Count > 0);
        var lit = StripButtons.Select(name => Lightness(game.ColourOn(name, 0.15f, 0.5f))).ToList();
        var ownLit = Lightness(FaceOfQuickChat(game));
        var info = game.LaidOutRectOf("ButtonInfo");
        var dice = game.LaidOutRectOf("PlayerBox0/DiceButton");

        game.Tap("ButtonInstantChat");
        game.RunUntil(() => quickChat.panelVisible);
        game.Run(1);
        foreach (var (name, shown) in StripButtons.Zip(lit))
        {
            var dimmed = Lightness(game.ColourOn(name, 0.15f, 0.5f));
            Assert.True(dimmed < shown * 0.7f, $"The strip's {name} reads {dimmed} under the quick chat's dim and {shown} without it.");
        }

        var ownDimmed = Lightness(FaceOfQuickChat(game));
        Assert.True(ownDimmed < ownLit * 0.7f, $"The quick chat's button reads {ownDimmed} under its panel's dim and {ownLit} without it.");

        game.TapAt(Middle(info));
        game.Run(1);
        Assert.Empty(Quorrel.UI.Popup.FindPopups<PopupGameInfo>());
        game.TapAt(Middle(dice));
        game.Run(1);
        Assert.True(main.IsArrowShown, "The dice under the quick chat's sheet rolled at a tap.");
        Assert.True(quickChat.panelVisible);

        game.TapAt(Middle(game.LaidOutRectOf("ButtonInstantChat")));
        game.RunUntil(() => !quickChat.panelVisible);
        game.Run(1);
        game.TapAt(Middle(info));
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupGameInfo>() is [_]);
    }

    private static Vector2 Middle(Rect rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

    private static readonly string[] StripButtons = ["ButtonScreenshot", "ButtonInfo", "ButtonPowerUps", "ButtonAway", "ButtonIncreaseBet"];

    /// <summary>A point of the quick chat button's slab, beside its face.</summary>
    private static SKColor FaceOfQuickChat(Game game)
    {
        var bounds = SceneObject.FindFirst<InstantChatPanelWidget>()!.ButtonChat!.GetComponent<Widget>()!.GetMaxBounds();
        var point = ScreenUtils.WorldToScreenPoint(new Vector3(bounds.Min.X + bounds.Size.X * 0.15f, bounds.Center.Y, 0));
        using var picture = Screenshot.Take();
        return picture.GetPixel((int)point.X, picture.Height - 1 - (int)point.Y);
    }

    private static float Lightness(SKColor color) => (color.Red + color.Green + color.Blue) / 3f;
}
