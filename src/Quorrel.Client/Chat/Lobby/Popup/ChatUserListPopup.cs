using Quorrel.Chat;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Popups.ChatRoom;

/// <summary>Everybody in a room, with their number against the room's limit, kept up to date while it is open.</summary>
public sealed class ChatUserListPopup : BaseUIView
{
    public const string FORMAT_STRING = "{0}/{1}";

    internal ChatUserScrollViewController scrollViewController = null!;
    internal CanvasText userCount = null!;
    internal SceneObject? hourglass;

    // The list is as tall as its rows, up to the ceiling past which it scrolls: one user leaves no empty sheet under the row.
    internal LayoutElement? body;
    internal float rowPitch;
    internal float bodyCeiling;

    private ZrChatRoom? chatRoom;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        chatRoom = parameters?.GetValueOrDefault(ChatRoomPopup.CHAT_ROOM) as ZrChatRoom;
        return base.Initialize(parameters);
    }

    public override void OnViewOpen()
    {
        hourglass?.SetActive(false);
        scrollViewController.LoadData(chatRoom?.UserList ?? []);
    }

    public void Exit() => Quit().Forget();

    protected override void OnStart()
    {
        base.OnStart();
        chatRoom?.OnUserListUpdated.AddListener(UpdateUserList);
        UpdateUserCount(chatRoom?.UserList.Count() ?? 0);
    }

    protected override void OnDie()
    {
        chatRoom?.OnUserListUpdated.RemoveListener(UpdateUserList);
        base.OnDie();
    }

    private void UpdateUserCount(int count)
    {
        if (body is not null && rowPitch > 0)
            body.MinHeight = body.PreferredHeight = Math.Clamp(Math.Max(1, count) * rowPitch, rowPitch, bodyCeiling);
        userCount.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_STRING, count.ToStringLocale(),
            (chatRoom?.UserLimit ?? 0).ToStringLocale());
    }

    private void UpdateUserList(IEnumerable<ZrChatUser> users)
    {
        List<ZrChatUser> list = [.. users];
        UpdateUserCount(list.Count);
        scrollViewController.LoadData(list);
    }
}
