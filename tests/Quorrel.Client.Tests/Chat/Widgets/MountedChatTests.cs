using Korvane.SDK.Services.Chat;
using KorvaneLib;
using KorvaneLib.UI;
using Quorrel.Backend.Storage;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Client.Tests.MatchView.Legacy;
using Quorrel.Harness;
using static KorvaneLib.ChatWidgetManager;

namespace Quorrel.Client.Tests.Chat.Widgets;

/// <summary>The older chats where the older screens hold them: the rolling chat of the older lobby and the group chat of the match.</summary>
public class MountedChatTests
{
    private const string Line = "Anyone for a table of four?";

    [GameFact]
    public void A_line_written_in_the_older_lobby_reaches_another_player_there_and_a_report_of_it_is_kept()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var guest = game.LaunchGuest();
        guest.Do(other =>
        {
            LegacyLobbyJourneyTests.EnterOlderLobby(other);
            other.Tap("ChatRollButton");
            other.RunUntil(() => SceneObject.FindFirst<WidgetChat>()!.IsChatUnrolled);
            other.Tap("ChatInputField");
            other.Type(Line);
            other.Press(Key.Enter);
        });

        var chat = SceneObject.FindFirst<WidgetChat>()!;
        game.RunUntil(() => chat.queuedMessages.Any(line => line.Message == Line), 30);
        Assert.Equal(1, chat.UnreadMessages);

        game.Tap("ChatRollButton");
        game.RunUntil(() => chat.IsChatUnrolled);
        Assert.Equal(0, chat.UnreadMessages);
        game.Tap("ReportButton");
        game.RunUntil(() => game.IsTappable("ButtonReport"));
        game.Tap("ButtonReport");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupReportChat>() is [{ IsOpening: false }]);
        var report = Quorrel.UI.Popup.FindPopups<PopupReportChat>()[0];
        report.GetChildWidget<KorvaneLib.TextField>("TextField")!.SetText("Spam in the lobby");
        game.Tap("ButtonYes");

        var database = game.Backend.Get<Database>();
        game.RunUntil(() => database.Number($"SELECT count(*) FROM chat_reports") == 1);
        Assert.Equal("Spam in the lobby", database.Text($"SELECT complaint FROM chat_reports"));
        Assert.StartsWith($"{guest.Ask(_ => GameClient.Current!.Player.UserVariables.NickName)}:{Line}\n", database.Text($"SELECT chat FROM chat_reports"));
    }

    [GameFact]
    public void The_match_chat_comes_up_by_its_button_sends_a_line_and_its_settings_change_the_size_and_open_the_store_for_colours()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        LegacyMatchJourneyTests.EnterLegacyMatch(game);
        var chat = SceneObject.FindFirst<GroupChatWidgetManager>()!;
        Assert.False(game.IsShown("SettingsButton"));

        game.Tap("ButtonChat");
        game.RunUntil(() => chat.UIState == ChatUIState.ShowingConversations && game.IsTappable("SettingsButton"));
        game.Tap("TextFieldContainer");
        game.Type("Good luck!");
        game.Press(Key.Enter);
        game.RunUntil(() => chat.MessageProvider.Items.Any(item => item.ChatMessageItemData.Message == "Good luck!" && item.IsSenderSelf));
        Press(game, "ChatHideKeyboardButton");

        // Text size: the entry opens the sizes, a second press closes them, and a size chosen closes the menus and stays.
        OpenSettings(game, chat);
        Assert.True(game.IsShown(ChatSettingsPanel.EntryName(ChatSettingsPanel.ReportKey)));
        var size = ChatSettingsPanel.EntryName(ChatSettingsPanel.TextSizeKey);
        Press(game, size);
        Assert.True(game.IsShown("Choice3"));
        Press(game, size);
        Assert.False(game.IsShown("Choice0"));
        Press(game, size);
        Assert.Equal(Locales.Get("chat.settings.size.S"), game.TextOf("Choice0/Text"));
        Press(game, "Choice0");
        Assert.Equal("S", ChatSettings.CurrentTextSizePreset.shortName);
        Assert.False(chat.settingsPanel!.ActiveSelf);
        Assert.False(chat.settingsSubPanel!.ActiveSelf);

        // Text colour: the free colour comes first, and the last entry leads to the store.
        OpenSettings(game, chat);
        Press(game, ChatSettingsPanel.EntryName(ChatSettingsPanel.TextColorKey));
        game.RunUntil(() => game.IsShown("Choice1"));
        Assert.Equal(Locales.Get("chat.settings.color.default"), game.TextOf("Choice0/Text"));
        Assert.Equal(Locales.Get("chat.settings.morecolors"), game.TextOf("Choice1/Text"));
        Press(game, "Choice1");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupStoreWebview>().Count == 1);
    }

    [GameFact]
    public void The_match_chats_quick_messages_open_and_close_by_their_button_and_leave_the_settings_button_working()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        LegacyMatchJourneyTests.EnterLegacyMatch(game);
        var chat = SceneObject.FindFirst<GroupChatWidgetManager>()!;
        Press(game, "ButtonChat");
        Press(game, "InstantMessagesButton");
        Assert.True(chat.instantMessagePanel!.SceneObject.ActiveSelf);
        Press(game, "InstantMessagesButton");
        Assert.False(chat.instantMessagePanel.SceneObject.ActiveSelf);

        // The chat's other buttons take their taps again once the quick messages have closed.
        OpenSettings(game, chat);
    }

    [GameFact]
    public void In_the_older_lobbys_private_chat_the_quick_messages_are_the_lobbys_own_lines_and_one_tapped_goes_to_the_other_player()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        DefaultGameServerSettings.Configuration.Chat.FromHash(new System.Collections.Hashtable
        {
            ["instant_message_keys"] = new System.Collections.ArrayList
            {
                new System.Collections.Hashtable { ["message"] = "Chat.Quick.Hello", ["in_lobby"] = true },
                new System.Collections.Hashtable { ["message"] = "Chat.Quick.GoodLuck" },
                new System.Collections.Hashtable { ["message"] = "Chat.Quick.Thanks", ["in_lobby"] = true },
            },
        }, dataOnly: true);

        using var ana = game.LaunchGuest();
        ana.Do(other => other.SignInAsGuest());
        var me = GameClient.Current!.GetPlayerKorvaneId();
        ana.Do(_ =>
        {
            var manager = ActiveContainer.Get<IChatMessageManager>();
            manager.StartPrivateChat(me, "");
            manager.FormatAndSendUserMessage("Rematch tonight?");
        });
        Press(game, "MenuMetroButton");
        Press(game, "private_chat");
        game.RunUntil(() => SceneObject.FindFirst<ChatConversationPooledElement>() is not null, 10);
        Press(game, SceneObject.FindFirst<ChatConversationPooledElement>()!.SceneObject.Name);
        var chat = SceneObject.FindFirst<PrivateChatWidgetManager>()!;
        game.RunUntil(() => chat.MessageProvider.Count() == 1, 10);

        // This configuration has nothing else, so the sticker panels said that they have no packs.
        game.Forgive("NO stickers configured");
        Press(game, "InstantMessagesButton");
        var items = chat.instantMessagePanel!.Items;
        Assert.Equal(["Hello!", "Thanks!"], items.Select(item => item.GetComponentInChildren<ToolkitText>()!.Text));

        // Shown again, the panel keeps its lines once each.
        Press(game, "InstantMessagesButton");
        Press(game, "InstantMessagesButton");
        Assert.Equal(2, chat.instantMessagePanel.Items.Count);

        // The line tapped goes to the other player in the sender's words, with its text key beside them for another language.
        game.TapWorld(chat.instantMessagePanel.Items[1].GetComponentInChildren<KorvaneLib.Button>()!.Transform.Position);
        var anaId = ana.Ask(_ => GameClient.Current!.GetPlayerKorvaneId());
        var database = game.Backend.Get<Database>();
        game.RunUntil(() => database.Number($"SELECT count(*) FROM private_messages WHERE sender_id = {me} AND receiver_id = {anaId}") == 1, 30);
        Assert.Equal(Locales.Get("Chat.Quick.Thanks"), database.Text($"SELECT message FROM private_messages WHERE sender_id = {me}"));
        var meta = database.Text($"SELECT meta FROM private_messages WHERE sender_id = {me}");
        Assert.Contains("Instant", meta);
        Assert.Contains("Chat.Quick.Thanks", meta);
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_older_lobbys_chat_field_holds_its_placeholder_inside_it_in_either_direction(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("ChatRollButton");
        var chat = SceneObject.FindFirst<WidgetChat>()!;
        game.RunUntil(() => chat.IsChatUnrolled);
        game.Run(1);

        var field = chat.GetChildWidget<KorvaneLib.TextField>("ChatInputField")!;
        var well = field.GetComponent<ToolkitSlicedSprite>()!.Bounds;
        var text = field.Label!.Bounds;
        Assert.InRange(text.Min.X, well.Min.X, well.Max.X);
        Assert.InRange(text.Max.X, well.Min.X, well.Max.X);
    }

    // A player's tap, once the chat has taken in what the last one opened.
    internal static void Press(Game game, string name)
    {
        game.RunUntil(() => game.IsTappable(name));
        game.Run(0.3);
        game.Tap(name);
        game.Run(1);
    }

    private static void OpenSettings(Game game, GroupChatWidgetManager chat)
    {
        Press(game, "SettingsButton");
        Assert.True(chat.settingsPanel!.ActiveSelf);
    }
}
