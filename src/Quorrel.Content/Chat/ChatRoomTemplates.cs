/*
 * Builds the header, message list and footer of a chat room, each returned as a layout element
 * with its controller in an out parameter, so that a screen can place the one and wire the other.
 * Messages draws on the static line templates and on sizers made by the same line builders, which
 * keeps a measured line equal to a shown one. Header includes AvatarStrip, whose faces come from
 * the AvatarItem template. The parts share one width, so they line up when stacked.
 */
using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.Presentation.Ui.Popups.ChatRoom;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content.Chat;

/// <summary>
/// The parts that a chat room's screen is made of, shared by the room popup and the lobby's chat tab: the header with the room and its
/// faces, the list of lines, and the footer where the player writes.
/// </summary>
internal static class ChatRoomTemplates
{
    /// <summary>
    /// Header, footer, message area and the lines themselves take this width; a line measured at
    /// another width would wrap its words differently.
    /// </summary>
    public const float Width = 1008;
    public const float HeaderHeight = 208;
    public const float FooterHeight = 132;
    private const float BubbleWidth = 680;
    private const float FaceSize = 96;
    private const float StripWidth = 300;

    /// <summary>
    /// The line templates are shared by the lists that Messages builds, and each has its item
    /// component on its root object, where Messages fetches it.
    /// </summary>
    private static readonly Template OwnLine = new("ChatRoomOwnLine", () => BuildUserLine<ChatRoomOwnUserMessageItem>("ChatRoomOwnLine", own: true).SceneObject);
    private static readonly Template OtherLine = new("ChatRoomOtherLine", () => BuildUserLine<ChatRoomOtherUserMessageItem>("ChatRoomOtherLine", own: false).SceneObject);
    private static readonly Template SystemLine = new("ChatRoomSystemLine", () => BuildSystemLine().SceneObject);
    private static readonly Template AvatarItem = new("ChatRoomAvatar", BuildAvatarItem);

    public static RectTransform Header(Button? close, out ChatRoomHeader header)
    {
        // The room's picture is the wide art of its card: it covers a frame half as wide again as it is tall, which crops only the art's
        // outer sides, rather than being squeezed.
        var picture = Kit.New("RoomImage", new RemoteImage { UseParentTransformValues = true, AspectMode = AspectMode.CoverParent });
        var frame = Kit.Box("RoomPicture", Tone.Neutral.Face).With(new CanvasMask()).Size(204, 136).Holding(picture.Fill());
        var title = Kit.Text("RoomTitle", TextStyle.Heading).Left().Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        var strip = AvatarStrip(out var avatars);
        var who = Kit.Column(title.Height(64), strip).Gap(Sizes.Tight).Grow();
        // Without a close button the row simply starts at the picture, and the header component
        // below receives null for it.
        Component[] children = close is null ? [frame, who] : [close, frame, who];
        var bar = Kit.Card("ChatRoomHeader", Tone.Neutral, Kit.Row(children).Gap(Sizes.Gap).Height(136)).Size(Width, HeaderHeight);
        var info = bar.Add(new ChatRoomInfo { roomTitle = title, remoteImage = picture });
        header = bar.Add(new ChatRoomHeader { closeButton = close, roomInfo = info, userList = avatars });
        return bar.RectTransform;
    }

    /// <summary>The room's faces in a strip that grows from the right, and how many they are, with the way to the whole list.</summary>
    public static RectTransform AvatarStrip(out ChatUserAvatarList avatars)
    {
        // A face item is 76 wide and the list adds no spacing, so a strip of 300 shows just under
        // four faces (300 / 76 is about 3.9); the height of 80 is that of the item.
        var list = Kit.List("AvatarStrip", CanvasAxis.Horizontal, spacing: 0).Size(StripWidth, 80);
        var controller = list.Add(new ChatAvatarScrollViewController
        {
            avatarScrollView = list,
            avatarItemTemplate = AvatarItem.GetComponent<ChatRoomAvatarItem>()!,
            mode = ChatAvatarScrollViewController.Mode.RightToLeft,
        });
        var count = Kit.Text("UserCount", TextStyle.Label).Left().Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        var people = Kit.Row(Kit.Icon(Icons.Person, 48).Tinted(Palette.Soft), count.Width(120)).Gap(Sizes.Tight).Hug();
        var users = Kit.Tappable("UsersButton", people).Height(Sizes.Tap).Hug();
        var row = Kit.Row(list, users).Named("Users").Gap(Sizes.Tight).Align(Placement.Left).Height(Sizes.Tap);
        avatars = row.Add(new ChatUserAvatarList { scrollViewController = controller, userCount = count });
        // The component sits on the strip's row while the tap lands on the count beside the faces,
        // so the click is passed on to it by hand.
        var button = row.Add(new ChatUserButton());
        users.Clicked += button.OpenChatUserListPopup;
        return row.RectTransform;
    }

    public static RectTransform Footer(out ChatRoomFooter footer)
    {
        var field = Kit.TextField("MessageInput", "ChatRoom.Placeholder", limit: 500).Grow();
        var send = Kit.IconButton("SendButton", Icons.WaySend, Tone.Go);
        var row = Kit.Row(field, send).Named("ChatRoomFooter").Gap(Sizes.Tight).Pad(new Insets(Sizes.Tight, Sizes.Tight)).Size(Width, FooterHeight);
        // The way down to the newest lines waits over the footer's end, above the send button, clear of the field.
        var end = Kit.RightToLeft ? Placement.TopRight.Mirrored() : Placement.TopRight;
        // Starts hidden and is handed to the footer component. Only the button is hidden, while
        // the stack around it keeps its place.
        var down = Kit.IconButton("ScrollToBottomButton", Icons.Down, Tone.Info).At(Placement.Center).Hidden();
        // The offset is the stack's own height plus one tight gap, which lifts it wholly clear of
        // the footer's top edge.
        var above = Kit.Stack("Above", down).Size(Sizes.Tap + 12, Sizes.Tap + 12).At(end, 0, -(Sizes.Tap + 12 + Sizes.Tight));
        // The holder keeps the footer's fixed size although the button hangs outside it, so the
        // column that holds the footer leaves no extra room for the button.
        var holder = Kit.Stack("Footer", row.Fill(), above).Size(Width, FooterHeight);
        footer = holder.Add(new ChatRoomFooter { scrollToBottomButton = down, sendMessageButton = send, messageInputField = field });
        return holder;
    }

    /// <summary>The lines, with a hidden sizer of each kind that measures a line before it is shown.</summary>
    public static RectTransform Messages(out ChatRoomScrollViewController controller)
    {
        var list = Kit.List("ChatMessages", spacing: Sizes.Tight);
        list.Padding = new Insets(0, 0, Sizes.Tight, Sizes.Gap);
        // The sizers come from the same builders as the templates, so a change to a line's
        // padding, fonts or width reaches both the measured and the shown line.
        var own = BuildUserLine<ChatRoomOwnUserMessageItem>("OwnSizer", own: true);
        var other = BuildUserLine<ChatRoomOtherUserMessageItem>("OtherSizer", own: false);
        var system = BuildSystemLine().Named("SystemSizer");
        var sizers = Kit.Column(own.RectTransform, other.RectTransform, system.RectTransform).Named("Sizers").Width(Width).At(Placement.Top);
        // The sizers are made invisible by alpha rather than switched off, so they still take part
        // in layout and can be measured, and they let taps through to the list.
        sizers.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false });
        controller = list.Add(new ChatRoomScrollViewController
        {
            scrollView = list,
            userMessageTemplate = OwnLine.GetComponent<ChatRoomOwnUserMessageItem>()!,
            otherUserMessageTemplate = OtherLine.GetComponent<ChatRoomOtherUserMessageItem>()!,
            systemMessageTemplate = SystemLine.GetComponent<ChatRoomSystemMessageItem>()!,
            userMessageSizer = own,
            otherUserMessageSizer = other,
            systemMessageSizer = system,
        });
        // Only the width is set here; the caller chooses the height, as the room popup does with
        // its list height.
        return Kit.Stack("MessageArea", sizers, list.Fill()).Width(Width);
    }

    /// <summary>
    /// Builds a player's line for either side. The item type and the flag are given separately and
    /// must agree: the own item goes with true, the other item with false. The flag picks the
    /// colours, the alignment and the order of the parts.
    /// </summary>
    private static T BuildUserLine<T>(string name, bool own) where T : BaseChatRoomUserMessageItem, new()
    {
        var avatar = Kit.New("AvatarImage", new AvatarRemoteImage { PreserveAspect = true, UseParentTransformValues = true });
        var portrait = Kit.Avatar("Face", FaceSize, own ? Palette.Gold : Palette.Soft).With(new CanvasMask());
        portrait.SceneObject.AddChild(avatar.Fill().SceneObject);
        // The button's area is 108 square (96 + 12), so the tappable square reaches 6 beyond the
        // face on each side.
        var profile = Kit.New("ProfileButton", new NoopGraphic()).Over(portrait.At(Placement.Center)).Size(FaceSize + 12);
        var profileButton = profile.Add(new ProfileButton { ButtonTransition = ButtonTransition.None });

        var nickname = Kit.Text("Nickname", TextStyle.Caption).Aligned(own ? TextAlignment.Right : TextAlignment.Left)
            .Tinted(own ? Tone.Reward.Edge : Tone.Neutral.Face).Height(40);
        var words = Kit.Text("Message", TextStyle.Body).Aligned(own ? TextAlignment.Right : TextAlignment.Left).Tinted(Palette.Ink);
        // The bubble's background is a child of the column that lays out the words. Ignoring
        // layout lets it fill the whole bubble; otherwise the column would give it a row of its
        // own above the nickname. It comes first so that the words are drawn over it.
        var face = Kit.Box("BubbleFace", own ? Palette.Highlight : Palette.Cream, radius: 30).Fill()
            .With<ProceduralImage, LayoutElement>(element => element.IgnoreLayout = true);
        var bubble = Kit.Column(face, nickname, words).Named("Bubble").Pad(new Insets(Sizes.Gap, Sizes.Tight)).Gap(2).Width(BubbleWidth);

        var spacer = Kit.Spacer().Grow();
        // The growing spacer takes what is left of the width and pushes the line to its side: 1008
        // - 680 - 108 leaves 220, less the gaps and the padding. Own lines end with the face at
        // the right, others begin with it at the left.
        Component[] children = own ? [spacer, bubble, profile] : [profile, bubble, spacer];
        var row = Kit.Row(children).Named(name).Gap(Sizes.Tight).Align(own ? Placement.TopRight : Placement.TopLeft)
            .Pad(new Insets(Sizes.Tight, 0)).Width(Width);
        var item = row.Add(new T
        {
            message = words,
            nickname = nickname,
            avatarRemoteImage = avatar,
            profileButton = profileButton,
        });
        return item;
    }

    /// <summary>
    /// A system line has a fixed height, unlike a player's: the pill of 64 is centred in 80, which
    /// leaves 8 above and below it. The words fill the pill, so a long text does not make the line
    /// taller.
    /// </summary>
    private static ChatRoomSystemMessageItem BuildSystemLine()
    {
        var words = Kit.Text("Message", TextStyle.Caption).Tinted(Palette.Soft);
        var pill = Kit.Box("Pill", Palette.Hollow, radius: 30).Size(760, 64).At(Placement.Center).Holding(words.Fill(new Insets(Sizes.Gap, 0)));
        var line = Kit.Stack("ChatRoomSystemLine", pill).Size(Width, 80);
        return line.SceneObject.Add(new ChatRoomSystemMessageItem { message = words });
    }

    private static SceneObject BuildAvatarItem()
    {
        var avatar = Kit.New("AvatarImage", new AvatarRemoteImage { PreserveAspect = true, UseParentTransformValues = true });
        var face = Kit.Avatar("Face", 64, Palette.Soft).With(new CanvasMask());
        face.SceneObject.AddChild(avatar.Fill().SceneObject);
        // The face of 64 stands in an item 76 wide, so neighbouring faces are 12 apart though the
        // strip's own spacing is zero.
        var profile = Kit.New("ChatRoomAvatar", new NoopGraphic()).Over(face.At(Placement.Center)).Size(76, 80);
        var button = profile.Add(new ProfileButton { ButtonTransition = ButtonTransition.None });
        profile.Add(new ChatRoomAvatarItem { avatarRemoteImage = avatar, profileButton = button });
        return profile.SceneObject;
    }
}
