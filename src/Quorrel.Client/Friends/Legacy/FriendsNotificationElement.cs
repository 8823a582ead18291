/*
 * Shows one friend request or blocked player as a row and turns touches on its buttons into calls
 * of FriendListManager. The section that spawns the row sets its type through UpdateButtonState;
 * UpdateElements then uses that type to choose buttons, colours and date text. The touch handlers
 * check the type again, because the same button stands for different actions in different
 * sections.
 */
using KorvaneLib.Model.Friend;
using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.Friends.FriendsNotificationSection;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>A row of the requests tab, with the buttons that its section allows: accept, reject or cancel, block or unblock.</summary>
[UIWidget("Friends", "Widgets/Friends", false)]
public class FriendsNotificationElement : NotificationElement<UserNotifcation>
{
    private const string DatePattern = "yyyy/MM/dd";

    private AvatarRemoteSprite? avatar;
    private Button? butttonAccept;
    private Button? buttonReject;
    private Button? buttonBlock;
    private ToolkitText? labelRealName;
    private ToolkitText? labelDate;
    private GridLayout? gridButtons;

    public FriendsNotificationType notificationType { get; private set; }

    /// <summary>
    /// Only stores the type and redraws nothing, so it has to run before the UpdateElements that
    /// should show it. Until then the type is Received, the enum's value 0.
    /// </summary>
    public virtual void UpdateButtonState(FriendsNotificationType type) => notificationType = type;

    public override void UpdateElements()
    {
        base.UpdateElements();
        if (Data is not { } entry)
            return;
        var blocked = notificationType == FriendsNotificationType.Blocked;
        avatar?.SetAvatarSprite(entry.User.Id, AvatarType.MediumAvatar, null);
        // A received request shows accept, reject and block, a sent one only reject, which cancels
        // it, and a blocked player only block, which then lifts the block.
        butttonAccept?.SceneObject.SetActive(notificationType == FriendsNotificationType.Received);
        buttonReject?.SceneObject.SetActive(notificationType is FriendsNotificationType.Received or FriendsNotificationType.Sent);
        buttonBlock?.SceneObject.SetActive(notificationType is FriendsNotificationType.Received or FriendsNotificationType.Blocked);
        // Has to follow the switching above, since hidden buttons are left out of the layout and
        // the visible ones close up.
        gridButtons?.Layout(includeInactive: false);
        // Blocked rows take the lighter greys because their section has a dark background, the
        // others the darker greys for a light one.
        labelRealName?.Color = Grey(blocked ? 237 : 51);
        labelDate?.Color = Grey(blocked ? 123 : 94);
        labelRealName?.Text = entry.User.Nickname;
        // The type's name is part of the text key, as in "Friends.Requests.ReceivedDate", so
        // renaming an enum member also needs new keys.
        labelDate?.Text = blocked ? Locales.Get($"Friends.Requests.{notificationType}Subtitle")
            : Locales.Get($"Friends.Requests.{notificationType}Date", FormatDate(entry.LastUpdate));
    }

    /// <summary>The day of the last change of a request, year first, with the date separator of the player's language.</summary>
    public static string FormatDate(long millis) =>
        LocalesExtensions.Date(DateTimeOffset.FromUnixTimeMilliseconds(Math.Max(millis, 0)).UtcDateTime, DatePattern);

    protected override void CacheUiElements()
    {
        base.CacheUiElements();
        avatar = GetChildWidget<AvatarRemoteSprite>("Avatar");
        butttonAccept = GetChildButton("ButtonAccept");
        buttonReject = GetChildButton("ButtonReject");
        buttonBlock = GetChildButton("ButtonBlock");
        gridButtons = GetChildTransform("GridButtons")?.GetComponent<GridLayout>();
        labelRealName = GetChildLabel("LabelRealName");
        labelDate = GetChildLabel("LabelDate");
        // Assigning the handlers, rather than adding them, keeps a repeated call from stacking
        // them. They look up Data when touched, so a row given a new entry acts on that one.
        butttonAccept?.OnTouched = _ => Accept();
        buttonReject?.OnTouched = _ => Reject();
        buttonBlock?.OnTouched = _ => Block();
    }

    private static Color Grey(int value) => new(value / 255f, value / 255f, value / 255f, 1);

    /// <summary>
    /// Gives -1 while the row has no data.
    /// </summary>
    private long UserId => Data?.User.Id ?? -1;

    private void Accept()
    {
        if (notificationType == FriendsNotificationType.Received)
            FriendListManager.AcceptFriendRequest(UserId);
    }

    /// <summary>
    /// Cancelling one's own request and refusing another player's are different calls, although one
    /// button serves both.
    /// </summary>
    private void Reject()
    {
        if (notificationType == FriendsNotificationType.Sent)
            FriendListManager.DeleteFriendRequest(UserId);
        else if (notificationType == FriendsNotificationType.Received)
            FriendListManager.RejectFriendRequest(UserId);
    }

    private void Block()
    {
        if (notificationType == FriendsNotificationType.Received)
            FriendListManager.HandleBlockFriend(UserId, true);
        else if (notificationType == FriendsNotificationType.Blocked)
            FriendListManager.HandleBlockFriend(UserId, false);
    }
}
