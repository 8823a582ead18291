using Korvane.SDK.Services.Chat;
using KorvaneLib;
using KorvaneLib.UI;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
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
        SheetHoldsChoicesClosely(chat, 4);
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
        SheetHoldsChoicesClosely(chat, 2);
        Press(game, "Choice1");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupStoreWebview>().Count == 1);
    }

    // However few the choices, their sheet ends less than two rows above the first and below the last, with each choice on it.
    private static void SheetHoldsChoicesClosely(GroupChatWidgetManager chat, int count)
    {
        var sheet = chat.settingsSubPanel!.GetComponent<ToolkitSlicedSprite>()!.Bounds;
        var rows = chat.settingsSubPanel!.GetComponent<ChatSettingsSubPanel>()!.Items.Take(count)
            .Select(item => item.GetComponent<ToolkitSlicedSprite>()!.Bounds).ToList();
        var row = rows[0].Size.Y;
        Assert.All(rows, each => Assert.True(each.Min.Y > sheet.Min.Y && each.Max.Y < sheet.Max.Y, "each choice lies on its sheet"));
        Assert.InRange(sheet.Max.Y - rows.Max(each => each.Max.Y), 0, 2 * row);
        Assert.InRange(rows.Min(each => each.Min.Y) - sheet.Min.Y, 0, 2 * row);
    }

    [GameFact]
    public void A_colour_bought_from_the_match_chats_settings_colours_the_players_lines_for_every_reader_and_is_charged_once()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        LegacyMatchJourneyTests.EnterLegacyMatch(game);
        var chat = SceneObject.FindFirst<GroupChatWidgetManager>()!;
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(id, Currency.Coins);
        var sky = ItemCatalogue.ChatColours.Single(item => item.Skin == "chat_Sky_3399FF");
        Press(game, "ButtonChat");

        // The colour entry's last choice opens the item store, which sells the colours in the player's words.
        OpenSettings(game, chat);
        Press(game, ChatSettingsPanel.EntryName(ChatSettingsPanel.TextColorKey));
        Press(game, "Choice1");
        game.RunUntil(() => game.IsShown($"Item{sky.Id}/BuyCoins"), 30);
        var row = SceneObject.All().Single(item => item.Name == $"Item{sky.Id}").GetComponent<ItemStoreRowView>()!;
        Assert.Equal(sky.Name.In("en_GB"), row.Title!.Text);
        Press(game, $"Item{sky.Id}/BuyCoins");
        var database = game.Backend.Get<Database>();
        game.RunUntil(() => database.Number($"SELECT count(*) FROM inventory_items WHERE account_id = {id} AND item_id = {sky.Id}") == 1, 30);
        Assert.Equal(coins - sky.Coins, wallet.Balance(id, Currency.Coins));
        // The purchase logs the player in again, which brings the match back without the store and with the chat rolled up.
        game.RunUntil(() => !GameClient.Current!.IsReconnecting && Quorrel.UI.Popup.FindPopups<PopupStoreWebview>().Count == 0, 30);
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == coins - sky.Coins, 30);
        var before = chat;
        game.RunUntil(() => SceneObject.FindFirst<GroupChatWidgetManager>() is { } again && again != before, 30);
        chat = SceneObject.FindFirst<GroupChatWidgetManager>()!;
        Press(game, "ButtonChat");
        game.RunUntil(() => chat.UIState == ChatUIState.ShowingConversations && game.IsTappable("SettingsButton"));

        // Back in the settings the colour bought stands after the free one, and choosing it wears it.
        OpenSettings(game, chat);
        Press(game, ChatSettingsPanel.EntryName(ChatSettingsPanel.TextColorKey));
        game.RunUntil(() => game.IsShown("Choice2"), 30);
        Assert.Equal(Locales.Get("chat.settings.color.Sky"), game.TextOf("Choice1/Text"));
        Assert.Equal(Locales.Get("chat.settings.morecolors"), game.TextOf("Choice2/Text"));
        Press(game, "Choice1");
        Assert.Equal("Sky", ChatSettings.CurrentTextColorPreset.name);
        game.RunUntil(() => database.Number($"SELECT being_used FROM inventory_items WHERE account_id = {id} AND item_id = {sky.Id}") == 1, 30);

        // A line sent now comes back from the server in the colour, with the colour the benefit every reader gets names.
        const string Coloured = "Blue skies";
        game.Tap("TextFieldContainer");
        game.Type(Coloured);
        game.Press(Key.Enter);
        game.RunUntil(() => chat.MessageProvider.Items.Any(item => item.ChatMessageItemData.Message == Coloured && item.IsSenderSelf), 30);
        var line = (ChatMessageItem)chat.MessageProvider.Items.Last(item => item.ChatMessageItemData.Message == Coloured);
        var benefit = Assert.Single(line.Record.Benefits, benefit => benefit?.IsChatColor() == true)!;
        Assert.Equal(new Color(0x33 / 255f, 0x99 / 255f, 1f, 1f), benefit.GetColorValue(Color.Black));
        var drawn = SceneObject.All().Select(item => item.GetComponent<ToolkitText>())
            .Single(text => text?.Text == Coloured && text.GetComponentInParent<ChatMessagePooledElement>() is not null)!;
        // The colour travels as bytes, so it reads back to within one step of a byte.
        var (chosen, shown) = (ChatSettings.CurrentTextColorPreset.textColor, drawn.Color);
        Assert.All(new[] { chosen.R - shown.R, chosen.G - shown.G, chosen.B - shown.B }, step => Assert.InRange(step, -0.005f, 0.005f));
        Assert.NotEqual(ChatSettings.DefaultTextColorPreset.textColor, shown);
        Assert.Equal(coins - sky.Coins, wallet.Balance(id, Currency.Coins));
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
    public void The_older_lobbys_chat_field_holds_its_placeholder_inside_it_and_ends_short_of_the_roll_button_in_either_direction(string locale)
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
        // The roll button stands at the end of the row, the right in English and the left in Arabic, where the row is mirrored.
        var roll = chat.GetChildWidget<ToolkitSlicedSprite>("ChatRollButton")!.Bounds;
        Assert.True(locale == "ar-SA" ? well.Min.X > roll.Max.X : well.Max.X < roll.Min.X, "the field ends short of the roll button");
    }

    [GameTheory]
    [InlineData("en-GB", "S", "XL")]
    [InlineData("ar-SA", "ص", "ك+")]
    public void The_match_chats_sizes_wear_their_short_names_in_the_players_letters(string locale, string smallest, string largest)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var chat = OpenMatchChat(game);

        OpenSettings(game, chat);
        Press(game, ChatSettingsPanel.EntryName(ChatSettingsPanel.TextSizeKey));
        Assert.Equal(smallest, game.TextOf("Choice0/IconText"));
        Assert.Equal(largest, game.TextOf("Choice3/IconText"));

        // Each row of both menus leads with its badge, at the start of the line: the right in Arabic.
        foreach (var row in new[] { ChatSettingsPanel.EntryName(ChatSettingsPanel.TextSizeKey), "Choice0" })
        {
            var (badge, words) = (game.LaidOutRectOf(row + "/IconBg"), game.LaidOutRectOf(row + "/Text"));
            Assert.True(locale == "ar-SA" ? badge.Min.X > words.Max.X : badge.Max.X < words.Min.X, $"{row}: the badge leads its words");
        }
    }

    // The seven languages lie whole on their sheet over the match, and again once the chat has been made full screen, and so does
    // the longest list, the colours of a player who owns every one the store sells, in either direction.
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_match_chats_languages_and_every_colour_lie_whole_on_their_sheet_over_the_match_and_in_the_full_screen_chat(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var chat = OpenMatchChat(game);
        var language = ChatSettingsPanel.EntryName(ChatSettingsPanel.LanguageKey);
        var count = LocaleCodes.LocalesChat.Count;

        OpenSettings(game, chat);
        Press(game, language);
        Assert.True(game.IsShown($"Choice{count - 1}"));
        SheetHoldsChoicesClosely(chat, count);

        Press(game, language);
        Press(game, ChatSettingsPanel.EntryName(ChatSettingsPanel.FullscreenKey));
        Assert.True(ChatSettings.FullScreen);
        OpenSettings(game, chat);
        Press(game, language);
        Assert.True(game.IsShown($"Choice{count - 1}"));
        SheetHoldsChoicesClosely(chat, count);

        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        foreach (var colour in ItemCatalogue.ChatColours)
            game.Backend.Get<PlayerInventory>().Grant(id, colour);
        var colours = ItemCatalogue.ChatColours.Count() + 2;
        Press(game, ChatSettingsPanel.EntryName(ChatSettingsPanel.TextColorKey));
        game.RunUntil(() => game.IsShown($"Choice{colours - 1}"), 30);
        SheetHoldsChoicesClosely(chat, colours);
    }

    // A player's tap, once the chat has taken in what the last one opened.
    internal static void Press(Game game, string name)
    {
        game.RunUntil(() => game.IsTappable(name));
        game.Run(0.3);
        game.Tap(name);
        game.Run(1);
    }

    // A guest in the older match with its chat brought up by its corner button.
    private static GroupChatWidgetManager OpenMatchChat(Game game)
    {
        game.SignInAsGuest();
        LegacyMatchJourneyTests.EnterLegacyMatch(game);
        var chat = SceneObject.FindFirst<GroupChatWidgetManager>()!;
        game.Tap("ButtonChat");
        game.RunUntil(() => chat.UIState == ChatUIState.ShowingConversations && game.IsTappable("SettingsButton"));
        return chat;
    }

    private static void OpenSettings(Game game, GroupChatWidgetManager chat)
    {
        Press(game, "SettingsButton");
        Assert.True(chat.settingsPanel!.ActiveSelf);
    }
}
