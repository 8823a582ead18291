using KorvaneLib;
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.Chat.Legacy;

/// <summary>
/// The private chat's popup: a night sheet with a back button, the list of the player's conversations and, once one is touched, the
/// conversation itself with the other player's name above it.
/// </summary>
internal static class PrivateChatTemplates
{
    public const string RowPath = "Templates/Chats/ChatConversationPooledElement";

    private const float SheetWidth = 1060;
    private const float SheetHeight = 1840;
    private const float SheetY = -20;
    private const float HeaderY = 780;
    private const float RowWidth = 980;
    private const float RowHeight = 170;
    private const float ListHeight = 1500;
    private const int RowOrder = 6;

    public static void Register()
    {
        PackagedResources.RegisterTemplate(RowPath, BuildRow);
        SystemPopupTemplates.Register<PopupPrivateChat>(BuildPopup);
    }

    public static SceneObject BuildPopup()
    {
        var sheet = ChatArt.Slice("Sheet", "bubble", SheetWidth, SheetHeight, 1);
        sheet.Color = Palette.Night;
        sheet.Transform.LocalPosition = new Vector3(0, SheetY, 0);
        // The way back stands where a line starts: the left, and the right in a language read from the right.
        var back = LegacyKit.CloseButton("ButtonBack").At((Kit.RightToLeft ? 1 : -1) * (SheetWidth / 2 - 90), HeaderY - SheetY);
        var title = LegacyKit.Label("LabelTitle", "Chat.Legacy.PrivateChats", TextStyle.Title, Color.White, Palette.Night, order: 4)
            .At(0, HeaderY - SheetY);
        sheet.SceneObject.AddChild(back.SceneObject);
        sheet.SceneObject.AddChild(title.SceneObject);

        var conversations = Conversations(out var chat);
        var root = SystemPopupTemplates.Root<PopupPrivateChat>(sheet.SceneObject);
        root.AddChild(chat.SceneObject);
        root.AddChild(conversations.SceneObject);
        root.GetComponent<PopupPrivateChat>()!.backButton = back;
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = "Game popups";
        return root;
    }

    private static PrivateChatConversationsWidgetManager Conversations(out PrivateChatWidgetManager chat)
    {
        chat = GroupChatTemplate.BuildPrivate();
        var header = LegacyKit.Text("HeaderName", TextStyle.Title, Palette.Gold, Palette.Night, order: 4).At(0, HeaderY - 110);
        chat.Transform.Find("Content")!.SceneObject.AddChild(header.SceneObject);

        // The message list draws its messages as high as its own clear mark, so that they too come over the sheet.
        chat.GetComponentInChildren<ChatMessagePooledList>(includeInactive: true)!.SceneObject
            .Add(new ToolkitSlicedSprite(ChatArt.Sprites, "white") { Dimensions = new Vector2(1), Color = Color.Clear, SortingOrder = 0 });

        // Over the sheet, which the chat's own panels would otherwise sit under.
        foreach (var renderer in chat.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += 2;
        chat.headerNameLabel = header;

        var root = new SceneObject("PrivateChatConversations");
        var listObject = new SceneObject("ConversationsList");
        listObject.Transform.LocalPosition = new Vector3(0, -80, 0);
        var view = listObject.AddChild("View");
        view.Add(new ToolkitSlicedSprite(ChatArt.Sprites, "white") { Dimensions = new Vector2(RowWidth, ListHeight), Color = Color.Clear });
        var content = listObject.AddChild("Content");
        content.Transform.LocalPosition = new Vector3(0, ListHeight / 2, 0);
        var list = listObject.Add(new ChatConversationPooledList
        {
            ViewRect = view.Add<AnchorTransform>(),
            // A few conversations start at the top of the sheet, under its title, rather than in its middle.
            ContentRect = content.Add(new AnchorTransform { Pivot = new Vector2(0.5f, 1) }),
            Padding = new Vector2(0, 16),
            PropagateTouch = true,
        });
        root.AddChild(listObject);

        // With no conversation the sheet shows the chat's picture over its line, as the game's other empty lists do.
        var empty = new SceneObject("NoConversations");
        var label = LegacyKit.Label("LabelNoConversations", ChatConversationPooledElement.NO_CONVERSATIONS_KEY, TextStyle.Label, Palette.Soft, order: 4);
        label.WrapWidth = RowWidth - 120;
        label.Transform.LocalPosition = new Vector3(0, -60, 0);
        var icon = LegacyKit.Icon("Icon", "chat", 180, order: 4);
        icon.Color = Palette.Soft;
        icon.Transform.LocalPosition = new Vector3(0, 80, 0);
        empty.AddChild(icon.SceneObject);
        empty.AddChild(label.SceneObject);
        empty.SetActive(false);
        root.AddChild(empty);
        root.Add(new PrivateChatConversationsWidgetManager
        {
            chatWidgetManager = chat, conversationsList = list, emptyLabel = empty, PropagateTouch = true, UseMaxBounds = true,
        });
        return root.GetComponent<PrivateChatConversationsWidgetManager>()!;
    }

    /// <summary>A conversation: the face, the name with a star for a friend, the last message and its day, on a violet bubble.</summary>
    public static SceneObject BuildRow()
    {
        var row = ChatArt.Slice("ChatConversationPooledElement", "bubble", RowWidth, RowHeight, RowOrder);
        row.Color = Palette.Violet;
        var remote = LegacyKit.Avatar("Avatar", 120, order: RowOrder + 1).At(-RowWidth / 2 + 100, 0);
        var avatar = remote.Transform;
        var name = LegacyKit.Text("LabelUserName", TextStyle.Label, Color.White, order: RowOrder + 2).At(-RowWidth / 2 + 190, 34);
        name.Anchor = AnchorPoint.MiddleLeft;
        var friend = ChatArt.Slice("FriendIcon", "star", 48, 48, RowOrder + 2).At(RowWidth / 2 - 60, 34);
        var message = LegacyKit.Text("LabelConversation", TextStyle.Body with { Size = 34 }, Palette.Soft, order: RowOrder + 2)
            .At(-RowWidth / 2 + 190, -34);
        message.Anchor = AnchorPoint.MiddleLeft;
        (message.Layout.Wrap, message.Layout.AutoSize, message.Layout.MinFontSize) = (false, true, TextStyle.Caption.Size);
        message.WrapWidth = RowWidth - 260;
        var date = LegacyKit.Text("LabelDate", TextStyle.Caption, Palette.Soft, order: RowOrder + 2).At(RowWidth / 2 - 100, 34);
        date.Anchor = AnchorPoint.MiddleRight;
        var badge = LegacyKit.Slab("NotificationContainer", Tone.Danger, 60, 60, order: RowOrder + 3).At(-RowWidth / 2 + 150, 50);
        var count = LegacyKit.Text("LabelNotification", TextStyle.Caption, Color.White, order: RowOrder + 4);
        badge.SceneObject.AddChild(count.SceneObject);
        badge.SceneObject.SetActive(false);
        foreach (var child in new Component[] { avatar, name, friend, message, date, badge })
            row.SceneObject.AddChild(child.SceneObject);
        var button = row.SceneObject.Add(new LegacyButton { ScaleOnTouch = false });
        row.SceneObject.Add(new ChatConversationPooledElement
        {
            avatar = remote, userName = name, conversation = message, date = date, notificationContainer = badge.SceneObject,
            notificationText = count, friendIcon = friend, button = button,
        });
        foreach (var renderer in row.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = "Game popups";
        return LegacyKit.Mirrored(row.SceneObject);
    }
}
