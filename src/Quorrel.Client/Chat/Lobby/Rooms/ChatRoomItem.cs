using Quorrel.Chat;
using Quorrel.Presentation.Ui.Popups.ChatRoom;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Presentation.Ui.Scroll.Chat.LobbyRoomComponents;

/// <summary>
/// One room of the list: its title, subtitle, picture, label, tags and users against its limit. A full room is greyed and locked; a
/// tapped one opens its popup, and every card of the list waits until that popup closes.
/// </summary>
public sealed class ChatRoomItem : UIActor
{
    internal Button button = null!;
    internal RedLabelComponent redLabel = null!;
    internal UsersDisplayComponent usersDisplay = null!;
    internal RemoteImage remoteImage = null!;
    internal TagListComponent tagList = null!;
    internal CanvasText title = null!;
    internal CanvasText subtitle = null!;
    internal SceneObject lockedLayer = null!;

    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;

    private ZrChatRoom? chatRoom;
    private CanvasGroup? canvasGroup;
    private string? resource;

    public ZrChatRoom? RoomData
    {
        get => chatRoom;
        set
        {
            chatRoom = value;
            Refresh();
        }
    }

    public void Refresh()
    {
        if (chatRoom is not { } room)
        {
            return;
        }

        title.Text = Localized(room.Title);
        subtitle.Text = Localized(room.Subtitle);
        redLabel.Text = string.IsNullOrEmpty(room.Label) ? room.Label : Localized(room.Label);
        tagList.Tags = room.Tags;
        usersDisplay.SetUsers(room.ConnectedUsers, room.UserLimit);
        if (!string.IsNullOrEmpty(room.ImageResource) && room.ImageResource != resource)
        {
            resource = room.ImageResource;
            remoteImage.SetSprite(resource);
        }

        var blocked = room.ConnectedUsers == room.UserLimit;
        button.Interactable = !blocked;
        redLabel.IsDimmed = blocked;
        usersDisplay.IsDimmed = blocked;
        lockedLayer.SetActive(blocked);
    }

    public void OpenChatRoomPopup()
    {
        Refresh();
        SetInteractable(false);
        new UIViewRequest<ChatRoomPopup>()
            .AddViewParameter(ChatRoomPopup.CHAT_ROOM, chatRoom)
            .AddViewParameter(ChatRoomPopup.ON_CLOSE, (Action)(() =>
            {
                RefreshWhileAlive();
                SetInteractable(true);
            }))
            .AddViewParameter(ChatRoomPopup.ON_LEAVE, (Action)RefreshWhileAlive)
            .Execute(viewService.Service)
            .Forget();
    }

    protected override void OnStart()
    {
        base.OnStart();
        canvasGroup = GetComponentInParent<CanvasGroup>();
    }

    // The game's own rooms are named by text keys; any other words are shown as they stand.
    internal static string Localized(string? text) => text is null ? "" : Locales.GetDefault(text, text);

    // The popup may outlive its card, as when the lobby goes with both.
    private void RefreshWhileAlive()
    {
        if (IsAlive)
        {
            Refresh();
        }
    }

    private void SetInteractable(bool interactable)
    {
        if (IsAlive && canvasGroup != null)
        {
            canvasGroup.Interactable = interactable;
        }
    }
}
