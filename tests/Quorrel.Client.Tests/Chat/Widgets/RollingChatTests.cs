/*
 * Drives the rolling chat of the older lobby in a launched game: its line cache and unread count,
 * opening and closing, the filters on incoming lines, pooled message boxes, and the layout of
 * bubbles and faces in English and Arabic. Tests enter through EnterLobby, feed lines made by Line
 * or sent through the client, and run the game so that boxes get built and laid out. Boxes are
 * then looked up under Holder by names numbered in order of arrival, such as ChatMsg001, so the
 * order in which a test adds its lines matters.
 */
using KorvaneLib;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.Chat.Widgets;

public class RollingChatTests
{
    private const string Path = "Templates/Chat/WidgetChat";

    [GameFact]
    public void The_twenty_first_line_evicts_the_oldest_and_its_box_and_lines_of_one_frame_show_one_small_box()
    {
        using var game = Game.Launch();
        var chat = EnterLobby(game);

        for (var i = 1; i <= 20; i++)
            chat.AddNewMessage(Line($"line {i}", 200 + i));
        game.Run(2);
        Assert.Equal(20, chat.CachedMessages.Count);
        Assert.Equal(1, chat.UnreadMessages);
        Assert.Equal("LastChatMsg", chat.CurrentMessageBox!.SceneObject.Name);

        chat.AddNewMessage(Line("line 21", 221));
        game.Run(30);

        Assert.Equal(["line 2", "line 21"], new[] { chat.CachedMessages[0].Message, chat.CachedMessages[^1].Message });
        // Only active children are counted, so a box that is switched off but still under the
        // holder is not taken for a shown line.
        var boxes = Holder(chat).Children.Where(child => child.SceneObject.ActiveSelf).ToList();
        Assert.Equal(20, boxes.Count);
        Assert.DoesNotContain(boxes, box => box.Name == "ChatMsg001");
        Assert.Equal(2, chat.UnreadMessages);
    }

    [GameFact]
    public void Unrolling_waits_for_the_lines_laid_out_and_clears_the_unread_count_and_a_quiet_line_never_counts()
    {
        using var game = Game.Launch();
        var chat = EnterLobby(game);
        var toggles = new List<bool>();
        chat.OnChatToggled += toggles.Add;

        chat.AddNewMessage(Line("hello", 201));
        game.Tap("ChatRollButton");
        // The tap alone does not open the chat; that happens during the run that follows, once the
        // new line has been laid out.
        Assert.False(chat.IsChatUnrolled);
        game.Run(1);

        Assert.True(chat.IsChatUnrolled);
        Assert.Equal(0, chat.UnreadMessages);
        // The second tap rolls the chat up again, which accounts for the false in toggles. The
        // quiet line has to arrive while the chat is rolled up, because there an ordinary line
        // would raise the unread count.
        game.Tap("ChatRollButton");
        game.Run(30);
        chat.AddNewMessage(Line("quiet", 202) with { HideFlagNotification = true });
        game.Run(30);
        Assert.Equal([true, false], toggles);
        Assert.Equal(0, chat.UnreadMessages);
    }

    /// <summary>
    /// While the rolled chat shows a line, a tap beside the roll button, towards the menu button, rolls the chat open too; once the
    /// chat is open the button takes only its own area again.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_roll_buttons_touch_area_reaches_towards_the_menu_button_while_the_chat_shows_a_rolled_line(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var chat = EnterLobby(game);
        var roll = chat.SceneObject.Transform.Find("ChatRollButton")!;
        // The lookup asks for the base Button type, so this proves that the component found there
        // is the roll button's own subclass.
        Assert.IsType<WidgetChatRollButton>(roll.SceneObject.GetComponent<KorvaneLib.Button>());
        var menu = GameController.GetCurrentScene()!.MenuMetroButton!.Transform.Position;
        chat.AddNewMessage(Line("hello", 201));
        game.Run(1);

        // A fifth of the way from the roll button to the menu button: beyond the button's own width of 120.
        var beside = new Vector3(roll.Position.X + (menu.X - roll.Position.X) * 0.2f, roll.Position.Y, roll.Position.Z);
        // Guards the test itself: 60 is half the button's width of 120, so a point nearer than
        // that would hit the button anyway and prove nothing about the wider area. The absolute
        // distance serves both locales, whichever side the menu button is on.
        Assert.True(Math.Abs(beside.X - roll.Position.X) > 60, $"{beside.X} lies on the button at {roll.Position.X}");
        game.TapWorld(beside);
        game.Run(1);
        Assert.True(chat.IsChatUnrolled);

        // The same point is tapped with the chat open. If the wide area were still in force, this
        // tap would roll the chat up again.
        game.TapWorld(beside);
        game.Run(1);
        Assert.True(chat.IsChatUnrolled);
    }

    [GameTheory]
    [InlineData(DeviceType.Ios, false)]
    [InlineData(DeviceType.Unsupported, true)]
    public void A_line_for_another_device_is_dropped_and_one_for_every_device_kept(DeviceType device, bool kept)
    {
        using var game = Game.Launch();
        var chat = EnterLobby(game);
        var refused = new List<string>();
        // The handler notes each line it is asked about, including those it accepts. That reveals
        // the order of the checks: the iOS line is dropped before the handler is asked, so only
        // "no" is noted, while the line for Unsupported is noted and kept.
        chat.OnCheckValidMessage += (line, _) =>
        {
            refused.Add(line.Message);
            return line.Message != "no";
        };

        chat.AddNewMessage(Line("device", 201) with { Device = device });
        // This line has the default device from Line, which passes the device check, so the
        // handler's answer is what drops it.
        chat.AddNewMessage(Line("no", 201));

        Assert.Equal(kept ? ["device"] : [], chat.CachedMessages.Select(line => line.Message));
        Assert.Equal(kept ? ["device", "no"] : ["no"], refused);
    }

    [GameFact]
    public void A_line_from_the_server_comes_with_its_sender_and_a_quick_message_in_any_case_is_dropped()
    {
        using var game = Game.Launch();
        var chat = EnterLobby(game);

        // The line to be dropped is sent first, so by the time the second has arrived the first
        // has had its chance. The further run gives a straggler time to appear, and Assert.Single
        // would then fail.
        GameClient.Current!.SendChatMessage("hidden [IC]:1");
        GameClient.Current.SendChatMessage("hi there");
        game.RunUntil(() => chat.CachedMessages.Count > 0);
        game.Run(10);

        var line = Assert.Single(chat.CachedMessages);
        // The guest's own line comes back to him, so the expected sender is his own id.
        Assert.Equal(("hi there", ChatMessageType.UserMessage, GameClient.Current.GetPlayerKorvaneId(), true),
            (line.Message, line.Type, line.SenderID, line.IsLobbyMessage));
    }

    [GameFact]
    public void A_box_taken_again_from_the_pool_has_its_templates_texts_and_colours_whatever_the_line_before_set()
    {
        using var game = Game.Launch();
        var chat = EnterLobby(game);
        chat.AddNewMessage(Line("first", 201) with { BackgroundColor = Color.FromRgb(0xFF0000), TextColor = Color.FromRgb(0x00FF00) });
        game.Run(1);
        var box = Holder(chat).Find("ChatMsg001")!.GetComponent<KorvaneLib.UI.Chat.WidgetChatMessage>()!;
        var label = box.Transform.Find("ChatMessageLabel")!.GetComponent<ToolkitText>()!;
        Assert.Equal(("first", Color.FromRgb(0x00FF00)), (label.Text, label.Color));

        // Returning and requesting the box by hand takes it through the pool's two hooks without
        // having to fill the chat until a box is reused.
        box.OnReturned();
        box.OnRequested();

        // Neither the green text nor the red background of the first line may survive: the label
        // is empty and in the template's colour, and the background is white again.
        Assert.Equal(("", Palette()), (label.Text, label.Color));
        Assert.Null(box.Transform.Find("ChatMessageBackground")!.GetComponent<KorvaneLib.Button>());
        Assert.Equal(Color.White, box.Transform.Find("ChatMessageBackground")!.GetComponent<ToolkitSlicedSprite>()!.Color);

        static Color Palette() => Color.FromRgb(0x1B1440);
    }

    [GameFact]
    public void A_long_line_wraps_inside_its_bubble_clear_of_the_box_above_and_the_small_box_cuts_it_to_one_row()
    {
        using var game = Game.Launch();
        var chat = EnterLobby(game);
        chat.AddNewMessage(Line("me", 202));
        chat.AddNewMessage(Line(string.Join(' ', Enumerable.Repeat("Who is up for a four-player game tonight?", 4)), 201));
        game.Run(2);

        var above = Parts(Holder(chat).Find("ChatMsg001")!);
        var (text, bubble) = Parts(Holder(chat).Find("ChatMsg002")!);
        var small = Parts(chat.CurrentMessageBox!.Transform);
        // The short line "me" fits on one row, so the height of its text is the measure of a row.
        // More than twice that height means the long line wrapped onto at least three rows.
        var row = above.Text.Size.Y;
        Assert.True(text.Size.Y > 2 * row, "the long line was laid out on one row");
        Assert.True(text.Min.Y >= bubble.Min.Y && text.Max.Y <= bubble.Max.Y, $"the text spans {text.Min.Y}..{text.Max.Y}, its bubble {bubble.Min.Y}..{bubble.Max.Y}");
        // Y grows upwards and a later line stands lower, so the lower edge of the first bubble
        // must be above the upper edge of the second.
        Assert.True(above.Bubble.Min.Y > bubble.Max.Y, $"the bubble reaches up to {bubble.Max.Y}, the one above down to {above.Bubble.Min.Y}");
        Assert.EndsWith("...", chat.CurrentMessageBox.Transform.Find("ChatMessageLabel")!.GetComponent<ToolkitText>()!.Text);
        Assert.Equal(row, small.Text.Size.Y, 1);
        var tile = SceneObject.FindFirst<KorvaneLib.LobbyScene>()!.MenuMetroButton!.GetMaxBounds();
        // The small box of another player's line must begin to the right of the menu tile, or it
        // would cover it.
        Assert.True(small.Bubble.Min.X > tile.Max.X, $"the small box of another player's line reaches left to {small.Bubble.Min.X}, over the tile that ends at {tile.Max.X}");

        static (Bounds Text, Bounds Bubble) Parts(Transform box) =>
            (box.Find("ChatMessageLabel")!.GetComponent<ToolkitText>()!.Bounds, box.Find("ChatMessageBackground")!.GetComponent<ToolkitSlicedSprite>()!.Bounds);
    }

    /// <summary>The rolling chat where a player has it: along the older lobby's bottom.</summary>
    private static WidgetChat EnterLobby(Game game)
    {
        // The lobby has to be entered first, because the widget is then searched for in the scene.
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        return SceneObject.FindFirst<WidgetChat>()!;
    }

    [GameFact]
    public void The_games_own_line_wears_the_chats_mark_for_a_face_and_a_players_line_after_it_a_round_face()
    {
        using var game = Game.Launch();
        var chat = EnterLobby(game);
        chat.AddNewMessage(Line("A pawn on a star cannot be sent home.", 0) with { SenderName = "", Type = ChatMessageType.SystemMessage });
        chat.AddNewMessage(Line("Hello", 201));
        game.Run(1);

        Assert.Equal([WidgetChat.SystemLineFace, "face"], new[] { "ChatMsg001", "ChatMsg002" }
            .Select(name => Holder(chat).Find($"{name}/ChatMessageAvatar")!.GetComponent<ToolkitSprite>()!.SpriteName));

        // The faces are the kit's round avatar: the stock face and the player's picture that replaces it are both drawn in a circle.
        var face = Holder(chat).Find("ChatMsg002/ChatMessageAvatar")!.GetComponent<URLRemoteSprite>()!;
        Assert.IsType<RoundToolkitSprite>(face.OriginalSprite);
        // The player's picture gets its renderer only later, so the test waits for it; the stock
        // face can be checked at once.
        game.RunUntil(() => face.RemoteRenderer != null);
        Assert.IsType<RoundSpriteRenderer>(face.RemoteRenderer);
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void Others_lines_stand_at_the_start_of_the_row_the_players_own_at_its_end_and_every_line_starts_where_the_language_does(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var chat = EnterLobby(game);
        chat.AddNewMessage(Line("theirs", 201));
        chat.AddNewMessage(Line("mine", GameClient.Current!.GetPlayerKorvaneId()));
        game.Run(2);

        // In English another's face stands at the left and his bubble reaches right, the player's own face at the right and his bubble
        // reaches left; in Arabic each the other way. Both lines' words start at the bubble's edge where the language starts.
        var mirrored = locale == "ar-SA";
        float Face(string box) => Holder(chat).Find($"{box}/ChatMessageAvatar")!.GetComponent<Renderer>()!.Bounds.Center.X;
        Bounds Bubble(string box) => Holder(chat).Find($"{box}/ChatMessageBackground")!.GetComponent<ToolkitSlicedSprite>()!.Bounds;

        // The first face is another player's, the second the player's own. In Arabic the first
        // stands further right, so the comparison is true exactly when the layout is mirrored.
        Assert.Equal(mirrored, Face("ChatMsg001") > Face("ChatMsg002"));

        // Another's line begins at the strip's side, across the screen from the player's own, and not in the middle of the screen.
        Assert.True(Math.Abs(Face("ChatMsg001") - Face("ChatMsg002")) > 0.6f * ScreenUtils.GetScreenRect().Width, "the two faces stand at the two sides");
        Assert.Equal(mirrored, Bubble("ChatMsg001").Center.X < Face("ChatMsg001"));
        Assert.Equal(mirrored, Bubble("ChatMsg002").Center.X > Face("ChatMsg002"));
        foreach (var box in new[] { "ChatMsg001", "ChatMsg002" })
        {
            var text = Holder(chat).Find($"{box}/ChatMessageLabel")!.GetComponent<ToolkitText>()!;
            // The anchor depends on the language alone and not on who wrote the line, so both
            // boxes are held to the same value.
            Assert.Equal(mirrored ? AnchorPoint.UpperRight : AnchorPoint.UpperLeft, text.Anchor);
            var (bubble, words) = (Bubble(box), text.Bounds);
            Assert.True(words.Min.X >= bubble.Min.X && words.Max.X <= bubble.Max.X, $"{box}: the words span {words.Min.X}..{words.Max.X}, the bubble {bubble.Min.X}..{bubble.Max.X}");
            // The gap is measured at the edge where reading starts, right in Arabic and left in
            // English, and must stay under 60 units.
            Assert.True(mirrored ? bubble.Max.X - words.Max.X < 60 : words.Min.X - bubble.Min.X < 60, $"{box}: the words stand away from the bubble's start");
        }
    }

    /// <summary>
    /// Builds a plain user line that passes the device check, since Unsupported stands for every
    /// device. Tests change single fields using a with expression.
    /// </summary>
    private static LoggedChatMessage Line(string text, long sender) => new()
    {
        Message = text, SenderName = $"Player {sender}", SenderID = sender, Locale = Locales.LocaleCode, Device = DeviceType.Unsupported,
        Type = ChatMessageType.UserMessage, TextColor = Color.Black, URL = "",
    };

    /// <summary>
    /// Boxes are direct children of this holder, which is why tests can find them by name alone.
    /// </summary>
    private static Transform Holder(WidgetChat chat) => chat.Transform.Find("ChatScrollZone/ChatFullHolder")!;
}
