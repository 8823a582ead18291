/*
 * Shows who is in a room and follows its user list until another room is set or the object dies.
 * It listens to one room at a time, and a null room ends the listening but leaves the last faces
 * and number on screen.
 */
using System.Globalization;
using Quorrel.Chat;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Popups.ChatRoom;

/// <summary>The faces of a room's users with their number; a room without a user list shows only its last known number.</summary>
public sealed class ChatUserAvatarList : UIActor
{
    internal ChatAvatarScrollViewController scrollViewController = null!;
    internal CanvasText userCount = null!;

    private ZrChatRoom? chatRoom;

    public void Initialize(ZrChatRoom? room)
    {
        // The same room can be set again, as when the header is refilled, and its listener would
        // otherwise be added twice.
        chatRoom?.OnUserListUpdated.RemoveListener(UpdateUserList);
        chatRoom = room;
        if (room is null)
        {
            return;
        }

        if (!room.UserList.Any())
        {
            UpdateUsersCount(room.ConnectedUsers);
        }
        else
        {
            UpdateUserList(room.UserList);
        }

        room.OnUserListUpdated.AddListener(UpdateUserList);
    }

    protected override void OnDie()
    {
        chatRoom?.OnUserListUpdated.RemoveListener(UpdateUserList);
        base.OnDie();
    }

    private void UpdateUserList(IEnumerable<ZrChatUser> users)
    {
        // Copied once so that the number and the faces come from the same pass over the users.
        List<ZrChatUser> list = [.. users];
        UpdateUsersCount(list.Count);
        scrollViewController.LoadData(list);
    }

    private void UpdateUsersCount(int count) => userCount.Text = count.ToStringLocale();
}
