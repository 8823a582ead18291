/*
 * Draws one row of the friend list and sends the player's answers to the request service. SetData
 * stores the row and Refresh draws it, as a friend or player if it holds a FriendViewModel,
 * otherwise as a request. The buttons act on the row held when they are pressed. The item can be
 * given another row while a call is under way, so Send and TakeBack check the row again before
 * they redraw.
 */
using Korvane.SDK.Feature.Friends.Model;
using Quorrel.Lobby;
using Quorrel.UI;

namespace Quorrel.Friends;

/// <summary>One row: a friend with his online marker, a recent player with an add button, or a request with its answers.</summary>
public class FriendViewItem : ScrollViewItem<FriendViewItem>
{
    internal RTLComponent nicknameRtl = null!;
    internal SceneObject activeStatus = null!;
    internal SceneObject inactiveStatus = null!;

    /// <summary>The line that holds the markers; it stands aside without one, so that the name alone sits in the row's middle.</summary>
    internal SceneObject? statusLine;
    internal SceneObject notificationLayer = null!;
    internal SceneObject sentLayer = null!;
    internal SceneObject receivedLayer = null!;
    internal SceneObject addLayer = null!;
    internal ProfileButton profileButton = null!;
    internal AvatarRemoteImage avatarImage = null!;

    [InjectionPoint] private readonly ServiceBridge<IFriendRequestService> friendRequests = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;

    private readonly CancellationTokenSource destroyed = new();
    private FriendItemData? friendData;

    public FriendItemData? Row => friendData;

    public void SetData(FriendItemData row)
    {
        friendData = row;
        Refresh();
    }

    /// <summary>
    /// Reads the row anew each time, which is how a FriendViewModel that the list's controller has
    /// swapped inside the same FriendItemData reaches the screen. Without a row nothing is drawn.
    /// </summary>
    public override void Refresh()
    {
        if (friendData?.FriendViewModel is { } friend)
        {
            ShowFriend(friend, friendData.IsFriend);
        }
        else if (friendData?.FriendRequestViewModel is { } request)
        {
            ShowRequest(request);
        }
    }

    public void ReplyFriendRequest(bool accept)
    {
        if (friendData?.FriendRequestViewModel is { } request)
        {
            // The answer is addressed by the sender's id. Nothing is redrawn here: the list's
            // controller reloads the request tab when the service raises its event.
            friendRequests.Service.ReplyFriendRequest(request.FromUser.Id, accept).Forget();
        }
    }

    /// <summary>
    /// A request row is cancelled by its recipient's id, and the redraw is left to the reload of
    /// the request tab. A player's row is cancelled only if the cache holds a request sent to him,
    /// and goes through TakeBack, because request events do not reload the recent tab.
    /// </summary>
    public void CancelFriendRequest()
    {
        if (friendData?.FriendRequestViewModel is { } request)
        {
            friendRequests.Service.CancelFriendRequest(request.ToUser.Id).Forget();
        }
        else if (friendData?.FriendViewModel is { } player && friendRequests.Service.GetSentFriendRequestFromCache(player.User.Id) is not null)
        {
            TakeBack(player.User.Id).Forget();
        }
    }

    public void SendFriendRequest() => Send().Forget();

    protected override void OnDie()
    {
        destroyed.Cancel();
        base.OnDie();
    }

    private void ShowFriend(FriendViewModel friend, bool isFriend)
    {
        notificationLayer.SetActive(false);
        nicknameRtl.Text = friend.User.Nickname ?? "";
        ShowPlayer(friend.User.Id);
        // A status other than Online counts as inactive. A player who is no friend shows neither
        // marker, and his status line is hidden.
        activeStatus.SetActive(isFriend && friend.ConnectionStatus == ConnectionStatus.Online);
        inactiveStatus.SetActive(isFriend && friend.ConnectionStatus != ConnectionStatus.Online);
        statusLine?.SetActive(isFriend);
        ShowAsked(!isFriend && friendRequests.Service.GetSentFriendRequestFromCache(friend.User.Id) is not null, isFriend);
    }

    // A player met at a table, once asked, says that the request has gone, beside the button that takes it back, instead of the
    // add button.
    private void ShowAsked(bool asked, bool isFriend)
    {
        // A friend gets none of these layers, a stranger only the add button, and a stranger
        // already asked the notification and sent layers.
        notificationLayer.SetActive(asked);
        sentLayer.SetActive(asked);
        receivedLayer.SetActive(false);
        addLayer.SetActive(!isFriend && !asked);
    }

    private void ShowRequest(FriendRequestViewModel request)
    {
        // The row shows the other side of the request. If the player's id is 7, a request from 12
        // to 7 shows player 12 with the received layer, and one from 7 to 12 shows player 12 with
        // the sent layer.
        var received = request.ToUser.Id == lobbyMode.Service.GetPlayerKorvaneId();
        var other = received ? request.FromUser : request.ToUser;
        notificationLayer.SetActive(true);
        sentLayer.SetActive(!received);
        receivedLayer.SetActive(received);
        activeStatus.SetActive(false);
        inactiveStatus.SetActive(false);
        statusLine?.SetActive(false);
        addLayer.SetActive(false);
        ShowPlayer(other.Id);
        nicknameRtl.Text = other.Nickname ?? "";
    }

    private void ShowPlayer(long id)
    {
        avatarImage.SetAvatarSprite(id, AvatarType.MediumAvatar, null);
        profileButton.SetUserId(id);
    }

    private async FrameTask Send()
    {
        if (friendData?.FriendViewModel is not { } player)
        {
            return;
        }

        await friendRequests.Service.SendFriendRequest(player.User.Id).WithCancellation(destroyed.Token);
        // The item may hold another row by now, and that row must not be given this player's
        // layers. The cache is asked again, so the add button stays if no sent request is found
        // there.
        if (friendData?.FriendViewModel == player && !friendData.IsFriend)
        {
            ShowAsked(friendRequests.Service.GetSentFriendRequestFromCache(player.User.Id) is not null, isFriend: false);
        }
    }

    private async FrameTask TakeBack(long id)
    {
        await friendRequests.Service.CancelFriendRequest(id).WithCancellation(destroyed.Token);
        // Compared by id, so the row is still redrawn if its model was replaced by another for the
        // same player.
        if (friendData?.FriendViewModel is { } player && player.User.Id == id && !friendData.IsFriend)
        {
            ShowAsked(friendRequests.Service.GetSentFriendRequestFromCache(id) is not null, isFriend: false);
        }
    }
}
