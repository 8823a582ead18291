using Korvane.SDK.Services.Chat;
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
        game.SignInAsGuest();
        var chat = Spawn(game);
        chat.OpenChatDirectly();

        Receive(game, User(Me + 1, "first"), User(Me + 2, "to you only", receiver: Me), User(Me, "second"));
        GameClient.Current!.IsChatEnabled = false;
        Receive(game, User(Me + 1, "while off"));

        Assert.Equal(["first", "second"], chat.MessageProvider.Items.Select(item => item.ChatMessageItemData.Message));
        Assert.Equal(["first", "second"], Shown(chat));
    }

    [GameFact]
    public void Past_the_servers_limit_the_oldest_message_goes()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = Spawn(game);
        chat.OpenChatDirectly();

        Receive(game, [.. Enumerable.Range(1, 51).Select(i => User(Me + 1, $"line {i}"))]);

        Assert.Equal(50, chat.MessageProvider.Count());
        Assert.Equal("line 2", chat.MessageProvider.Items[0].ChatMessageItemData.Message);
        Assert.Equal("line 51", Shown(chat)[^1]);
    }

    [GameFact]
    public void Own_messages_sit_at_the_right_of_the_view_others_at_the_left_and_a_plain_announcement_in_the_middle()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = Spawn(game);
        chat.OpenChatDirectly();

        Receive(game, User(Me, "mine"), User(Me + 4, "theirs"), Announcement("news", message: "Double coins tonight"));

        var view = chat.messageList!.ViewBounds;
        var views = chat.messageList.GetListElementViews();
        Assert.Equal(view.Max.X - 10, views[0].GetMaxBounds().Max.X, 1);
        Assert.Equal(view.Min.X + 10, views[1].GetMaxBounds().Min.X, 1);
        Assert.Equal(view.Center.X, views[2].GetMaxBounds().Center.X, 1);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_state_shows_its_buttons_and_the_users_button_stays_hidden_when_the_list_is_switched_off(bool usersOff)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        ActiveContainer.Get<IFeatureService>().Enable(KorvaneLib.GroupChatWidgetManager.UserListDisabledFeature, usersOff);
        var chat = Spawn(game);
        Assert.Equal(usersOff, ActiveContainer.Get<IFeatureService>().IsEnabled(KorvaneLib.GroupChatWidgetManager.UserListDisabledFeature));
        var buttons = new[] { chat.chatShowButton, chat.chatHideButton, chat.chatSendButton, chat.usersButton, chat.stickersButton, chat.instantMessagesButton };
        bool[] Shown() => [.. buttons.Select(button => button!.SceneObject.ActiveSelf)];

        Assert.Equal(ChatUIState.Hidden, chat.UIState);
        Assert.Equal([true, false, false, !usersOff, false, true], Shown());
        Assert.False(chat.messageListContainer!.ActiveSelf);

        chat.chatShowButton!.OnTouched!(chat.chatShowButton);
        Assert.Equal(ChatUIState.ShowingConversations, chat.UIState);
        Assert.Equal([false, true, false, !usersOff, true, true], Shown());
        Assert.True(chat.messageListContainer.ActiveSelf);

        chat.UpdateUIState(ChatUIState.ShowingKeyboard);
        Assert.Equal([false, false, true, false, true, false], Shown());
        Assert.True(chat.OnBackButtonPressed());
        Assert.False(chat.OnBackButtonPressed());
        Assert.Equal(ChatUIState.Hidden, chat.UIState);
    }

    [GameFact]
    public void A_sent_line_loses_its_bars_and_no_break_spaces_and_comes_back_from_the_server_as_an_own_message()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = Spawn(game);
        chat.OpenChatDirectly();

        chat.textField!.SetText("hel|lo\u00A0there friend");
        chat.textField.Submit();
        game.RunUntil(() => chat.MessageProvider.Count() > 0);

        var item = chat.MessageProvider.Items[0];
        Assert.Equal("hellothere friend", item.ChatMessageItemData.Message);
        Assert.True(item.IsSenderSelf);
    }

    [GameFact]
    public void Only_one_sub_panel_is_open_at_a_time_and_the_keyboard_opens_the_wide_sticker_panel()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = Spawn(game);
        chat.OpenChatDirectly();

        chat.ForceStickersButtonPress();
        Assert.True(chat.stickerPanel!.SceneObject.ActiveSelf);
        chat.ForceInstantMessageButtonPress();
        Assert.True(chat.instantMessagePanel!.SceneObject.ActiveSelf);
        Assert.False(chat.stickerPanel.SceneObject.ActiveSelf);
        chat.ForceInstantMessageButtonPress();
        Assert.False(chat.instantMessagePanel.SceneObject.ActiveSelf);

        chat.UpdateUIState(ChatUIState.ShowingKeyboard);
        chat.ForceStickersButtonPress();
        Assert.True(chat.stickerPanelHorizontal!.SceneObject.ActiveSelf);
        Assert.False(chat.stickerPanel.SceneObject.ActiveSelf);
    }

    [GameFact]
    public void A_sticker_goes_out_once_and_another_chosen_before_the_wait_ends_is_dropped()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = Spawn(game);
        chat.OpenChatDirectly();
        var stickers = chat.stickerPanel!.Items;
        Assert.Equal(6, stickers.Count);

        Tap(stickers[1]);
        Assert.True(chat.IsStickerCooldownRunning);
        Tap(stickers[2]);
        game.RunUntil(() => chat.MessageProvider.Count() > 0);
        game.RunUntil(() => !chat.IsStickerCooldownRunning);
        game.Run(5);

        var sticker = Assert.IsType<ChatMessageItemSticker>(Assert.Single(chat.MessageProvider.Items));
        Assert.Contains("/laugh/", sticker.StickerURL);
        Tap(stickers[3]);
        game.RunUntil(() => chat.MessageProvider.Count() == 2);
    }

    [GameFact]
    public void Growing_to_full_screen_and_back_gives_every_part_its_place_and_size_again()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = Spawn(game);
        chat.OpenChatDirectly();
        var parts = chat.GetComponentsInChildren<ToolkitSlicedSprite>(includeInactive: true);
        var before = parts.Select(part => (part.Transform.Position, part.Dimensions)).ToList();

        chat.ToggleFullScreen();
        Assert.NotEqual(before, parts.Select(part => (part.Transform.Position, part.Dimensions)).ToList());
        chat.ToggleFullScreen();

        Assert.Equal(before, parts.Select(part => (part.Transform.Position, part.Dimensions)).ToList());
    }

    [GameFact]
    public void In_the_lobby_the_quick_messages_are_the_lobbys_own_lines_and_building_again_adds_none()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        DefaultGameServerSettings.Configuration.Chat.FromHash(new System.Collections.Hashtable
        {
            ["instant_message_keys"] = new System.Collections.ArrayList
            {
                new System.Collections.Hashtable { ["message"] = "Chat.Quick.Hello", ["in_lobby"] = true },
                new System.Collections.Hashtable { ["message"] = "Chat.Quick.GoodLuck" },
                new System.Collections.Hashtable { ["message"] = "Chat.Quick.Thanks", ["in_lobby"] = true },
            },
        }, dataOnly: true);

        var chat = Spawn(game);

        // This configuration has nothing else, so the sticker panels say they have no packs.
        game.Forgive("NO stickers configured");
        var sent = new List<string>();
        chat.instantMessagePanel!.OnInstantMessageSelected += sent.Add;

        chat.instantMessagePanel.InitContent(null);
        var items = chat.instantMessagePanel.Items;
        Assert.Equal(["Hello!", "Thanks!"], items.Select(item => item.GetComponentInChildren<ToolkitText>()!.Text));
        items[1].GetComponentInChildren<KorvaneLib.Button>()!.OnTouched!(null!);
        Assert.Equal(["Chat.Quick.Thanks"], sent);
        var bubble = items[0].GetComponentInChildren<ToolkitSlicedSprite>()!;
        var text = items[0].GetComponentInChildren<ToolkitText>()!;
        Assert.Equal(bubble.DimensionsOf(text.Bounds).X * 1.2f, bubble.Dimensions.X, 1);
    }

    [GameFact]
    public void A_private_conversation_is_the_current_chat_while_it_lives_and_a_plain_panel_clears_the_group_slot()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var views = ActiveContainer.Get<KorvaneLib.IChatMessageViewManager>();
        var group = Spawn(game);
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

    internal static KorvaneLib.GroupChatWidgetManager Spawn(Game game)
    {
        var chat = PackagedResources.Load<Template>(GroupChatPath)!.Instantiate().GetComponent<KorvaneLib.GroupChatWidgetManager>()!;
        game.Run(2);
        return chat;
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

    private static void Tap(SceneObject item) => item.GetComponent<KorvaneLib.Button>()!.OnTouched!(null!);
}
