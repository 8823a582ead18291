/*
 * Waits for the lobby chat service to connect, then writes the default room's user count into a
 * label. After that, a listener on the room's user list rewrites the label with a freshly read
 * count. The listener goes on only once the wait has ended with a room, and OnDie takes it off
 * again.
 */
using System.Globalization;
using Quorrel.Chat;
using Quorrel.Domain.Chat;
using Quorrel.UI;

/// <summary>How many are in the lobby room, up to "+99".</summary>
public sealed class ChatUsersIndicator : Actor
{
    public const int MAX_SHOWN_USERS = 99;
    public static readonly string MAX_SHOWN_USERS_TEXT = "+" + MAX_SHOWN_USERS.ToString(CultureInfo.InvariantCulture);

    internal CanvasText valueTMP = null!;

    private readonly OnDemandServiceBridge<ILobbyChatService> lobbyChatServiceBridge = new();
    private ILobbyChatService? lobbyChatService;

    protected override void OnStart()
    {
        base.OnStart();
        InitializeIndicator().Forget();
    }

    protected override void OnDie()
    {
        lobbyChatService?.DefaultChatRoom?.OnUserListUpdated.RemoveListener(OnUserListUpdated);
        base.OnDie();
    }

    private async FrameTask InitializeIndicator()
    {
        var service = lobbyChatService = lobbyChatServiceBridge.Service;
        // A wait cut short by DestroyToken gives true here instead of throwing, so a destroyed
        // indicator leaves without touching the room or the label.
        if (await FrameTask.WaitUntil(() => service.IsConnected, DestroyToken).SuppressCancellation() || service.DefaultChatRoom is not { } room)
        {
            return;
        }

        room.OnUserListUpdated.AddListener(OnUserListUpdated);
        UpdateUsersAmount();
    }

    private void OnUserListUpdated(IEnumerable<ZrChatUser> users) => UpdateUsersAmount();

    private void UpdateUsersAmount()
    {
        var count = lobbyChatService?.DefaultChatRoom?.ConnectedUsers ?? 0;
        // A count of 99 still shows as "99", while 100 and above show as "+99".
        valueTMP.Text = Quorrel.Assets.LocalesExtensions.Digits(
            count <= MAX_SHOWN_USERS ? count.ToString(CultureInfo.InvariantCulture) : MAX_SHOWN_USERS_TEXT);
    }
}
