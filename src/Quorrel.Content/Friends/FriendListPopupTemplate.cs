/*
 * Builds the friend list popup, the lobby button that opens it and the row template that its list
 * repeats. The Tabs table drives the popup: each entry gives one tab button and one empty message.
 * A tab press goes to the FriendTabSelector, which holds the same FriendScrollViewController as
 * the popup, and that controller has the list and its empty, loading and failed states. Controls
 * are made first and behaviours are added to them afterwards, so the click handlers are joined
 * last.
 */
using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.Friends;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

/// <summary>The friend list: three tabs over one recycling list of rows, with each tab's empty message and a spinner while it loads.</summary>
internal static class FriendListPopupTemplate
{
    public const float RowWidth = 804;
    public const float RowHeight = 150;

    /// <summary>
    /// The buttons, the FriendTab behaviours and the empty messages are all made in this order, and
    /// the controller gets the messages as a plain array. Keep a tab's names and keys in one entry
    /// so that they stay together.
    /// </summary>
    private static readonly (FriendTabSelection Tab, string Name, string Key, string EmptyKey)[] Tabs =
    [
        (FriendTabSelection.Friend, "FriendsTab", "Friends.Tab.Friends", "Friends.Empty.Friends"),
        (FriendTabSelection.Recent, "RecentTab", "Friends.Tab.Recent", "Friends.Empty.Recent"),
        (FriendTabSelection.Request, "RequestsTab", "Friends.Tab.Requests", "Friends.Empty.Requests"),
    ];

    private static readonly Template Row = new("FriendRow", BuildRow);

    public static FriendListPopup Build()
    {
        var list = Kit.List("FriendList", spacing: Sizes.Tight);
        var spinner = Kit.Spinner(100).At(Placement.Center).Hidden();
        // The array is needed because the messages are walked twice, for the stack and for the
        // controller. A bare Select would build a second set, and the controller would hold
        // messages that are not on the screen.
        var messages = Tabs.Select(tab => Kit.Empty(tab.EmptyKey).Named(tab.Name + "Empty").Width(RowWidth - 2 * Sizes.Margin)).ToArray();
        // The stack starts hidden as a whole, while the messages in it are left on; the controller
        // gets the stack and each message separately.
        var empty = Kit.Stack("EmptyState", [.. messages.Select(message => message.At(Placement.Center))]).Fill().Hidden();
        var retry = Kit.Button("Retry", "Friends.Retry", Tone.Go);
        var failed = Kit.Failed("Friends.Failed", retry).Named("FailedState").Width(RowWidth - 2 * Sizes.Margin).At(Placement.Center).Hidden();

        var controller = list.Add(new FriendScrollViewController
        {
            scrollView = list,
            viewItemTemplate = Row.GetComponent<FriendViewItem>()!,
            scrollRect = list.GetComponent<ScrollRect>()!,
            emptyState = empty.SceneObject,
            emptyMessages = [.. messages.Select(message => message.SceneObject)],
            loadingState = spinner.SceneObject,
            failedState = failed.SceneObject,
        });
        // Retry is made before the controller because the failed state holds it, so its click can
        // be joined only here.
        retry.Clicked += controller.Retry;

        // Made into an array for the same reason as the messages: the strip, the selector and the
        // loop below have to see the same buttons and tabs.
        var tabs = Tabs.Select(tab => Tab(tab.Tab, tab.Name, tab.Key, out _)).ToArray();
        var strip = Kit.Row([.. tabs.Select(tab => tab.Button)]).Named("Tabs").Gap(Sizes.Tight).Height(100);
        var selector = strip.Add(new FriendTabSelector { viewController = controller, friendTabs = [.. tabs.Select(tab => tab.Tab)] });
        foreach (var (button, tab) in tabs)
        {
            // The selection is read once, now, so the handler passes on the value that the tab was
            // built with.
            var chosen = tab.TabSelection;
            button.Clicked += () => selector.OnTabSelected(chosen);
        }

        var close = Kit.CloseButton();
        // List, messages and spinner share the body. It is 1140 high, room for seven rows of 150
        // before spacing, and its least height is three rows, 450, so that a short list still
        // leaves space for a message.
        var root = Kit.Dialog(nameof(FriendListPopup), "Friends.Title",
            strip,
            Kit.Stack("Body", list.Fill(), empty, failed, spinner).Size(RowWidth, 1140).ClosingUpOn(list, RowHeight, least: 3 * RowHeight),
            close);
        // The popup is added to the finished dialog, yet the close button has to be inside that
        // dialog, so the button is made first and joined to Exit afterwards.
        var popup = root.Add(new FriendListPopup { viewController = controller });
        close.Clicked += popup.Exit;
        return popup;
    }

    public const float ButtonWidth = 150;
    /// <summary>
    /// Taken from the lobby's other tiles, so that this button stays level with them if their
    /// height changes.
    /// </summary>
    public const float ButtonHeight = RemoteButtonsTemplate.TileHeight;

    /// <summary>The lobby's way in: the friends picture and word on a slab, with a bubble that counts the requests to answer.</summary>
    public static Button BuildFriendButton(out CanvasText word)
    {
        // It is laid out as the lobby's other foot tiles are, so that its word stands on their baseline and, where it fits, at their
        // size.
        var icon = Kit.Icon(FriendshipButtonsTemplate.Sprite("friends"), 72).Named("Icon");
        var label = Kit.Label("Friends.Button", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Info.Edge).ShrinksThenWraps();
        // Hands the caller the label itself and not its text, so that the word can still be
        // adjusted after the button is built.
        word = label;
        var button = RemoteButtonsTemplate.Tile("FriendsButton", Tone.Info, icon, label, ButtonWidth);
        var bubble = Kit.Badge("FriendRequestsBubble").Hidden();
        button.SceneObject.AddChild(bubble.SceneObject);
        var friends = button.Add(new FriendButton { bubble = bubble.SceneObject, notificationAmount = bubble.Label() });
        button.Clicked += friends.OpenFriendListPopup;
        return button;
    }

    // The first tab is on as the popup opens on it; the others wait for their press.
    private static (Button Button, FriendTab Tab) Tab(FriendTabSelection selection, string name, string key, out ImageBinding binding)
    {
        // Decides only the picture that the tab starts with. It has to name the tab that the popup
        // opens on, or the wrong one would look chosen until a press.
        var isFirst = selection == FriendTabSelection.Friend;
        var picture = Kit.Picture("TabImage", FriendshipButtonsTemplate.Sprite(isFirst ? "tab-on" : "tab-off"))
            .With<Image, Image>(image => (image.PreserveAspect, image.Type) = (false, ImageType.Sliced));
        binding = picture.Add(new ImageBinding { atlasTag = FriendshipButtonsTemplate.Atlas });
        var label = Kit.Label(key, TextStyle.Label).Named("Label");
        // Each tab grows, so the tabs divide the strip's width and another entry in the table
        // makes them narrower. The label comes after the picture so that it is drawn on top.
        var button = Kit.Tappable(name).Over(picture.Fill(), label.Fill(new Insets(Sizes.Tight, 0))).Height(100).Grow();
        // The tab gets both sprites and the binding of its picture, whichever sprite it starts
        // with, so that it has what it needs to change in either direction.
        var tab = button.Add(new FriendTab
        {
            tabImageBinding = binding,
            tabOn = FriendshipButtonsTemplate.Sprite("tab-on"),
            tabOff = FriendshipButtonsTemplate.Sprite("tab-off"),
            tabSelection = selection,
        });
        return (button, tab);
    }

    private static SceneObject BuildRow()
    {
        var avatar = Kit.New("AvatarImage", new AvatarRemoteImage { PreserveAspect = true, UseParentTransformValues = true });
        var face = Kit.Avatar("Face", 112).With(new CanvasMask());
        face.SceneObject.AddChild(avatar.Fill().SceneObject);
        var nickname = Kit.Nickname("Nickname", TextStyle.Heading).Left().Tinted(Palette.Ink);
        var online = Status("ActiveStatus", "Friends.Online", Tone.Go.Face);
        var offline = Status("InactiveStatus", "Friends.Offline", Tone.Disabled.Face);
        // The two states lie in the same place, and neither is hidden here; the row's item gets
        // both, and the line around them as well.
        var status = Kit.Stack("Status", online, offline).Height(40);
        // The name and the status take 56 + 2 + 40, which is 98 of the row's 150. This column
        // grows, so a long nickname has the width that the face leaves.
        var who = Kit.Column(nickname.Height(56), status).Gap(2).Grow();

        // A player taps the face or the name alike to see who it is; the buttons beside them keep their own taps.
        var profile = Kit.Row(face, who).Named("ProfileButton").Align(Placement.Left).Height(RowHeight - 2 * Sizes.Tight).Grow()
            .With(new NoopGraphic());
        var profileButton = profile.Add(new ProfileButton { ButtonTransition = ButtonTransition.None });

        var add = Kit.IconButton("AddButton", FriendshipButtonsTemplate.Sprite("add-friend"), Tone.Go);
        // The layer is wider than the button by 24, which leaves 12 at each side of it.
        var addLayer = Kit.Stack("AddLayer", add.At(Placement.Center)).Size(Sizes.Tap + 24, RowHeight);
        var cancel = Kit.IconButton("CancelButton", FriendshipButtonsTemplate.Sprite("cancel-request"), Tone.Danger);
        var sent = Kit.Row(Kit.Label("Friends.Sent", TextStyle.Caption).Tinted(Tone.Neutral.Edge), cancel).Named("SentLayer");
        var accept = Kit.IconButton("AcceptButton", Icons.Tick, Tone.Go);
        var reject = Kit.IconButton("RejectButton", Icons.Close, Tone.Danger);
        var received = Kit.Row(accept, reject).Named("ReceivedLayer");
        // Sent and received requests share one slot of 280 at the row's right end. A row stands
        // for one or the other, and the item gets each layer separately.
        var requests = Kit.Stack("NotificationLayer", sent.At(Placement.Right), received.At(Placement.Right)).Size(280, RowHeight);

        var row = Kit.ListRow("FriendRow", profile, addLayer, requests).Size(RowWidth, RowHeight);
        var item = row.Add(new FriendViewItem
        {
            nicknameRtl = nickname,
            activeStatus = online.SceneObject,
            inactiveStatus = offline.SceneObject,
            statusLine = status.SceneObject,
            notificationLayer = requests.SceneObject,
            sentLayer = sent.SceneObject,
            receivedLayer = received.SceneObject,
            addLayer = addLayer.SceneObject,
            profileButton = profileButton,
            avatarImage = avatar,
        });
        add.Clicked += item.SendFriendRequest;
        cancel.Clicked += item.CancelFriendRequest;
        // Accept and reject go through one method that takes the answer, true or false, so they
        // need a lambda where the two handlers above pass the method itself.
        accept.Clicked += () => item.ReplyFriendRequest(true);
        reject.Clicked += () => item.ReplyFriendRequest(false);
        return row.SceneObject;
    }

    /// <summary>
    /// Fills its parent so that the online and offline lines cover the same place. The dot's colour
    /// and the word are what tells them apart.
    /// </summary>
    private static RowLayoutGroup Status(string name, string key, Color color) =>
        Kit.Row(Kit.Disc("Dot", color).Size(24), Kit.Label(key, TextStyle.Caption).Left().Tinted(Tone.Neutral.Edge)).Named(name).Gap(Sizes.Tight).Align(Placement.Left).Fill();
}
