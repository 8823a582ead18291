using Korvane.SDK.Services.Chat;
using Quorrel.Client.Tests.MatchView.Legacy;
using Quorrel.Harness;
using static KorvaneLib.ChatWidgetManager;
using static Quorrel.Client.Tests.Chat.Widgets.ChatMessages;

namespace Quorrel.Client.Tests.Chat.Widgets;

public class GroupChatTests
{
    private const string GroupChatPath = "Templates/Chat/GroupChatWidget";

    [GameFact]
    public void The_group_chat_lists_public_messages_in_order_and_drops_private_ones_and_everything_while_switched_off()
    {
        using var game = Game.Launch();
        var chat = OpenMatchChat(game);

        Receive(game, User(Me + 1, "first"), User(Me + 2, "to you only", receiver: Me), User(Me, "second"));
        GameClient.Current!.IsChatEnabled = false;
        Receive(game, User(Me + 1, "while off"));

        Assert.Equal(["first", "second"], chat.MessageProvider.Items.Select(item => item.ChatMessageItemData.Message));
        Assert.Equal(["first", "second"], Shown(chat));
    }

    /// <summary>The container beside the match's chat takes input while the chat is up, and lets it go once the chat is down.</summary>
    [GameFact]
    public void The_container_beside_the_match_chat_takes_input_only_while_the_chat_is_shown()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = EnterMatch(game);
        var container = SceneObject.FindFirst<Quorrel.Lobby.AeroWidgetContainer>()!;
        Assert.Equal(Quorrel.Lobby.AeroWidgetContainer.CONTAINER_ORDER_AERO, container.GetContainerSortingOrder());
        Assert.False(container.EatInput);

        MountedChatTests.Press(game, "ButtonChat");
        game.RunUntil(() => chat.UIState == ChatUIState.ShowingConversations);
        Assert.True(container.IsInputEnabled);
        // The open chat dims the board behind it, and the dim goes with it.
        Assert.True(game.IsShown("GroupChatWidget/OverlayDim"));

        MountedChatTests.Press(game, "ButtonChat");
        game.RunUntil(() => chat.UIState == ChatUIState.Hidden);
        Assert.False(container.IsInputEnabled);
        Assert.False(game.IsShown("GroupChatWidget/OverlayDim"));
    }

    /// <summary>
    /// A line from another player that comes while the match's chat is open, and the player has scrolled back from its newest lines,
    /// marks the chat's button, and the marker lies with its button under the open chat's dim, as everything outside the chat does,
    /// rather than bright over it. At its newest lines the same line is read as it comes.
    /// </summary>
    [GameFact]
    public void The_unread_marker_on_the_chat_button_lies_under_the_open_chat_dim_with_its_button()
    {
        using var game = Game.Launch();
        var chat = OpenMatchChat(game);
        Receive(game, [.. Enumerable.Range(1, 12).Select(line => User(Me + 1, $"line {line}"))]);
        Assert.False(game.IsShown("ButtonChat/NotificationIcon"));
        game.Drag("MessageListContainer", new Vector2(0, -400));
        game.RunUntil(() => game.IsShown(chat.scrollToLastButton!.SceneObject.Name));
        Receive(game, User(Me + 1, "hello there"));

        var marker = SceneObject.Find("ButtonChat/NotificationIcon")!.GetComponent<Renderer>()!;
        var dim = SceneObject.Find("GroupChatWidget/OverlayDim")!.GetComponent<Renderer>()!;
        var button = SceneObject.Find("ButtonChat")!.GetComponent<Renderer>()!;
        static (int, int) Place(Renderer part) => (SortingLayers.IndexOf(part.SortingLayer), part.SortingOrder);
        Assert.True(game.IsShown("ButtonChat/NotificationIcon"));
        Assert.True(game.IsShown("GroupChatWidget/OverlayDim"));
        Assert.True(Place(marker).CompareTo(Place(dim)) < 0, $"the marker at {Place(marker)}, the dim at {Place(dim)}");
        Assert.Equal(button.SortingLayer, marker.SortingLayer);
    }

    /// <summary>
    /// The match's chat opened before anybody wrote says so and invites the first line, which then takes the note's place; a chat that
    /// is switched off says that instead.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", false, "No messages yet. Say hello!")]
    [InlineData("ar-SA", false, "لا رسائل بعد. قل مرحبًا!")]
    [InlineData("en-GB", true, "The chat is switched off")]
    public void The_match_chat_opened_before_anybody_wrote_invites_the_first_line(string locale, bool switchedOff, string said)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        EnterMatch(game);
        GameClient.Current!.IsChatEnabled = !switchedOff;
        MountedChatTests.Press(game, "ButtonChat");

        Assert.Equal(!switchedOff, game.IsShown("MessageListContainer/EmptyNote"));
        Assert.Contains(said, game.Texts);
        if (switchedOff)
            return;

        Receive(game, User(Me + 1, "hello there"));
        Assert.False(game.IsShown("MessageListContainer/EmptyNote"));
        Assert.DoesNotContain(said, game.Texts);
    }

    /// <summary>
    /// However the player puts the match's chat away, by the chat's button, its own down button or a tap beside it on the table, its
    /// bar goes with it: the dice under it roll at the player's tap, and the chat's button brings it all back at once.
    /// </summary>
    [GameTheory]
    [InlineData("ButtonChat")]
    [InlineData("ChatHideButton")]
    [InlineData("beside")]
    public void The_match_chat_put_away_takes_its_bar_off_the_dice_and_comes_back_at_one_tap(string away)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = EnterMatch(game);
        var roll = SceneObject.FindFirst<KorvaneLib.WidgetChatRollManager>()!;
        var main = SceneObject.FindFirst<Quorrel.MatchView.PlayerBoxMainPlayer>()!;
        var (info, dice) = (Middle("ButtonInfo"), Middle("PlayerBox0/DiceButton"));

        for (var round = 0; round < 2; round++)
        {
            MountedChatTests.Press(game, "ButtonChat");
            Assert.Equal(ChatUIState.ShowingConversations, chat.UIState);
            Assert.False(roll.IsChatHidden);

            if (away == "beside")
                game.TapAt(info);
            else
                MountedChatTests.Press(game, away);
            game.Run(1);
            Assert.Empty(Quorrel.UI.Popup.FindPopups<Quorrel.MatchView.Legacy.PopupGameInfo>());
            Assert.True(roll.IsChatHidden, $"The chat stayed up after '{away}'.");
            Assert.False(game.IsTappable("TextFieldContainer"), "The chat's field stayed on the screen.");
        }

        game.RunUntil(() => main.IsArrowShown, limitSeconds: 60);
        game.TapAt(dice);
        game.RunUntil(() => !main.IsArrowShown);
        Assert.Equal(ChatUIState.Hidden, chat.UIState);

        Vector2 Middle(string path) => game.LaidOutRectOf(path) is var rect ? new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2) : default;
    }

    [GameFact]
    public void The_lists_top_fades_only_once_older_lines_have_scrolled_up_under_it()
    {
        using var game = Game.Launch();
        var chat = OpenMatchChat(game);

        Receive(game, User(Me + 1, "first"), User(Me, "second"));
        Assert.False(game.IsShown("GroupChatWidget/TopFade"));

        Receive(game, [.. Enumerable.Range(1, 12).Select(i => User(Me + 1, $"line {i}"))]);
        Assert.True(game.IsShown("GroupChatWidget/TopFade"));
    }

    [GameFact]
    public void Past_the_servers_limit_the_oldest_message_goes()
    {
        using var game = Game.Launch();
        var chat = OpenMatchChat(game);

        Receive(game, [.. Enumerable.Range(1, 51).Select(i => User(Me + 1, $"line {i}"))]);

        Assert.Equal(50, chat.MessageProvider.Count());
        Assert.Equal("line 2", chat.MessageProvider.Items[0].ChatMessageItemData.Message);
        Assert.Equal("line 51", Shown(chat)[^1]);
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void Own_messages_sit_at_the_end_the_language_reads_towards_others_at_the_other_and_a_plain_announcement_in_the_middle(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var chat = OpenMatchChat(game);

        Receive(game, User(Me, "mine"), User(Me + 4, "theirs"), Announcement("news", message: "Double coins tonight"));

        // In English the player's own messages stand on the right; in Arabic, which reads from the right, on the left.
        var mirrored = locale == "ar-SA";
        var view = chat.messageList!.ViewBounds;
        var views = chat.messageList.GetListElementViews();
        var (mine, theirs) = (views[0].GetMaxBounds(), views[1].GetMaxBounds());
        Assert.Equal(mirrored ? view.Min.X + 10 : view.Max.X - 10, mirrored ? mine.Min.X : mine.Max.X, 1);
        Assert.Equal(mirrored ? view.Max.X - 10 : view.Min.X + 10, mirrored ? theirs.Max.X : theirs.Min.X, 1);
        Assert.Equal(view.Center.X, views[2].GetMaxBounds().Center.X, 1);

        // Each avatar stands at the outer end of its bubble, and the other player's name beside his avatar.
        float AvatarX(SceneObject element) => element.GetComponentsInChildren<AvatarRemoteSprite>().Single().GetMaxBounds().Center.X;
        Assert.Equal(mirrored, AvatarX(views[0].SceneObject) < mine.Center.X);
        Assert.Equal(mirrored, AvatarX(views[1].SceneObject) > theirs.Center.X);
        var name = views[1].SceneObject.GetComponentsInChildren<ToolkitText>().Single(text => text.SceneObject.Name == "User").GetMaxBounds();
        Assert.Equal(mirrored, name.Center.X < AvatarX(views[1].SceneObject));
        var face = views[1].SceneObject.GetComponentsInChildren<AvatarRemoteSprite>().Single().GetMaxBounds();
        Assert.InRange(mirrored ? face.Min.X - name.Max.X : name.Min.X - face.Max.X, 0, 60);

        // The pictures that arrive after the messages are drawn inside the list, as every other part of a message is.
        var avatars = views.SelectMany(element => element.SceneObject.GetComponentsInChildren<AvatarRemoteSprite>()).ToList();
        game.RunUntil(() => avatars.All(avatar => avatar.RemoteRenderer != null));
        Assert.All(views.SelectMany(element => element.SceneObject.GetComponentsInChildren<Renderer>()),
            renderer => Assert.NotNull(renderer.GetComponent<Quorrel.UI.SceneObjectMaskContent>()));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_state_shows_its_buttons_and_the_users_button_stays_hidden_when_the_list_is_switched_off(bool usersOff)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        ActiveContainer.Get<IFeatureService>().Enable(KorvaneLib.GroupChatWidgetManager.UserListDisabledFeature, usersOff);
        var chat = EnterMatch(game);
        var buttons = new[] { chat.chatShowButton, chat.chatHideButton, chat.chatSendButton, chat.usersButton, chat.stickersButton, chat.instantMessagesButton };
        bool[] Shown() => [.. buttons.Select(button => button!.SceneObject.ActiveSelf)];

        Assert.Equal(ChatUIState.Hidden, chat.UIState);
        Assert.Equal([true, false, false, !usersOff, false, true], Shown());
        Assert.False(chat.messageListContainer!.ActiveSelf);

        MountedChatTests.Press(game, "ButtonChat");
        Assert.Equal(ChatUIState.ShowingConversations, chat.UIState);
        Assert.Equal([false, true, false, !usersOff, true, true], Shown());
        Assert.True(chat.messageListContainer.ActiveSelf);

        MountedChatTests.Press(game, "TextFieldContainer");
        game.RunUntil(() => chat.UIState == ChatUIState.ShowingKeyboard);
        Assert.Equal([false, false, true, false, true, false], Shown());

        // The back key first puts the keyboard away, then the chat, and then is no longer the chat's.
        Assert.True(chat.OnBackButtonPressed());
        game.RunUntil(() => chat.UIState == ChatUIState.ShowingConversations);
        // A player's second press comes once the keyboard has gone.
        game.Run(1);
        Assert.True(chat.OnBackButtonPressed());
        game.RunUntil(() => chat.UIState == ChatUIState.Hidden);
        Assert.False(chat.OnBackButtonPressed());
    }

    [GameFact]
    public void A_sent_line_loses_its_bars_and_no_break_spaces_and_comes_back_from_the_server_as_an_own_message()
    {
        using var game = Game.Launch();
        var chat = OpenMatchChat(game);

        chat.textField!.SetText("hel|lo\u00A0there friend");
        chat.textField.Submit();
        game.RunUntil(() => chat.MessageProvider.Count() > 0);

        var item = chat.MessageProvider.Items[0];
        Assert.Equal("hellothere friend", item.ChatMessageItemData.Message);
        Assert.True(item.IsSenderSelf);
    }

    /// <summary>
    /// The chat stays where it is drawn while its field has the keys. The send button, tapped as the field still has them, and the
    /// return key each send what was typed once and leave the field empty; a return on an empty field or on spaces sends nothing.
    /// </summary>
    [GameFact]
    public void The_send_button_and_the_return_key_each_send_the_line_once_and_empty_the_field_and_a_blank_line_goes_nowhere()
    {
        using var game = Game.Launch();
        var chat = OpenMatchChat(game);
        string Typed() => chat.textField!.GetText().Replace("|", "", StringComparison.Ordinal).Replace("\u00A0", "", StringComparison.Ordinal);
        void Write(string text)
        {
            MountedChatTests.Press(game, "TextFieldContainer");
            game.RunUntil(() => chat.UIState == ChatUIState.ShowingKeyboard);
            game.Type(text);
            game.Run(1);
        }

        var drawn = chat.Transform.Position;
        Write("by the button");

        // No keyboard covers the screen of a desktop, so nothing lifts the chat over one.
        Assert.Equal(drawn, chat.Transform.Position);
        game.Tap("ChatSendButton");
        game.Run(2);
        Assert.Equal("", Typed());

        Write("by the key");
        game.Press(Key.Enter);
        game.Run(2);
        Assert.Equal("", Typed());
        game.Press(Key.Enter);
        game.Type("   ");
        game.Run(1);
        game.Press(Key.Enter);
        game.Run(2);

        Assert.Equal(["by the button", "by the key"], chat.MessageProvider.Items.OfType<ChatMessageItemUser>().Select(item => item.Text));
    }

    /// <summary>The older match's quick chat goes out as a line of its prefix and the item's id: it rises over the board and is no line to read.</summary>
    [GameFact]
    public void A_quick_message_sent_on_the_older_match_screen_rises_over_the_board_and_stays_out_of_the_group_chat()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = EnterMatch(game);
        var panel = SceneObject.FindFirst<KorvaneLib.InstantChatPanelWidget>()!;
        var rising = SceneObject.FindFirst<KorvaneLib.InstantChatMessageManager>()!;
        game.RunUntil(() => panel.Items.Count > 0);

        MountedChatTests.Press(game, "ButtonInstantChat");
        Tap(game, panel.Items[1].SceneObject);
        game.RunUntil(() => rising.Messages.Count == 1);
        Receive(game, User(Me + 1, "[IC]:luck"), User(Me + 1, "good luck to you"));

        Assert.Equal(["good luck to you"], chat.MessageProvider.Items.OfType<ChatMessageItemUser>().Select(item => item.Text));
    }

    [GameFact]
    public void Only_one_sub_panel_is_open_at_a_time_and_the_keyboard_opens_the_wide_sticker_panel()
    {
        using var game = Game.Launch();
        var chat = OpenMatchChat(game);

        MountedChatTests.Press(game, "StickersButton");
        Assert.True(chat.stickerPanel!.SceneObject.ActiveSelf);
        MountedChatTests.Press(game, "InstantMessagesButton");
        Assert.True(chat.instantMessagePanel!.SceneObject.ActiveSelf);
        Assert.False(chat.stickerPanel.SceneObject.ActiveSelf);
        MountedChatTests.Press(game, "InstantMessagesButton");
        Assert.False(chat.instantMessagePanel.SceneObject.ActiveSelf);

        // On the desktop a tap beside the field takes its focus, and the keyboard with it, so the stickers are asked for as the
        // phone's keyboard leaves the field focused.
        MountedChatTests.Press(game, "TextFieldContainer");
        game.RunUntil(() => chat.UIState == ChatUIState.ShowingKeyboard);
        chat.ForceStickersButtonPress();
        Assert.True(chat.stickerPanelHorizontal!.SceneObject.ActiveSelf);
        Assert.False(chat.stickerPanel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each sticker and each quick line of the match's chat stands on its menu's sheet, drawn over it: a sticker made used to lift
    /// those made before it once more, so that the last of six sank under the sheet; made on the plain layer, under the one that the
    /// match lifts its chat to, all six lay under it; and the six quick lines, one under another, hung out of their sheet over the bar.
    /// </summary>
    [GameTheory]
    [InlineData("StickersButton")]
    [InlineData("InstantMessagesButton")]
    public void Every_item_of_a_chat_menu_is_drawn_on_the_sheet_that_holds_it(string menuButton)
    {
        using var game = Game.Launch();
        var chat = OpenMatchChat(game);
        MountedChatTests.Press(game, menuButton);
        KorvaneLib.ChatMenuPanel menu = menuButton == "StickersButton" ? chat.stickerPanel! : chat.instantMessagePanel!;
        Renderer?[] Drawn() => menu is KorvaneLib.ChatStickerPanel
            ? [.. menu.Items.Select(item => item.GetComponentInChildren<Quorrel.Assets.URLRemoteSprite>(includeInactive: true)!.RemoteRenderer)]
            : [.. menu.Items.SelectMany(item => item.GetComponentsInChildren<Renderer>())];
        game.RunUntil(() => Drawn() is { Length: >= 6 } drawn && drawn.All(renderer => renderer is not null));
        game.Run(1);

        var sheet = menu.GetComponent<Renderer>()!;
        Assert.All(Drawn(), renderer => Assert.True(
            renderer!.SortingLayer == sheet.SortingLayer && renderer.SortingOrder > sheet.SortingOrder
                && sheet.Bounds.Contains2D(renderer.Bounds.Min) && sheet.Bounds.Contains2D(renderer.Bounds.Max),
            $"{renderer.SceneObject.Transform.Path} at {renderer.SortingLayer} {renderer.SortingOrder} {renderer.Bounds}, the sheet at {sheet.SortingLayer} {sheet.SortingOrder} {sheet.Bounds}"));
    }

    [GameFact]
    public void A_sticker_goes_out_once_and_another_chosen_before_the_wait_ends_is_dropped()
    {
        using var game = Game.Launch();
        var chat = OpenMatchChat(game);
        var stickers = chat.stickerPanel!.Items;
        Assert.Equal(6, stickers.Count);

        MountedChatTests.Press(game, "StickersButton");
        Tap(game, stickers[1]);
        game.Run(0.5);
        Assert.True(chat.IsStickerCooldownRunning);

        // The panel closed with the sticker sent; opened again while the wait runs, its stickers lie under the wait's dim.
        MountedChatTests.Press(game, "StickersButton");
        Assert.True(chat.IsStickerCooldownRunning);
        stickers[2].GetComponent<KorvaneLib.Button>()!.OnTouched!(null!);
        game.RunUntil(() => chat.MessageProvider.Count() > 0);
        game.RunUntil(() => !chat.IsStickerCooldownRunning);
        game.Run(5);

        var sticker = Assert.IsType<ChatMessageItemSticker>(Assert.Single(chat.MessageProvider.Items));
        Assert.Contains("/laugh/", sticker.StickerURL);

        // The panel left open takes a sticker again once the wait is over.
        Tap(game, stickers[3]);
        game.RunUntil(() => chat.MessageProvider.Count() == 2);
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void Growing_to_full_screen_and_back_gives_every_part_its_place_and_size_again(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var chat = OpenMatchChat(game);

        // The bar reads from the right in Arabic: its hide button stands at the left end, where the text ends.
        var hideAt = chat.chatHideButton!.GetComponent<ToolkitSlicedSprite>()!.Bounds.Center.X;
        Assert.Equal(locale == "ar-SA", hideAt < chat.BackgroundInputText!.GetComponent<ToolkitSlicedSprite>()!.Bounds.Center.X);
        var parts = chat.GetComponentsInChildren<ToolkitSlicedSprite>(includeInactive: true);
        var before = parts.Select(part => (part.Transform.Position, part.Dimensions)).ToList();

        void FullScreen()
        {
            MountedChatTests.Press(game, "SettingsButton");
            MountedChatTests.Press(game, ChatSettingsPanel.EntryName(ChatSettingsPanel.FullscreenKey));
        }

        // In full screen the messages reach from near the top of the screen down to the bar, as wide as before, and the bar keeps
        // its size with each of its buttons on it, none over another.
        var sheet = chat.messageListContainer!.GetComponent<ToolkitSlicedSprite>()!;
        var bar = chat.BackgroundInputText!.GetComponent<ToolkitSlicedSprite>()!;
        var (sheetBefore, barBefore) = (sheet.Bounds, bar.Bounds);
        FullScreen();
        Assert.NotEqual(before, parts.Select(part => (part.Transform.Position, part.Dimensions)).ToList());
        Assert.True(chat.isMaximized);
        Assert.InRange(sheet.Bounds.Max.Y, Display.Height / 2f - 60, Display.Height / 2f);
        Assert.Equal(sheetBefore.Min.Y, sheet.Bounds.Min.Y, 0.5f);
        Assert.True(sheet.Bounds.Size.X >= sheetBefore.Size.X && sheet.Bounds.Size.Y > sheetBefore.Size.Y + 200);
        Assert.True(bar.Bounds.Size.X >= barBefore.Size.X && bar.Bounds.Size.Y == barBefore.Size.Y);
        var buttons = new Component?[] { chat.instantMessagesButton, chat.settingsButton, chat.stickersButton, chat.usersButton, chat.chatHideButton }
            .Select(button => button!.GetComponent<ToolkitSlicedSprite>()!.Bounds).ToList();
        foreach (var button in buttons)
            Assert.True(button.Min.X >= bar.Bounds.Min.X && button.Max.X <= bar.Bounds.Max.X, $"{button} off the bar {bar.Bounds}");
        foreach (var (one, other) in buttons.SelectMany((one, i) => buttons.Skip(i + 1).Select(other => (one, other))))
            Assert.True(one.Max.X <= other.Min.X || other.Max.X <= one.Min.X, $"{one} over {other}");

        // Back from full screen, the parts stand where the chat stands now, not where it stood when they were first placed.
        FullScreen();

        Assert.Equal(before, parts.Select(part => (part.Transform.Position, part.Dimensions)).ToList());
    }

    [GameFact]
    public void A_private_conversation_is_the_current_chat_while_it_lives_and_a_plain_panel_clears_the_group_slot()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var group = EnterMatch(game);
        var views = ActiveContainer.Get<KorvaneLib.IChatMessageViewManager>();
        Assert.Same(group, views.CurrentWidgetManager);

        var conversation = new SceneObject("PrivateChat").Add(new KorvaneLib.PrivateChatWidgetManager());
        game.Run(1);
        Assert.Same(conversation, views.CurrentWidgetManager);
        views.UnregisterWidgetManager(new PlainPanel());
        Assert.Same(conversation, views.CurrentWidgetManager);

        conversation.SceneObject.Destroy();
        game.Run(1);
        Assert.Same(group, views.CurrentWidgetManager);
        views.RegisterWidgetManager(new SceneObject("Plain").Add(new PlainPanel()));
        Assert.Null(views.CurrentWidgetManager);
    }

    /// <summary>The group chat where a player has it: over the older match, brought up by the match's chat button.</summary>
    internal static KorvaneLib.GroupChatWidgetManager OpenMatchChat(Game game)
    {
        game.SignInAsGuest();
        var chat = EnterMatch(game);
        MountedChatTests.Press(game, "ButtonChat");
        game.RunUntil(() => chat.UIState == ChatUIState.ShowingConversations);
        return chat;
    }

    /// <summary>The group chat of the older match, still down in its corner.</summary>
    internal static KorvaneLib.GroupChatWidgetManager EnterMatch(Game game)
    {
        LegacyMatchJourneyTests.EnterLegacyMatch(game);
        return SceneObject.FindFirst<KorvaneLib.GroupChatWidgetManager>()!;
    }

    private static void Receive(Game game, params IChatMessageItem[] items)
    {
        var manager = ActiveContainer.Get<IChatMessageManager>();
        foreach (var item in items)
        {
            manager.OnReceivedChatMessage(item);
            game.Run(1);
        }
    }

    private static string[] Shown(KorvaneLib.ChatWidgetManager chat) =>
        [.. chat.messageList!.GetListElementViews().Select(view => view.Data!.ChatMessageItemData.Message)];

    private sealed class PlainPanel : KorvaneLib.ChatWidgetManager
    {
        public override void UpdateUIState(ChatUIState newState) => uiState = newState;

        public override void UpdateButtonState(ChatUIState newState)
        {
        }

        public override bool ShouldShowMessage(IChatMessageItem item) => false;
    }

    private static void Tap(Game game, SceneObject item) => game.Tap($"{item.Transform.Parent!.Name}/{item.Name}");
}
