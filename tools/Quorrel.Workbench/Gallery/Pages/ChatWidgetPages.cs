using System.Collections;
using Korvane.SDK.Services.Chat;
using KorvaneLib;
using KorvaneLib.UI.Chat;
using Quorrel.Content.Chat;

namespace Quorrel.Workbench;

/// <summary>
/// The older group chat: folded to its bar over the older match that holds it, and over the lobby open with a conversation, with its
/// stickers and its players, and switched off.
/// </summary>
internal sealed class ChatWidgetPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("chat-group-chat-hidden", Folded) { Launches = true, SettleSeconds = 2 },
        new("chat-group-chat-open", game => Group(game, open: true)) { Launches = true, SettleSeconds = 2 },
        new("chat-group-chat-stickers", game => Group(game, open: true).ForceStickersButtonPress()) { Launches = true, SettleSeconds = 4 },
        new("chat-group-chat-players", Players) { Launches = true, SettleSeconds = 2 },
        new("chat-group-chat-disabled", Disabled) { Launches = true, SettleSeconds = 2 },
        new("chat-rolling-chat-rolled", game => Rolling(game, unroll: false)) { Launches = true, SettleSeconds = 2 },
        new("chat-rolling-chat-unrolled", game => Rolling(game, unroll: true)) { Launches = true, SettleSeconds = 3 },
        new("chat-group-chat-settings", game => Settings(game, null)) { Launches = true, SettleSeconds = 2 },
        new("chat-group-chat-settings-size", game => Settings(game, ChatSettingsPanel.TextSizeKey)) { Launches = true, SettleSeconds = 2 },
        new("chat-group-chat-settings-colour", game => Settings(game, ChatSettingsPanel.TextColorKey)) { Launches = true, SettleSeconds = 3 },
        new("chat-group-chat-settings-language", game => Settings(game, ChatSettingsPanel.LanguageKey)) { Launches = true, SettleSeconds = 2 },
        new("chat-match-group-chat", InMatch) { Launches = true, SettleSeconds = 2 },
        new("chat-match-group-chat-empty", OpenInMatch) { Launches = true, SettleSeconds = 2 },
        new("chat-match-group-chat-unread", Unread) { Launches = true, SettleSeconds = 2 },
        new("chat-match-group-chat-settings-language", game => MatchSettings(game, fullScreen: false)) { Launches = true, SettleSeconds = 2 },
        new("chat-match-group-chat-fullscreen-settings-language", game => MatchSettings(game, fullScreen: true)) { Launches = true, SettleSeconds = 2 },
        new("chat-match-group-chat-settings-every-colour", EveryColour) { Launches = true, SettleSeconds = 3 },
        new("chat-match-group-chat-quick-messages", game =>
        {
            OpenInMatch(game);
            game.Tap("InstantMessagesButton");
        }) { Launches = true, SettleSeconds = 2 },
        new("chat-match-group-chat-stickers", game =>
        {
            OpenInMatch(game);
            game.Tap("StickersButton");
        }) { Launches = true, SettleSeconds = 4 },
    ];

    // The settings menu open over the chat, and beside it the choices of one of its entries.
    private static void Settings(Game game, string? entry)
    {
        var chat = Group(game, open: true);
        chat.ForceSettingsButtonPress();
        game.Run(0.5);
        if (entry is not null)
        {
            var button = chat.settingsPanel!.GetComponent<ChatSettingsPanel>()!.Entries[entry].GetComponent<Button>()!;
            button.OnTouched!(button);
        }
    }

    // The languages beside the settings of the older match's chat, as its gear and then Language open them, over the match or with
    // the chat made full screen first.
    private static void MatchSettings(Game game, bool fullScreen)
    {
        InMatch(game);
        if (fullScreen)
        {
            TapWhenReady(game, "SettingsButton");
            TapWhenReady(game, ChatSettingsPanel.EntryName(ChatSettingsPanel.FullscreenKey));
        }

        TapWhenReady(game, "SettingsButton");
        TapWhenReady(game, ChatSettingsPanel.EntryName(ChatSettingsPanel.LanguageKey));
    }

    // The longest list of the chat's settings: the colours of a player who owns every one the store sells, after the free one and
    // before the way to more.
    private static void EveryColour(Game game)
    {
        InMatch(game);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        foreach (var colour in Quorrel.Backend.Inventory.ItemCatalogue.ChatColours)
            game.Backend.Get<Quorrel.Backend.Inventory.PlayerInventory>().Grant(id, colour);
        TapWhenReady(game, "SettingsButton");
        TapWhenReady(game, ChatSettingsPanel.EntryName(ChatSettingsPanel.TextColorKey));
        game.RunUntil(() => game.IsShown("Choice7"));
    }

    private static void TapWhenReady(Game game, string name)
    {
        game.RunUntil(() => game.IsTappable(name));
        game.Run(0.3);
        game.Tap(name);
        game.Run(1);
    }

    // The room's chat brought up over the older match by its corner button, with a few lines of the table.
    private static void InMatch(Game game)
    {
        OpenInMatch(game);
        var manager = ActiveContainer.Get<IChatMessageManager>();
        foreach (var item in Conversation(GameClient.Current!.GetPlayerKorvaneId()).Take(3))
        {
            manager.OnReceivedChatMessage(item);
            game.Run(1);
        }
    }

    // The player's own line at a table where nobody else reads the chat in his language, and the game's word that tells him so.
    private static void Unread(Game game)
    {
        OpenInMatch(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        ActiveContainer.Get<IChatMessageManager>().OnReceivedChatMessage(
            Line(me, GameClient.Current!.GetPlayerNickName(), Samples.Quick("Hello"), "#1B1440", "#D6FADC"));
        game.Run(1);
        var theirs = ChatSettings.ChatLocale == "ar" ? "en" : "ar";
        string Language(string code) => Locales.Get($"Locales.Lang.{code.ToUpperInvariant()}");
        ActiveContainer.Get<IChatMessageManager>().OnReceivedChatMessage(ChatMessageItemFactory.CreateSystem(new GenericSystemMessage(
            "", 0, Locales.Get("chat.message.unread", Language(ChatSettings.ChatLocale), Language(theirs)), "", "", "system_special",
            Color.White, Color.White, Color.White, null, 0)));
        game.Run(1);
    }

    // The older match's chat, opened before anybody has written in it.
    private static void OpenInMatch(Game game)
    {
        LegacyMatchPages.Play(game);
        game.Tap("ButtonChat");
        game.Run(1);
    }

    // The oldest chat on the older lobby that holds it: the latest line beside the menu tile, or rolled down over the screen with the
    // lines before.
    private static void Rolling(Game game, bool unroll)
    {
        LegacyLobbyPages.Arrive(game);
        var chat = SceneObject.FindFirst<WidgetChat>()!;
        game.Run(2);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        var (first, second) = (Samples.Line(0), Samples.Line(1));
        foreach (var (sender, name, text) in new[]
                 {
                     (first.Id, first.Nickname, first.Text), (me, GameClient.Current!.GetPlayerNickName(), Samples.Quick("Hello")), (0L, "", Samples.Tip),
                     (second.Id, second.Nickname, second.Text),
                 })
        {
            chat.AddNewMessage(new LoggedChatMessage
            {
                Message = text, SenderName = name, SenderID = sender, Locale = Locales.LocaleCode, Device = DeviceType.Unsupported,
                Type = sender == 0 ? ChatMessageType.SystemMessage : ChatMessageType.UserMessage, TextColor = Color.FromRgb(0x1B1440), URL = "",
            });
            game.Run(30);
        }

        if (unroll)
        {
            chat.RequestToggleFullChat();
            game.Run(30);
        }
    }

    // The room's chat brought up over the older match, where the game holds it, and folded by its own button down to its bar with the
    // latest line.
    private static void Folded(Game game)
    {
        InMatch(game);
        game.Tap("ChatHideButton");
        game.Run(1);
    }

    private static GroupChatWidgetManager Group(Game game, bool open)
    {
        game.SignInAsGuest();
        var chat = PackagedResources.Load<Template>(GroupChatTemplate.Path)!.Instantiate().GetComponent<GroupChatWidgetManager>()!;
        game.Run(2);
        if (open)
            chat.OpenChatDirectly();
        var manager = ActiveContainer.Get<IChatMessageManager>();
        foreach (var item in Conversation(GameClient.Current!.GetPlayerKorvaneId()))
        {
            manager.OnReceivedChatMessage(item);
            game.Run(1);
        }

        return chat;
    }

    private static void Players(Game game)
    {
        var chat = Group(game, open: true);
        var provider = chat.UserListProvider;
        foreach (var (id, name, friend) in new[] { (201L, "Ana", true), (202L, "Bruno", true), (203L, "Carla", false), (204L, "Dario", false) })
            provider.Add(new ChatUserItem(id, name, friend, -1));
        chat.userList!.SceneObject.SetActive(true);
        chat.userList.SetData(provider);
        provider.NotifyChanged();
    }

    private static void Disabled(Game game)
    {
        game.SignInAsGuest();
        GameClient.Current!.IsChatEnabled = false;
        var chat = PackagedResources.Load<Template>(GroupChatTemplate.Path)!.Instantiate().GetComponent<GroupChatWidgetManager>()!;
        game.Run(2);
        chat.OpenChatDirectly();
    }

    // A few minutes of the lobby's chat: the rooms' regulars, the guest's own quick lines and an announcement of a prize.
    private static IEnumerable<IChatMessageItem> Conversation(long me)
    {
        var (first, second, winner) = (Samples.Line(0), Samples.Line(1), Samples.Line(2));
        yield return Line(first.Id, first.Nickname, first.Text, "#1B1440", "#DCEFFF");
        yield return Line(me, GameClient.Current!.GetPlayerNickName(), Samples.Quick("Hello"), "#1B1440", "#D6FADC");
        yield return Line(second.Id, second.Nickname, second.Text, "#1B1440", "#FFEBCF");
        var jackpot = Locales.Get("Minigames.Slots.Jackpot");
        yield return ChatMessageItemFactory.CreateSystem(new WinnerSystemDataMessage(winner.Nickname, winner.Id, jackpot, "", "crown",
            "system_other", Color.FromRgb(0xFFF6E3), Color.FromRgb(0x1B1440), Color.FromRgb(0xCC6410), "es", winner.Id,
            Samples.Coins(5_000), false, jackpot));
        yield return Line(me, GameClient.Current!.GetPlayerNickName(), Samples.Quick("WellPlayed"), "#1B1440", "#D6FADC");
    }

    private static ChatMessageItemUser Line(long sender, string name, string text, string ink, string bubble) =>
        ChatMessageItemFactory.Create<ChatMessageItemUser>(new Hashtable
        {
            ["senderId"] = sender, ["receiverId"] = 0L, ["message"] = text, ["senderName"] = name, ["timeStamp"] = 1000L, ["receivedTime"] = 1000L + text.Length,
            ["locale"] = ChatSettings.ChatLocale,
            ["meta"] = new Hashtable { ["type"] = nameof(MessageType.User), ["color_text"] = ink, ["color_bg"] = bubble },
        })!;
}
