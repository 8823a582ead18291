/*
 * Brings the chat's screens, old and new, to the states their pictures show. The two quick chat
 * pages run on an empty stage, where Prepare supplies the services, camera, backdrop and chat
 * settings; the others launch the game and go through a guest's lobby or, for the older quick
 * chat, an older match. Most steps wait for a state with RunUntil, because tabs, rooms and lists
 * fill some time after the tap that opens them. Private conversations are handed straight to the
 * message manager, and stickers are drawn from local files.
 */
using System.Collections;
using Quorrel.Backend.Storage;
using Quorrel.Chat;
using Quorrel.Content;
using Quorrel.Content.Chat;
using Quorrel.UI;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;
using Quorrel.Presentation.Ui.Popups.ChatRoom;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Quorrel.Presentation.Ui.Scroll.Chat.LobbyRoomComponents;
using Quorrel.Presentation.UI.LobbyChat;

namespace Quorrel.Workbench;

/// <summary>The match's quick chat: the chooser open over the board, and the bubbles that a text and a sticker make.</summary>
internal sealed class ChatPages : IGalleryPages
{
    private const string StickerFolder = "Chat/Cdn/stickers/";

    public IEnumerable<GalleryPage> Pages =>
    [
        new("chat-quick-chat-open", Open) { SettleSeconds = 1 },
        new("chat-quick-chat-bubbles", Bubbles) { SettleSeconds = 1 },
        new("chat-lobby-tab", game =>
        {
            OpenSocialTab(game);
            game.RunUntil(() => Find<LobbyChatRoomTab>()?.IsLive == true, 30);
        }) { Launches = true, SettleSeconds = 2 },
        new("chat-room-list", game =>
        {
            OpenSocialTab(game);
            game.Tap("ChatRoomsTab");
            game.RunUntil(() => Find<ChatLobbyScrollViewController>()?.Data.Count > 0, 30);
        }) { Launches = true, SettleSeconds = 3 },
        new("chat-room-popup", game =>
        {
            OpenRoom(game);
            // The wait covers three things at once: the popup being there, its room being set and
            // the join being done. While either of the first two is null the comparison is simply
            // false. The message is sent only after that, as a member of the room.
            game.RunUntil(() => Find<ChatRoomPopup>()?.Room?.JoinStatus == ZrChatRoom.UserStatus.Joined, 30);
            game.Await(Find<ChatRoomPopup>()!.Room!.SendMessage(Samples.Quick("Hello")));
        }) { Launches = true, SettleSeconds = 3 },
        new("chat-room-users", game =>
        {
            OpenRoom(game);
            game.RunUntil(() => Find<ChatRoomPopup>()?.Room?.JoinStatus == ZrChatRoom.UserStatus.Joined, 30);
            game.Tap("ChatRoomPopup/UsersButton");
        }) { Launches = true, SettleSeconds = 2 },
        new("chat-legacy-rules", game => OpenOlderPopup<PopupRules>(game, popup => popup.Init())) { Launches = true, SettleSeconds = 2 },
        new("chat-legacy-report", game =>
        {
            // Arriving here first means that OpenOlderPopup finds the lobby already up and does
            // not arrive again, so the chat lines are queued in the lobby before the popup opens.
            LobbyPages.ArriveAsGuest(game);
            AddRecentChat();
            OpenOlderPopup<PopupReportChat>(game, popup => popup.Init(null));
        }) { Launches = true, SettleSeconds = 2 },
        new("chat-legacy-quick-chat", LegacyQuickChat) { Launches = true, SettleSeconds = 1.2 },
        new("chat-legacy-quick-chat-stickers", game =>
        {
            // The sheet up, then the stickers' tab tapped where it stands.
            LegacyQuickChat(game);
            var panel = SceneObject.FindFirst<InstantChatPanelWidget>()!;
            game.RunUntil(() => panel.panelVisible);
            // The tap below aims at the tab's position at that moment, so the sheet gets another
            // second to come to rest.
            game.Run(1);
            game.TapWorld(panel.Packs[1].Transform.Position);
            // The item count alone would not do: LegacyQuickChat has already waited for the first
            // pack's items, so the selected pack must have changed too.
            game.RunUntil(() => panel.SelectedPack == panel.Packs[1] && panel.Items.Count > 0);
        }) { Launches = true, SettleSeconds = 1.2 },
        new("chat-private-empty", game => OpenPrivateChat(game, seeded: false)) { Launches = true, SettleSeconds = 2 },
        new("chat-private-conversations", game => OpenPrivateChat(game, seeded: true)) { Launches = true, SettleSeconds = 3 },
        new("chat-private-chat", game =>
        {
            var conversations = OpenPrivateChat(game, seeded: true);
            game.Run(30);
            // The lines handed over below are to and from 201, Ana. She stands second in the
            // samples but has the latest time, and the picture counts on entry 0 being hers.
            conversations.StartPrivateChat(conversations.ConversationProvider[0]!);
            game.Run(10);
            var me = GameClient.Current!.GetPlayerKorvaneId();
            var manager = ActiveContainer.Get<Korvane.SDK.Services.Chat.IChatMessageManager>();
            // The lines run from oldest to newest, 60,000 apart. The last has the text and time of
            // Ana's last message in SampleConversations, so the two should be changed together.
            manager.OnReceivedChatConversationItems(
            [
                PrivateLine(201, me, "Ana", Samples.Quick("WellPlayed"), 1_767_000_000_000),
                PrivateLine(me, 201, GameClient.Current.GetPlayerNickName(), Samples.Quick("Thanks"), 1_767_000_060_000),
                PrivateLine(201, me, "Ana", Samples.Quick("GoodLuck"), 1_767_000_120_000),
            ], backward: false);
        }) { Launches = true, SettleSeconds = 3 },
        new("chat-private-chat-quick-messages", game =>
        {
            var conversations = OpenPrivateChat(game, seeded: true);
            game.Run(30);
            conversations.StartPrivateChat(conversations.ConversationProvider[0]!);
            game.Run(10);
            game.Tap("PopupPrivateChat/InstantMessagesButton");
        }) { Launches = true, SettleSeconds = 2 },
    ];

    // The private chat popup as the options menu opens it, over a guest's lobby, with the conversations a player might have.
    private static PrivateChatConversationsWidgetManager OpenPrivateChat(Game game, bool seeded)
    {
        OpenOlderPopup<PopupPrivateChat>(game, _ => { });
        var conversations = Find<PrivateChatConversationsWidgetManager>()!;
        // A minute of game time passes whether or not samples follow, so they reach a popup that
        // is already open, and the empty page shows it after the same wait.
        game.Run(60);
        if (seeded)
            SampleConversations();
        return conversations;
    }

    /// <summary>The conversations a player might have, as the server lists them.</summary>
    internal static void SampleConversations()
    {
        (long Id, string Name, string? Last, long At)[] chats =
        [
            (202, "Bruno", Samples.Quick("Thanks"), 1_766_900_000_000),
            (201, "Ana", Samples.Quick("GoodLuck"), 1_767_000_120_000),
            (203, "Carla", Samples.Quick("WellPlayed"), 1_766_000_000_000),
        ];
        // Each sample is put into the shape of a server's answer and read back through
        // ChatConversation. A chat whose Last is null would carry a null lastMessage rather than
        // an object with an empty message.
        var items = chats.Select(Korvane.SDK.Services.Chat.IChatConversationItem (chat) => new ChatConversationItem(new ChatConversation(new WireObject
        {
            ["timestamp"] = chat.At,
            ["withUser"] = new WireObject { ["id"] = chat.Id, ["nickname"] = chat.Name },
            ["lastMessage"] = chat.Last is null ? null : new WireObject { ["message"] = chat.Last },
        }))).ToList();
        ActiveContainer.Get<Korvane.SDK.Services.Chat.IChatMessageManager>().OnReceivedChatConversation(items);
    }

    /// <summary>
    /// The bubble's colour depends on whether the sender is the signed-in player, so this needs a
    /// current GameClient and can only be called after the login.
    /// </summary>
    private static IChatMessageItem PrivateLine(long sender, long receiver, string name, string text, long at) =>
        ChatMessageItemFactory.Create<ChatMessageItemUser>(new Hashtable
        {
            ["senderId"] = sender, ["receiverId"] = receiver, ["message"] = text, ["senderName"] = name, ["timeStamp"] = at, ["receivedTime"] = at,
            ["locale"] = ChatSettings.ChatLocale,
            ["meta"] = new Hashtable { ["type"] = "User", ["color_text"] = "#1B1440", ["color_bg"] = sender == GameClient.Current!.GetPlayerKorvaneId() ? "#D6FADC" : "#DCEFFF" },
        })!;

    // The older quick chat where the game mounts it, in the older match: open on its first pack over the board.
    private static void LegacyQuickChat(Game game)
    {
        LegacyMatchPages.Play(game);
        game.Tap("ButtonInstantChat");
        var panel = SceneObject.FindFirst<InstantChatPanelWidget>()!;
        game.RunUntil(() => panel.Items.Count > 0);
    }

    private static void OpenOlderPopup<T>(Game game, Action<T> fill) where T : Popup
    {
        // A page that has already arrived in the lobby, to prepare something there, is not taken
        // to it a second time.
        if (GameController.GetCurrentScene() is not LobbyScene)
            LobbyPages.ArriveAsGuest(game);
        var opened = false;
        ((Scene)GameController.GetCurrentScene()!).OpenPopup<T>(popup =>
        {
            fill(popup);
            opened = true;
        });
        // The flag is set after fill returns, so the wait ends with the popup filled. It does not
        // wait for an opening animation, which is left to the page's settling time.
        game.RunUntil(() => opened);
    }

    // The lobby's rolling chat as a player would have it after a few lines.
    private static void AddRecentChat()
    {
        // The lines go straight into the queue of a widget made for them, so no room or backend
        // takes part.
        var chat = new SceneObject("WidgetChat").Add(new WidgetChat());
        foreach (var (id, name, text) in Enumerable.Range(0, 3).Select(Samples.Line))
            chat.queuedMessages.Enqueue(new LoggedChatMessage { SenderName = name, SenderID = id, Message = text });
    }

    /// <summary>
    /// Gives null when nothing is found, which lets the waits poll with ?. until a view turns up.
    /// It does not ask whether the object is active, so a hidden view counts as found.
    /// </summary>
    private static T? Find<T>() where T : class => SceneObject.All().Select(item => item.GetComponent<T>()).FirstOrDefault(found => found != null);

    private static void OpenSocialTab(Game game)
    {
        LobbyPages.ArriveAsGuest(game);

        // The tab shows what the lobby has kept of its room, which is all there once the join is told.
        var lobby = ActiveContainer.Get<Quorrel.Domain.Chat.ILobbyChatService>();
        // While History is null the comparison with true is false, so the wait goes on instead of
        // failing.
        game.RunUntil(() => lobby.History?.Any(entry => entry.Type == Quorrel.Domain.Chat.LocalHistoryEntry.EntryType.JoinAttempt) == true, 30);
        game.Tap("SocialTab");
    }

    private static void OpenRoom(Game game)
    {
        OpenSocialTab(game);
        game.Tap("ChatRoomsTab");
        game.RunUntil(() => Find<ChatLobbyScrollViewController>()?.Data.Count > 1, 30);
        // The list's data can be there before its cards are, so ten steps pass before the search,
        // in which First throws if no active card belongs to the room "tables".
        game.Step(10);
        var card = SceneObject.All().Select(item => item.GetComponent<ChatRoomItem>())
            .First(item => item != null && item.SceneObject.ActiveInHierarchy && item.RoomData?.Id == "tables")!;
        // The card's own method opens the room, so it does not matter where on the screen the card
        // lies.
        card.OpenChatRoomPopup();
    }

    private static void Open(Game game)
    {
        Prepare(game);
        var quickChat = PackagedResources.Load<Template>(QuickChatTemplates.QuickChatPath)!.Instantiate();
        quickChat.GetComponent<ChatButtons>()!.OpenInstantChat();
        // Inactive emojis are included so that those on a hidden part of the panel get a sticker
        // too.
        var emojis = quickChat.GetComponentsInChildren<InstantEmoji>(includeInactive: true).ToList();
        for (var i = 0; i < emojis.Count; i++)
        {
            // The names repeat when there are more emojis than stickers: the seventh, at i = 6, is
            // "smile" again.
            DrawSticker(emojis[i].remoteImage!, StickerNames[i % StickerNames.Length]);
        }
    }

    private static void Bubbles(Game game)
    {
        Prepare(game);
        var screen = PackagedResources.Load<Template>(QuickChatTemplates.QuickChatPath)!.Instantiate();
        // Both bubbles are made as children of the quick chat's screen, so the positions set below
        // are relative to it.
        var text = PackagedResources.Load<Template>(QuickChatTemplates.TextBubblePath)!.Instantiate(screen.Transform);
        text.Transform.LocalPosition = new Vector3(-200, 420, 0);
        text.GetComponent<ChatBubble>()!.Show(Locales.Get("Chat.Quick.GoodLuck"));

        var sticker = PackagedResources.Load<Template>(QuickChatTemplates.StickerBubblePath)!.Instantiate(screen.Transform);
        sticker.Transform.LocalPosition = new Vector3(250, -80, 0);
        // The sticker is drawn before its bubble is switched on and its show sequence started, so
        // the bubble never appears without it.
        DrawSticker(sticker.GetComponentInChildren<RemoteImage>()!, "heart");
        sticker.SetActive(true);
        sticker.GetComponent<ChatBubble>()!.showSubsequence!.Execute();
    }

    private static void Prepare(Game game)
    {
        game.StartServices();
        // The result is dropped: the call is made for what resolving the manager does, ahead of
        // the settings written below.
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
        // Names under .invalid never resolve, so the addresses in these settings lead nowhere. A
        // missing key on the way down to "chat" would end the page here with a null reference.
        var chat = Catalogue.ReadText("Chat/global-properties.json").Replace("{host}", "http://gallery.invalid", StringComparison.Ordinal)
            .FromJSONString()!.GetHash("game")!.GetHash("configuration")!.GetHash("chat");
        DefaultGameServerSettings.Configuration.Chat.FromHash(chat, dataOnly: true);
    }

    // The gallery has no CDN: the stickers that the backend would serve are drawn here.
    private static void DrawSticker(RemoteImage image, string name)
    {
        // A name needs only to contain a known sticker's, so "big-heart" gives "heart"; the first
        // match in the order of StickerNames wins, and a name with no match becomes "smile".
        var sticker = StickerNames.FirstOrDefault(name.Contains) ?? "smile";
        var drawn = RectTransform.Create("Drawn", (RectTransform)image.Transform);
        drawn.Stretch();
        drawn.SceneObject.Add(new UI.Image { Sprite = Sprite.FromSvg(sticker, Catalogue.ReadText($"{StickerFolder}{sticker}.svg")) });
        // The drawing is a child stretched over the image, so clearing the image's own colour
        // hides the picture beneath and leaves the drawing visible.
        image.Color = Color.Clear;
    }

    /// <summary>
    /// Each name needs an SVG of that name in StickerFolder. The order is also the order in which
    /// Open deals the stickers out.
    /// </summary>
    private static readonly string[] StickerNames = ["smile", "laugh", "wow", "heart", "crown", "dice"];
}
