/*
 * Builds the lobby chat's controls in code: a social screen of two tabs, a bubble for a new line
 * and a pill with a head count. Each builder makes its controls first and then adds a behaviour
 * that receives them through its fields, so a control has to exist before the behaviour that
 * drives it. The list of rooms is nested through templates: the list's controller takes Row, a row
 * takes Card and a card takes TagChip. Both pages of the social screen are built at once and share
 * one space, and a tab press swaps which of them is active.
 */
using Quorrel.Assets;
using Quorrel.Content.Fx;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Quorrel.Presentation.Ui.Scroll.Chat.LobbyRoomComponents;
using Quorrel.Presentation.UI.LobbyChat;
using Quorrel.UI;

namespace Quorrel.Content.Chat;

/// <summary>
/// The lobby's chat: the social tab with the lobby room and the list of other rooms, the bubble that shows a new line of the lobby room
/// elsewhere in the lobby, and the count of who is in it.
/// </summary>
internal static class LobbyChatTemplates
{
    private const float CardWidth = 486;
    private const float CardHeight = 430;
    /// <summary>
    /// The extra gap is the space under a row's cards. The list itself is made with spacing 0, so a
    /// change here has to be matched by the bottom inset in BuildRow.
    /// </summary>
    private const float RowHeight = CardHeight + Sizes.Gap;

    /// <summary>
    /// BuildRow reads Card and BuildCard reads TagChip, both set further down. Static fields are
    /// set from the top, so a row built while this line ran would find Card still null; the
    /// builders have to run after all three are set.
    /// </summary>
    private static readonly Template Row = new("ChatRoomRow", BuildRow);
    private static readonly Template Card = new("ChatRoomCard", () => BuildCard().SceneObject);
    private static readonly Template TagChip = new("ChatRoomTag", BuildTag);

    public static Component BuildSocialScreen()
    {
        // The lobby tab starts selected and the rooms page starts hidden below; the two have to
        // agree, since Choose runs only on a press.
        var lobbyTab = Kit.Tab("LobbyChatTab", "ChatRoom.Tab.Lobby").Selected();
        var roomsTab = Kit.Tab("ChatRoomsTab", "ChatRoom.Tab.Rooms");
        var tabs = Kit.Tabs(lobbyTab, roomsTab).Size(ChatRoomTemplates.Width, 116);
        var lobby = BuildLobbyRoom();
        var rooms = BuildRoomList().Hidden();
        lobbyTab.Button.Clicked += () => Choose(lobbyTab, lobby, roomsTab, rooms);
        roomsTab.Button.Clicked += () => Choose(roomsTab, rooms, lobbyTab, lobby);
        // The pages lie on top of each other and both fill the stack, so switching one off and the
        // other on changes no layout around them.
        var pages = Kit.Stack("SocialPages", lobby.Fill(), rooms.Fill()).Width(ChatRoomTemplates.Width).GrowDown();
        return Kit.Column(tabs, pages).Named("Social").Gap(Sizes.Gap).Align(Placement.Top).Pad(new Insets(0, 0, 0, Sizes.Tight)).Fill();
    }

    /// <summary>The corner of the lobby where the social tab is, at the end of the bar that the language reads towards.</summary>
    public static Placement BubbleCorner => Kit.RightToLeft ? Placement.BottomRight.Mirrored() : Placement.BottomRight;

    /// <summary>A line of the lobby room as it comes, over the lobby, pointing down at its corner; it lets every tap through.</summary>
    public static RectTransform BuildBubble()
    {
        // The picture is a child of the masked face, so that the round shape cuts it.
        var avatar = Kit.New("AvatarImage", new AvatarRemoteImage { PreserveAspect = true, UseParentTransformValues = true, RaycastTarget = false });
        var face = Kit.Avatar("Face", 88, Palette.Soft).With(new CanvasMask());
        face.SceneObject.AddChild(avatar.Fill().SceneObject);
        var words = Kit.Text("BubbleText", TextStyle.Label).Left().Tinted(Palette.Ink).Grow();
        var bubble = Kit.Box("LobbyChatBubble", Palette.Cream, radius: 44).Size(660, 120);
        bubble.RaycastTarget = false;
        bubble.SceneObject.AddChild(Kit.Row(face, words).Gap(Sizes.Gap).Pad(new Insets(Sizes.Tight, Sizes.Gap, 0, 0)).Fill().SceneObject);
        // A square of 44 turned by 45 degrees stands on its point and measures about 62 across (44
        // × 1.41). In the bubble's own colour, the part beyond the edge reads as a tail, and as
        // the bubble's child it scales and fades with it.
        var tail = Kit.Box("Tail", Palette.Cream, radius: 8).Size(44).At(BubbleCorner, 90, -16);
        tail.RaycastTarget = false;
        tail.Transform.LocalAngle = 45;
        bubble.SceneObject.AddChild(tail.SceneObject);
        // Alpha starts at 0 because the show sequence fades up from whatever it finds; at 1 the
        // first bubble would appear without a fade.
        var group = bubble.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false });
        var holder = Kit.Stack("LobbyChatBubbleHolder", bubble.At(Placement.Center)).Size(660, 140);
        // The jump to 0.6 takes no time and comes before the growth, since the hide sequence
        // leaves the bubble at 0.8. The last step is joined to the fade, so the entrance takes
        // 0.25 seconds rather than 0.45.
        var show = holder.Add(Steps.Sequencer(
            Steps.Show(bubble.Transform), Steps.Scale(bubble.Transform, 0.6f, 0), Steps.Fade(group, 1, 0.2f),
            Steps.Scale(bubble.Transform, 1, 0.25f, EaseKind.OutBack).Joined()));
        var hide = holder.Add(Steps.Sequencer(Steps.Fade(group, 0, 0.3f), Steps.Scale(bubble.Transform, 0.8f, 0.3f).Joined(), Steps.Hide(bubble.Transform)));
        // Only the bubble is switched off. The holder stays active, and it carries both sequences
        // and the controller, so they do not sit on the object that they hide.
        bubble.SceneObject.SetActive(false);
        holder.Add(new LobbyChatBubbleController { showSequence = show, hideSequence = hide, messageText = words, avatarRemoteImage = avatar });
        return holder;
    }

    /// <summary>How many are in the lobby room, on a small pill.</summary>
    public static RectTransform BuildUsersIndicator()
    {
        var count = Kit.Text("ChatUsersCount", TextStyle.Caption with { Size = 26 }).Tinted(Color.White).Outlined(Tone.Go.Edge).Saying("");
        var pill = Kit.Box("ChatUsers", Tone.Go.Face, radius: 22).Size(84, 44);
        pill.RaycastTarget = false;
        // The insets leave the number 72 of the pill's 84 in width.
        pill.SceneObject.AddChild(count.Fill(new Insets(6, 0)).SceneObject);
        pill.Add(new ChatUsersIndicator { valueTMP = count });
        return pill.RectTransform;
    }

    /// <summary>
    /// Sets both tabs and both pages outright instead of toggling them, so a press on the tab
    /// already chosen changes nothing. The old page goes off before the new one comes on, so the
    /// two are not active together.
    /// </summary>
    private static void Choose(TabHeader chosen, Component shown, TabHeader other, Component hidden)
    {
        chosen.Selected();
        other.Selected(false);
        hidden.SceneObject.SetActive(false);
        shown.SceneObject.SetActive(true);
    }

    private static RectTransform BuildLobbyRoom()
    {
        // Header, Messages and Footer each return the control to lay out and hand back, through
        // the out parameter, the behaviour that LobbyChatRoomTab needs. The lobby room is a page
        // and not a popup, so it passes no close button.
        var header = ChatRoomTemplates.Header(close: null, out var roomHeader);
        var messages = ChatRoomTemplates.Messages(out var list);
        var footer = ChatRoomTemplates.Footer(out var roomFooter);
        var loading = Kit.Spinner(100).At(Placement.Center).Hidden();
        var area = Kit.Stack("LobbyChatLines", messages.Fill(), loading).Width(ChatRoomTemplates.Width).GrowDown();
        var page = Kit.Column(header, area, footer).Named("LobbyChatRoom").Gap(Sizes.Tight);
        // Added once the column holds its parts. The user button is looked up inside the header,
        // and the exclamation mark does not check it: a header without one would leave the field
        // null.
        page.Add(new LobbyChatRoomTab
        {
            header = roomHeader,
            footer = roomFooter,
            chatScrollViewController = list,
            chatUserButton = header.GetComponentInChildren<Presentation.Ui.Popups.ChatRoom.ChatUserButton>()!,
            loadingIcon = loading.SceneObject,
        });
        return page.RectTransform;
    }

    private static RectTransform BuildRoomList()
    {
        var list = Kit.List("ChatRoomList", spacing: 0);
        var loading = Kit.Spinner(100).At(Placement.Center).Hidden();
        var empty = Kit.Empty("ChatRoom.List.Empty", Icons.Chat).Named("EmptyState").Width(ChatRoomTemplates.Width - 2 * Sizes.Margin).At(Placement.Center).Hidden();
        // The spinner and the empty message come after the list, so they are drawn over it. Both
        // start hidden and are handed to the list's controller.
        var rooms = Kit.Stack("ChatRooms", list.Fill(), loading, empty).Fill();
        rooms.Add(new CanvasGroup());
        list.Add(new ChatLobbyScrollViewController
        {
            scrollView = list,
            viewItemTemplate = Row.GetComponent<ChatRoomRowViewItem>()!,
            emptyState = empty.SceneObject,
            loadingState = loading.SceneObject,
        });
        var soon = Kit.Empty("ChatRoom.ComingSoon", Icons.Clock).Named("ComingSoon").Width(ChatRoomTemplates.Width - 2 * Sizes.Margin).At(Placement.Center);
        var page = Kit.Stack("ChatRoomsPage", rooms, soon);
        // The rooms and the message that they are coming soon fill the same page, and both are
        // left switched on here. This controller holds the two objects.
        page.Add(new ChatRoomFlagController { chatRooms = rooms.SceneObject, comingSoon = soon.SceneObject });
        return page;
    }

    private static SceneObject BuildRow()
    {
        // The bottom inset takes back the gap that RowHeight added, so the cards get exactly
        // CardHeight, 430. The row of cards is empty here; ChatRoomRowViewItem receives it
        // together with the card template.
        var container = Kit.Row().Named("Cards").Gap(Sizes.Gap).Align(Placement.Top).Fill(new Insets(0, 0, 0, Sizes.Gap));
        var row = Kit.Stack("ChatRoomRow", container).Size(ChatRoomTemplates.Width, RowHeight);
        row.Add(new ChatRoomRowViewItem { chatRoomTemplate = Card.GetComponent<ChatRoomItem>()!, container = container.RectTransform });
        return row.SceneObject;
    }

    private static UI.Button BuildCard()
    {
        var picture = Kit.New("RoomImage", new RemoteImage { PreserveAspect = true, UseParentTransformValues = true });
        var frame = Kit.Box("RoomPicture", Tone.Neutral.Edge, radius: 28).With(new CanvasMask()).Size(CardWidth - 2 * Sizes.Gap, 170).Holding(picture.Fill());

        var ribbonText = Kit.Text("LabelText", TextStyle.Caption with { Size = 26 }).Tinted(Color.White).Outlined(Tone.Danger.Edge);
        // The grey layer comes before the text in the ribbon, so that it covers the red and leaves
        // the words readable.
        var ribbonDim = Kit.Box("LabelDim", Tone.Disabled.Face, radius: 20).Fill().Hidden();
        var ribbon = Kit.Box("RedLabel", Tone.Danger.Face, radius: 20).Size(150, 44).At(Placement.TopRight, -Sizes.Tight, -Sizes.Tight)
            .Holding(ribbonDim, ribbonText.Fill(new Insets(8, 0)));
        var red = ribbon.Add(new RedLabelComponent { labelDim = ribbonDim.SceneObject, labelText = ribbonText });
        var top = Kit.Stack("Top", frame.Fill(), ribbon).Height(170);

        var title = Kit.Text("Title", TextStyle.Heading).Left().Tinted(Color.White).Outlined(Tone.Info.Edge).Height(56);
        var subtitle = Kit.Text("Subtitle", TextStyle.Caption).Left().Tinted(Tone.Info.Light).Height(40);
        var tagsLayout = Kit.Row().Named("Tags").Gap(Sizes.Tight).Align(Placement.Left).Height(48).Hug();
        var tags = tagsLayout.Add(new TagListComponent { tagsLayout = tagsLayout.RectTransform, tagTemplate = TagChip.GetComponent<TagComponent>()! });

        var usersText = Kit.Text("UsersText", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Info.Edge);
        var normal = Kit.Row(Kit.Icon(Icons.Person, 40).Tinted(Tone.Info.Light), usersText).Named("UsersDisplay").Gap(6).Fill();
        var fullText = Kit.Text("UsersFullText", TextStyle.Label).Tinted(Tone.Danger.Light);
        var full = Kit.Row(Kit.Icon(Icons.Lock, 40).Tinted(Tone.Danger.Light), fullText).Named("UsersFullDisplay").Gap(6).Fill().Hidden();
        // The normal and the full count share one box of 160 by 48, with the full one hidden at
        // first, so that changing between them does not move the tags beside it.
        var usersBox = Kit.Stack("Users", normal, full).Size(160, 48);
        var users = usersBox.Add(new UsersDisplayComponent
        {
            usersDisplay = normal.SceneObject, usersText = usersText, usersFullDisplay = full.SceneObject, usersFullText = fullText,
        });
        var bottom = Kit.Row(tags, Kit.Spacer().Grow(), usersBox).Named("Bottom").Height(48);

        var locked = Kit.Box("LockedLayer", Palette.Dim, radius: Sizes.Radius).Fill().Hidden();
        locked.SceneObject.AddChild(Kit.Icon(Icons.Lock, 96).At(Placement.Center).SceneObject);
        // The parts come to 170 + 56 + 40 + 48 with three gaps of 6, which is 332 of the card's
        // 430 and leaves 98 for the insets. The bottom inset is larger by the slab's edge, so that
        // the contents stay on the face.
        var card = Kit.SlabButton("ChatRoomCard", Tone.Info, Kit.Column(top, title, subtitle, bottom).Gap(6).Fill(new Insets(Sizes.Tight, Sizes.Tight, Sizes.Tight, Sizes.Tight + Sizes.SlabEdge)))
            .Size(CardWidth, CardHeight);
        // Added after the card's contents, so that the dimming and the lock lie over them.
        card.SceneObject.AddChild(locked.SceneObject);
        var item = card.Add(new ChatRoomItem
        {
            button = card,
            redLabel = red,
            usersDisplay = users,
            remoteImage = picture,
            tagList = tags,
            title = title,
            subtitle = subtitle,
            lockedLayer = locked.SceneObject,
        });
        card.Clicked += item.OpenChatRoomPopup;
        return card;
    }

    private static SceneObject BuildTag()
    {
        var text = Kit.Text("TagText", TextStyle.Caption with { Size = 24 }).Tinted(Color.White);
        // The text gets the chip's 112 less a tight inset at each side, so a longer tag needs a
        // wider chip.
        var chip = Kit.Box("ChatRoomTag", Tone.Neutral.Face, radius: 20).Size(112, 44).Holding(text.Fill(new Insets(Sizes.Tight, 0)));
        chip.Add(new TagComponent { tagText = text, tagBackground = chip });
        return chip.SceneObject;
    }
}
