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
        var requests = friendRequests ?? [];
        return type switch
        {
            RequestType.Received => requests.Where(request => request.ToUser.Id == PlayerId && !bans.IsBanned(request.FromUser.Id)),
            RequestType.Sent => requests.Where(request => request.FromUser.Id == PlayerId && !bans.IsBanned(request.ToUser.Id)),
            _ => requests.Where(request => !bans.IsBanned(request.FromUser.Id) && !bans.IsBanned(request.ToUser.Id)),
        };
    }

    private async FrameTask Boot()
    {
        try
        {
            var page = await getFriendRequests.SendAsync(new GetFriendRequestsParams(0, 0, RequestType.All));
            friendRequests = (page?.Values ?? []).ToFriendRequestViewModelList();
            playerUser = (await getUserExtract.SendAsync(new GetUserExtractParams(smartFox.GetPlayerKorvaneId(), config.GameId))).ToUser();
            ListUpdate();
        }
        catch (Exception failure)
        {
            bootFailed = friendRequests is null;
            FriendsApiLogger.FriendsApi.BootFailed("GetFriendRequests request failed: {0}", failure);
        }
    }

    private async FrameTask<bool> WaitForBoot()
    {
        if (!CheckBooted() && !bootFailed)
        {
            await FrameTask.WaitUntil(() => CheckBooted() || bootFailed);
        }

        return CheckBooted();
    }

    private async FrameTask<bool> WaitForBans()
    {
        if (!bans.CheckBooted())
        {
            await FrameTask.WaitUntil(() => bans.CheckBooted() || bans is UserBanService { HasFailed: true });
        }

        return bans.CheckBooted();
    }

    /// <summary>The local player as the sender or addressee of a request made here, with his name once his summary has come.</summary>
    private User Player() => playerUser ?? new User(smartFox.GetPlayerKorvaneId(), null, null, null);

    private FriendRequestViewModel Append(User to, User from)
    {
        var request = new FriendRequestViewModel(to, from, new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds());
        friendRequests!.Add(request);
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
            friendRequests!.Remove(sent);
        }

        if (GetReceivedFriendRequestFromCache(idUser) is { } received)
        {
            friendRequests!.Remove(received);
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

        if (!await WaitForBoot() || friendRequests!.Exists(request => request.FromUser.Id == idSender))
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

    // An unban shows again what was hidden. The search is for a request to the unbanned player, as a sent one would be.
    private void OnBanUpdated(object? sender, BanUserEventArgs update)
    {
        if (update.Banned || friendRequests?.Find(request => request.ToUser.Id == update.User.Id) is not { } request)
        {
            return;
        }

        OnRequestEvent.Raise(this, new FriendRequestEventArgs(request, EventId.Received));
        ListUpdate();
    }
}
