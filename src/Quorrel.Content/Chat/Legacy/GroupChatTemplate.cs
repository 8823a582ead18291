using KorvaneLib;
using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.Chat;

/// <summary>
/// The lobby's older group chat: the messages on a night panel over the text bar, whose buttons open the quick messages, the
/// stickers and the players in the room. Hidden, only the bar shows, with the last message in it.
/// </summary>
internal static class GroupChatTemplate
{
    public const string Path = "Templates/Chat/GroupChatWidget";

    private const float Width = 1040;
    private const float BarY = -850;
    private const float BarHeight = 150;

    // How far the open panel's joint reaches below the bar's foot, and how tall it is from there to the panel's own foot.
    private const float JointDrop = 36;
    private const float JointHeight = BarHeight + JointDrop + 15 + 40;
    // The messages stand over the lower half of the screen, just above the bar, and leave the board's upper half and the rival's
    // seat in sight.
    private const float ListHeight = 800;
    // A private conversation has the popup to itself: its messages reach up to just under the other player's name.
    private const float PrivateListHeight = 1300;
    private const int PanelOrder = 20;
    private const float FadeHeight = 96;
    // Above every part of a message, below the panel's buttons.
    private const int FadeOrder = 9;
    private const float FieldWidth = 430;
    // The stickers' picker rises from the bar on the bar's right half, to this height over its middle.
    private const float StickerPanelRise = 400;
    private const float StickerPanelHeight = 420;

    private static float FieldX => X(-55);

    /// <summary>A place across the bar, mirrored where the player's language reads from the right.</summary>
    private static float X(float x) => Kit.RightToLeft ? -x : x;

    public static SceneObject Build() => Build<GroupChatWidgetManager>("GroupChatWidget", users: true, ListHeight);

    /// <summary>The chat of one private conversation: the same panel and bar, without the players in the room.</summary>
    public static PrivateChatWidgetManager BuildPrivate() =>
        Build<PrivateChatWidgetManager>("PrivateChatWidget", users: false, PrivateListHeight).GetComponent<PrivateChatWidgetManager>()!;

    /// <summary>Where a panel of messages of the given height has its middle: its foot just above the bar.</summary>
    private static float ListY(float height) => BarY + (BarHeight / 2) + 15 + (height / 2);

    private static SceneObject Build<T>(string name, bool users, float listHeight) where T : KorvaneLib.ChatWidgetManager, new()
    {
        var root = new SceneObject(name);
        // The chat draws over the screen's canvas parts, such as the match's own player box, so a tap on it is the chat's.
        root.Add(new ChatWidgetContainer { IgnoreCanvasInput = true });

        // The private chat shows and hides all it holds at once, through the one child that holds it.
        var host = users ? root : root.AddChild("Content");

        var list = MessageList(listHeight, out var listContainer, out var viewBackground, out var view, out var scrollToLast);

        // The open chat dims the screen behind it, as every panel does. The dim comes before the panel, so that it draws under it,
        // and shows while the panel does.
        var dim = LegacyKit.OverlayDim();
        dim.SceneObject.SetActive(false);
        host.AddChild(dim.SceneObject);
        listContainer.Add(new ShowsWith(dim.SceneObject));
        host.AddChild(listContainer);
        var disabled = DisabledConversation(ListY(listHeight), FieldWidth, out var disabledSprite);
        host.AddChild(disabled);
        var empty = EmptyNote(listHeight);
        listContainer.AddChild(empty);
        listContainer.Add(new ShowsWhileNoLines(empty, list, disabled));

        var bar = new SceneObject("TextBar");
        bar.Transform.LocalPosition = new Vector3(0, BarY, 0);
        bar.Add(new ChatTextbarWidget { PropagateTouch = true, UseMaxBounds = true, ContainsEvenIfNotVisible = true });
        var border = ChatArt.Slice("BackgroundBorderInputText", "bubble", Width + 20, BarHeight + 20, 1);
        border.Color = Palette.Night;
        var background = ChatArt.Slice("BackgroundInputText", "bubble", Width, BarHeight, 2);
        background.Color = Palette.Violet;
        var expanded = ChatArt.Icon("SpriteBackgroundExpandedInputText", "white", 4, 1);
        expanded.Color = Palette.Night;
        var field = LegacyKit.TextField("TextFieldContainer", "Chat.Legacy.Placeholder", width: FieldWidth).At(FieldX, 0);
        var input = new SceneObject("InputContainer");
        var buttons = new SceneObject("ButtonGroupInputText");
        buttons.Transform.LocalPosition = new Vector3(X(455), 0, 0);
        var show = IconButton("ChatShowButton", "chat", Tone.Go).At(0, 0);
        var hide = IconButton("ChatHideButton", "down", Tone.Neutral).At(0, 0);
        // While the keyboard is up the button that puts it away stands beside the one that sends, where the players' button is
        // otherwise: on one spot the upper of the two took every tap meant for the other.
        var hideKeyboard = IconButton("ChatHideKeyboardButton", "down", Tone.Neutral).At(X(-110), 0);
        var send = IconButton("ChatSendButton", "send", Tone.Go).At(0, 0);
        if (!users)
        {
            // A conversation keeps its close button at the end while the keyboard is up and has no button for the keyboard alone,
            // so its send button takes the place beside it.
            send.At(X(-110), 0);
            hideKeyboard.SceneObject.SetActive(false);
        }

        // A tap on it is one outside the field, which gives the keys up at once and with them hides this button: the line goes as
        // the press ends rather than once the button has sprung back, which a hidden button never does.
        send.TouchOnFinished = false;
        var stickers = IconButton("StickersButton", "sticker", Tone.Reward).At(X(-220), 0);
        var usersButton = users ? IconButton("UsersButton", "users", Tone.Info).At(X(345), 0) : null;
        var instant = IconButton("InstantMessagesButton", "instant", Tone.Info).At(X(-450), 0);
        var settings = IconButton("SettingsButton", "settings", Tone.Neutral).At(X(-335), 0);
        foreach (var child in new Component[] { show, hide, hideKeyboard, send, stickers })
            buttons.AddChild(child.SceneObject);
        foreach (var child in new Component?[] { border, background, expanded, field, usersButton, instant, settings })
            if (child is not null)
                bar.AddChild(child.SceneObject);
        bar.AddChild(input);
        bar.AddChild(buttons);
        host.AddChild(bar);
        // A conversation has no players' button: its bar closes up where its send button and its first buttons are away.
        if (!users)
            bar.Add(new BarClosesUp(field, stickers.Transform, send.SceneObject, [instant.SceneObject, settings.SceneObject], 110, Kit.RightToLeft));

        var disabledBar = new SceneObject("DisabledTextBarContainer");
        disabledBar.Transform.LocalPosition = new Vector3(0, BarY, 0);
        var cover = ChatArt.Slice("DisabledBar", "bubble", Width, BarHeight, 8);
        cover.Color = Palette.Dusk;
        disabledBar.AddChild(cover.SceneObject);
        disabledBar.AddChild(LegacyKit.Label("LabelDisabled", "Chat.Legacy.Disabled", TextStyle.Label, Palette.Soft, order: 9).SceneObject);
        disabledBar.SetActive(false);
        host.AddChild(disabledBar);

        // The quick lines stand in two columns, which in one hung out of the sheet over the bar: the room's chat holds the six of the
        // match, a conversation the lobby's four. Their top stays under the empty chat's invitation, as the stickers' does.
        var instantPanel = users ? InstantPanel(700, 520, cols: 2).At(X(-170), BarY + 390) : InstantPanel(700, 400, cols: 2).At(X(-170), BarY + 370);
        var stickerPanel = StickerPanel("StickerPanel", cols: 3, 540, StickerPanelHeight).At(X(250), BarY + StickerPanelRise);
        var stickerPanelWide = StickerPanel("StickerPanelHorizontal", cols: 6, 1000, 240).At(0, BarY + 300);
        var userList = users ? UserList().At(X(270), BarY + 520) : null;
        var (settingsHolder, settingsPanel, settingsSubPanel) = ChatSettingsTemplates.Build(subPanelOffset: X(490));
        settingsHolder.Transform.LocalPosition = new Vector3(X(-240), BarY + 440, 0);
        host.AddChild(settingsHolder);
        foreach (var panel in new Component?[] { instantPanel, stickerPanel, stickerPanelWide, userList })
        {
            if (panel is null)
                continue;
            panel.SceneObject.SetActive(false);
            host.AddChild(panel.SceneObject);
        }

        var manager = root.Add(new T
        {
            messageListContainer = listContainer,
            inputContainer = input,
            textFieldContainer = field.SceneObject,
            textBarContainer = bar.GetComponent<ChatTextbarWidget>(),
            usersPanel = userList?.SceneObject,
            disabledConversationContainer = disabled,
            disabledTextBarContainer = disabledBar,
            BackgroundViewMessages = viewBackground,
            ViewMessages = view,
            BackgroundInputText = background.SceneObject,
            BackgroundBorderInputText = border.SceneObject,
            ButtonGroupInputText = buttons,
            messageList = list,
            disabledConversationSprite = disabledSprite,
            spriteBackgroundExpandedInputText = expanded,
            textBarMessageTemplate = new Template("TextBarMessage", ChatMessageElementTemplate.BuildTextBar),
            instantMessagePanel = instantPanel,
            settingsPanel = settingsPanel.SceneObject,
            settingsSubPanel = settingsSubPanel.SceneObject,
            settingsButton = settings,
            stickerPanel = stickerPanel,
            stickerPanelHorizontal = stickerPanelWide,
            chatShowButton = show,
            chatHideButton = hide,
            chatHideKeyboardButton = hideKeyboard,
            chatSendButton = send,
            stickersButton = stickers,
            instantMessagesButton = instant,
            usersButton = usersButton,
            scrollToLastButton = scrollToLast,
        });
        stickerPanel.chatWidgetManager = manager;
        settingsPanel.chatWidgetManager = manager;
        stickerPanelWide.chatWidgetManager = manager;
        if (manager is GroupChatWidgetManager group && userList is not null)
        {
            group.userList = userList;
            userList.chatWidget = manager;
            userList.groupChatWidgetManager = group;
        }

        ChatArt.OnLayer(root);
        return root;
    }

    private static ChatMessagePooledList MessageList(float listHeight, out SceneObject container, out SceneObject viewBackground, out SceneObject view, out LegacyButton scrollToLast)
    {
        // The sheet lies under its well, whose colour the top fade takes.
        var sheet = ChatArt.Slice("MessageListContainer", "bubble", Width, listHeight, -1);
        sheet.Color = Palette.Night.WithAlpha(0.94f);
        sheet.Transform.LocalPosition = new Vector3(0, ListY(listHeight), 0);
        container = sheet.SceneObject;
        // The open panel reaches down behind the bar to a step below its foot, so that nothing of the screen it covers, such as the
        // match's own player box, shows in the seam above the bar or round the bar's corners below it.
        var joint = ChatArt.Slice("PanelJoint", "bubble", Width + 40, JointHeight, -1);
        joint.Color = sheet.Color;
        joint.Transform.LocalPosition = new Vector3(0, BarY - (BarHeight / 2) - JointDrop + (JointHeight / 2) - ListY(listHeight), 0);
        container.AddChild(joint.SceneObject);
        var inner = ChatArt.Slice("BackgroundViewMessages", "bubble", Width - 40, listHeight - 40, 0);
        inner.Color = Palette.Dusk;
        viewBackground = inner.SceneObject;
        container.AddChild(viewBackground);
        var viewSprite = ChatArt.Slice("ViewMessages", "white", Width - 60, listHeight - 80, 0);
        viewSprite.Color = Color.Clear;
        view = viewSprite.SceneObject;
        container.AddChild(view);

        var listObject = new SceneObject("MessageList");
        var viewRect = listObject.AddChild("View");
        var viewArea = viewRect.Add(new ToolkitSlicedSprite(ChatArt.Sprites, "white") { Dimensions = new Vector2(Width - 60, listHeight - 80), Color = Color.Clear });
        var content = listObject.AddChild("Content");
        content.Transform.LocalPosition = new Vector3(0, (listHeight - 80) / 2, 0);
        // A message scrolled past either end is cut at the view's edge instead of drawing over the screen around the panel.
        LegacyKit.MaskRegion(listObject, ChatMessageElementTemplate.MaskGroup, new Vector2(Width - 60, listHeight - 80));
        var list = listObject.Add(new ChatMessagePooledList
        {
            ViewRect = viewRect.Add<AnchorTransform>(),
            // A few messages start at the top of the panel, under its edge, rather than in its middle.
            ContentRect = content.Add(new AnchorTransform { Pivot = new Vector2(0.5f, 1) }),
            Padding = new Vector2(0, 24),
            MessageMarginFromViewBounds = KorvaneLib.ChatWidgetManager.MESSAGE_MARGIN_FROM_VIEW_BORDER,
        });
        container.AddChild(listObject);

        // The older lines scroll away under the panel's top: they fade into the well there instead of ending on a hard cut, which
        // read as a line drawn wrong. The fade goes with the well when a switched-off chat hides it.
        var fade = ChatArt.Slice("TopFade", "fade", Width - 60, FadeHeight, FadeOrder, AnchorPoint.UpperCenter).At(0, (listHeight - 80) / 2);
        fade.Color = Palette.Dusk;
        fade.SceneObject.SetActive(false);
        viewBackground.AddChild(fade.SceneObject);
        listObject.Add(new FadesOnceScrolled(fade.SceneObject, viewArea, content.Transform));

        scrollToLast = IconButton("ScrollToLastButton", "down", Tone.Info).At(Width / 2 - 100, -listHeight / 2 + 110);
        var dot = ChatArt.Icon("new", "new", 40, 9).At(40, 40);
        dot.SceneObject.SetActive(false);
        scrollToLast.SceneObject.AddChild(dot.SceneObject);
        container.AddChild(scrollToLast.SceneObject);
        return list;
    }

    private static SceneObject DisabledConversation(float y, float fieldWidth, out ToolkitSlicedSprite sprite)
    {
        var disabled = new SceneObject("DisabledConversationContainer");
        disabled.Transform.LocalPosition = new Vector3(0, y, 0);
        // Said in the well as its empty note is, in the soft letters of a note about the chat, rather than on a pale pill that read as
        // a field of its own.
        var icon = ChatArt.Icon("DisabledIcon", "chat", 160, 6).At(0, 150);
        icon.Color = Palette.Soft.WithAlpha(0.5f);
        disabled.AddChild(icon.SceneObject);
        sprite = ChatArt.Slice("DisabledConversationSprite", "bubble", 760, 130, 6);
        sprite.Color = Palette.Soft.WithAlpha(0.12f);
        disabled.AddChild(sprite.SceneObject);
        disabled.AddChild(LegacyKit.Label("LabelDisabled", "Chat.Legacy.Disabled", TextStyle.Heading, Palette.Soft, order: 7).SceneObject);

        // The field goes grey under a cover while nothing can be sent, so that it no longer invites a message.
        var cover = ChatArt.Slice("DisabledField", "bubble", fieldWidth + 8, Sizes.Field + 8, 5).At(FieldX, BarY - y);
        cover.Color = Tone.Disabled.Face;
        disabled.AddChild(cover.SceneObject);
        disabled.SetActive(false);
        return disabled;
    }

    // In the well of a chat that nobody has written in yet, a faint bubble and an invitation to write the first line, above the
    // stickers' picker, so that a player who opens it to send the first sticker still reads the invitation whole.
    private static SceneObject EmptyNote(float listHeight)
    {
        var note = new SceneObject("EmptyNote");
        note.Transform.LocalPosition = new Vector3(0, BarY + StickerPanelRise + (StickerPanelHeight / 2) + 90 - ListY(listHeight), 0);
        var icon = ChatArt.Icon("EmptyIcon", "chat", 120, 6).At(0, 120);
        icon.Color = Palette.Soft.WithAlpha(0.5f);
        note.AddChild(icon.SceneObject);
        var label = LegacyKit.Text("LabelEmpty", TextStyle.Label, Palette.Soft, order: 7, wrap: 760).At(0, 0);
        label.Add(new LocalizedLabel { LocaleKey = "Chat.Legacy.Empty", IsKeyAbsolute = true });
        note.AddChild(label.SceneObject);
        note.SetActive(false);
        return note;
    }

    private static ChatInstantMessagePanel InstantPanel(float width, float height, int cols)
    {
        var (root, grid) = MenuSheet("InstantMessagePanel", "Chat.Legacy.QuickMessages", width, height, cols);
        return root.Add(new ChatInstantMessagePanel
        {
            itemTemplate = new Template("InstantMessage", InstantItem),
            gridLayout = grid,
            title = root.Transform.Find("LabelTitle")!.GetComponent<ToolkitText>(),
        });
    }

    private static SceneObject InstantItem()
    {
        var button = LegacyKit.Button("ButtonInstantMessage", key: null, Tone.Info, width: 400, height: 80);
        button.SceneObject.GetComponent<ToolkitSlicedSprite>()!.SortingOrder = PanelOrder + 2;
        var label = button.Transform.Find("Label")!.GetComponent<ToolkitText>()!;
        (label.FontSize, label.SortingOrder) = (TextStyle.Label.Size, PanelOrder + 3);
        var root = new SceneObject("InstantMessage");
        root.AddChild(button.SceneObject);
        ChatArt.OnLayer(root);
        return root;
    }

    private static ChatStickerPanel StickerPanel(string name, int cols, float width, float height)
    {
        var (root, grid) = MenuSheet(name, "Chat.Legacy.Stickers", width, height, cols);
        var dim = ChatArt.Slice("Dim", "bubble", width - 20, height - 20, PanelOrder + 6);
        dim.Color = Palette.Night.WithAlpha(0);
        dim.SceneObject.SetActive(false);
        root.AddChild(dim.SceneObject);
        var timer = LegacyKit.Text("LabelTimer", TextStyle.Title, Color.White, Palette.Night, order: PanelOrder + 7);
        var timerWidget = timer.SceneObject.Add(new TimerWidget());
        timer.SceneObject.SetActive(false);
        root.AddChild(timer.SceneObject);
        return root.Add(new ChatStickerPanel
        {
            // The chat's own root hands the taps on to the stickers.
            PropagateTouch = true,
            itemTemplate = new Template("Sticker", StickerItem),
            gridLayout = grid,
            title = root.Transform.Find("LabelTitle")!.GetComponent<ToolkitText>(),
            dim = dim,
            timerWidget = timerWidget,
        });
    }

    // The picture takes the place of a clear box of the cell's size, so the grid can lay the cells out before the pictures come.
    private static SceneObject StickerItem()
    {
        var cell = ChatArt.Slice("Sticker", "white", 140, 140, PanelOrder + 2);
        cell.Color = Color.Clear;
        var picture = ChatArt.Icon("Picture", "face", 130, PanelOrder + 3);
        picture.SceneObject.Add(new URLRemoteSprite());
        cell.SceneObject.AddChild(picture.SceneObject);
        cell.SceneObject.Add(new LegacyButton());
        ChatArt.OnLayer(cell.SceneObject);
        return cell.SceneObject;
    }

    private static ChatUserPooledList UserList()
    {
        const float width = 520;
        const float height = 680;
        var root = ChatArt.Slice("UsersPanel", "bubble", width, height, PanelOrder).SceneObject;
        root.GetComponent<ToolkitSlicedSprite>()!.Color = Palette.Cream;
        root.AddChild(LegacyKit.Label("LabelTitle", "Chat.Legacy.Players", TextStyle.Label, Palette.Ink, order: PanelOrder + 2).At(0, height / 2 - 50).SceneObject);
        var view = root.AddChild("View");
        view.Transform.LocalPosition = new Vector3(0, -40, 0);
        view.Add(new ToolkitSlicedSprite(ChatArt.Sprites, "white") { Dimensions = new Vector2(width - 40, height - 140), Color = Color.Clear });
        var content = root.AddChild("Content");
        content.Transform.LocalPosition = new Vector3(0, height / 2 - 140, 0);
        return root.Add(new ChatUserPooledList
        {
            // The chat's own root hands the taps on to the rows, as it does to the stickers, so that a row opens its player's profile.
            PropagateTouch = true,
            ViewRect = view.Add<AnchorTransform>(),
            // A few messages start at the top of the panel, under its edge, rather than in its middle.
            ContentRect = content.Add(new AnchorTransform { Pivot = new Vector2(0.5f, 1) }),
            Padding = new Vector2(0, 12),
        });
    }

    /// <summary>A user list row: the avatar and name on a bubble, which the row tints for a friend.</summary>
    public static SceneObject UserRow()
    {
        var row = ChatArt.Slice("ChatUserPooledElement", "bubble", 460, 100, PanelOrder + 1);
        var remote = LegacyKit.Avatar("Avatar", 72, order: PanelOrder + 2).At(-170, 0);
        var avatar = remote.Transform;
        var name = LegacyKit.Text("UserName", TextStyle.Label, Palette.Ink, order: PanelOrder + 3).At(-110, 4);
        name.Anchor = AnchorPoint.MiddleLeft;
        var spinner = LegacyKit.Icon("Spinner", "spinner", 48, order: PanelOrder + 4).At(-170, 0);
        var spin = spinner.SceneObject.Add(new Spinner { PlayOnAwake = false });
        foreach (var child in new Component[] { avatar, name, spinner })
            row.SceneObject.AddChild(child.SceneObject);
        var button = row.SceneObject.Add(new LegacyButton { ScaleOnTouch = false });
        row.SceneObject.Add(new ChatUserPooledElement
        {
            avatar = remote, userName = name, spinner = spin, button = button, Background = row,
        });
        ChatArt.OnLayer(row.SceneObject);
        return LegacyKit.Mirrored(row.SceneObject);
    }

    private static (SceneObject Root, GridLayout Grid) MenuSheet(string name, string titleKey, float width, float height, int cols)
    {
        var sheet = ChatArt.Slice(name, "bubble", width, height, PanelOrder);
        sheet.Color = Palette.Cream;
        var root = sheet.SceneObject;
        root.AddChild(LegacyKit.Label("LabelTitle", titleKey, TextStyle.Label, Palette.Ink, order: PanelOrder + 2).At(0, height / 2 - 46).SceneObject);
        var view = root.AddChild("View");
        view.Transform.LocalPosition = new Vector3(0, -30, 0);
        view.Add(new ToolkitSlicedSprite(ChatArt.Sprites, "white") { Dimensions = new Vector2(width - 40, height - 110), Color = Color.Clear });
        view.Add<AnchorTransform>();
        var content = root.AddChild("Content");
        content.Transform.LocalPosition = new Vector3(0, -30, 0);
        content.Add<AnchorTransform>();
        var grid = content.AddChild("Grid").Add(new GridLayout
        {
            MaxCols = cols, RowSpacing = 12, ColSpacing = 12, Mode = ScrollDirection.Free, RightToLeft = Kit.RightToLeft,
        });
        return (root, grid);
    }

    private static LegacyButton IconButton(string name, string icon, Tone tone, float size = 108)
    {
        var slab = LegacyKit.Slab(name, tone, size, size + Sizes.SlabEdge, order: 10);
        var glyph = ChatArt.Icon("Icon", icon, size * 0.55f, 11).At(0, 6);
        slab.SceneObject.AddChild(glyph.SceneObject);
        slab.SceneObject.Add(new ChatPanelButtonState { background = slab, icon = glyph });
        return slab.SceneObject.Add(new LegacyButton());
    }
}
