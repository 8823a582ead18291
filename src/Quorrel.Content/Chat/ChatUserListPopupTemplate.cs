/*
 * Builds the popup that lists a room's players. Build lays a scrolling list and a spinner over
 * each other in one body, wraps them in a dialog with the count above, and gives the popup
 * component what it needs to fill, count and size them. The rows come from the static Row
 * template, which BuildRow makes with the item component on its root.
 */
using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.Presentation.Ui.Popups.ChatRoom;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Quorrel.UI;
using ChatUserItem = Quorrel.Presentation.Ui.Scroll.Chat.ChatUserItem;

namespace Quorrel.Content.Chat;

/// <summary>Who is in a room: a row each with the face and nickname, under their number against the room's limit.</summary>
internal static class ChatUserListPopupTemplate
{
    private const float RowWidth = 780;
    private const float RowHeight = 136;
    private const float BodyHeight = 1000;

    private static readonly Template Row = new("ChatUserRow", BuildRow);

    public static ChatUserListPopup Build()
    {
        var list = Kit.List("ChatUserList", spacing: Sizes.Tight);
        var controller = list.Add(new ChatUserScrollViewController { scrollView = list, viewItemTemplate = Row.GetComponent<ChatUserItem>()! });
        var count = Kit.Text("UserCount", TextStyle.Heading).Tinted(Palette.Ink);
        // Shares the body with the list and is centred over it; the popup component receives its
        // object to show or hide.
        var hourglass = Kit.Spinner(100).At(Placement.Center);
        var close = Kit.CloseButton();
        var body = Kit.Stack("Body", list.Fill(), hourglass).Size(RowWidth, BodyHeight);
        var root = Kit.Dialog(nameof(ChatUserListPopup), "ChatRoom.Users.Title",
            Kit.Row(Kit.Icon(Icons.Person, 56).Tinted(Tone.Neutral.Face), count).Gap(Sizes.Tight).Height(72),
            body,
            close);
        // The row pitch is the distance from the top of one row to the next, so it must match the
        // row height plus the spacing given to the list above. The body's layout element is passed
        // along with the full height as its ceiling.
        var popup = root.Add(new ChatUserListPopup
        {
            scrollViewController = controller, userCount = count, hourglass = hourglass.SceneObject,
            body = body.GetComponent<LayoutElement>(), rowPitch = RowHeight + Sizes.Tight, bodyCeiling = BodyHeight,
        });
        close.Clicked += popup.Exit;
        return popup;
    }

    private static SceneObject BuildRow()
    {
        var avatar = Kit.New("AvatarImage", new AvatarRemoteImage { PreserveAspect = true, UseParentTransformValues = true });
        var face = Kit.Avatar("Face", 104).With(new CanvasMask());
        face.SceneObject.AddChild(avatar.Fill().SceneObject);
        var nickname = Kit.Text("Nickname", TextStyle.Heading).Left().Tinted(Palette.Ink).Grow();
        // The face and the name are one button: either opens the player's profile.
        var profile = Kit.Row(face, nickname).Named("ProfileButton").Align(Placement.Left).Height(RowHeight - 2 * Sizes.Tight).Grow()
            .With(new NoopGraphic());
        var button = profile.Add(new ProfileButton { ButtonTransition = ButtonTransition.None });
        var row = Kit.ListRow("ChatUserRow", profile).Size(RowWidth, RowHeight);
        // Goes on the row's root, where Build fetches it from the template.
        row.Add(new ChatUserItem { avatarRemoteImage = avatar, profileButton = button, nickname = nickname });
        return row.SceneObject;
    }
}
