using Korvane.SDK.Feature.Friends.Model;
using User = Korvane.SDK.Feature.Friends.Model.User;
using static Quorrel.Friends.FriendRequestEventArgs;
using RequestType = Quorrel.Friends.GetFriendRequestsParams.FriendRequestType;

namespace Quorrel.Friends;

public sealed partial class FriendRequestService
{
    private long PlayerId => playerUser?.Id ?? smartFox.GetPlayerKorvaneId();

    /// <summary>A live view: bans and changes of the cache count when it is read, not when it was asked for.</summary>
    private IEnumerable<FriendRequestViewModel> View(RequestType type)
    {
        var requests = cache.Items ?? [];
        return type switch
        {
            RequestType.Received => requests.Where(request => request.ToUser.Id == PlayerId && !bans.IsBanned(request.FromUser.Id)),
            RequestType.Sent => requests.Where(request => request.FromUser.Id == PlayerId && !bans.IsBanned(request.ToUser.Id)),
            _ => requests.Where(request => !bans.IsBanned(request.FromUser.Id) && !bans.IsBanned(request.ToUser.Id)),
        };
    }

    /// <summary>The player's own summary, which names him in the requests he makes here; the list is announced once it is asked.</summary>
    private async FrameTask LoadPlayer()
    {
        try
        {
            playerUser = (await getUserExtract.SendAsync(new GetUserExtractParams(smartFox.GetPlayerKorvaneId(), config.GameId))).ToUser();
        }
        catch (Exception failure)
        {
            FriendsApiLogger.FriendsApi.BootFailed("GetFriendRequests request failed: {0}", failure);
            return;
        }

        ListUpdate();
    }

    private FrameTask<bool> WaitForBoot() => cache.WaitForLoad();

    /// <summary>The other player of a request the player made, named once the backend says who he is, and by his id alone until then.</summary>
    private FrameTask<User> Summary(long idUser, string failureText) => getUserExtract.UserOrId(idUser, config.GameId, failureText);

    /// <summary>The local player as the sender or addressee of a request made here, with his name once his summary has come.</summary>
    private User Player() => playerUser ?? new User(smartFox.GetPlayerKorvaneId(), null, null, null);

    private FriendRequestViewModel Append(User to, User from)
    {
        var request = new FriendRequestViewModel(to, from, new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds());
        cache.Items!.Add(request);
        return request;
    }

    /// <summary>Tells of a change, and of the new list unless the other player is banned and so out of every view.</summary>
    private void Announce(FriendRequestViewModel? request, EventId type, long otherId)
    {
        OnRequestEvent.Raise(this, new FriendRequestEventArgs(request, type));
        if (!bans.IsBanned(otherId))
        {
            ListUpdate();
        }
    }

    private void ListUpdate() => RaiseListUpdated().Forget();

    private async FrameTask RaiseListUpdated()
    {
        var all = await GetFriendRequests(RequestType.All);
        OnListUpdated.Raise(this, new FriendRequestListEventArgs(all));
    }

    private async FrameTask OnRequestAccepted(long idUser)
    {
        if (!await WaitForBoot())
        {
            return;
        }

        var sent = GetSentFriendRequestFromCache(idUser);
        if (sent is not null)
        {
            cache.Items!.Remove(sent);
        }

        if (GetReceivedFriendRequestFromCache(idUser) is { } received)
        {
            cache.Items!.Remove(received);
        }

        if (bans.IsBanned(idUser))
        {
            return;
        }

        OnRequestEvent.Raise(this, new FriendRequestEventArgs(sent, EventId.Accepted));
        ListUpdate();
    }

    private async FrameTask OnRequestReceived(long idSender)
    {
        User sender;
        try
        {
            sender = (await getUserExtract.SendAsync(new GetUserExtractParams(idSender, config.GameId))).ToUser();
        }
        catch (Exception failure)
        {
            FriendsApiLogger.FriendsApi.Failed("OnFriendRequestReceived can't get friend request user: {0}", failure);
            return;
        }

        if (!await WaitForBoot() || cache.Items!.Exists(request => request.FromUser.Id == idSender))
        {
            return;
        }

        var request = Append(to: Player(), from: sender);
        if (!bans.IsBanned(idSender))
        {
            OnRequestEvent.Raise(this, new FriendRequestEventArgs(request, EventId.Received));
            ListUpdate();
        }
    }

    // An unban shows again what the views hid: the requests between the two, and among them the one he sent, which the player hears of.
    private void OnBanUpdated(object? sender, BanUserEventArgs update)
    {
        var id = update.User.Id;
        if (update.Banned || cache.Items?.Exists(request => request.FromUser.Id == id || request.ToUser.Id == id) != true)
        {
            return;
        }

        if (GetReceivedFriendRequestFromCache(id) is { } received)
        {
            OnRequestEvent.Raise(this, new FriendRequestEventArgs(received, EventId.Received));
        }

        ListUpdate();
    }
}
