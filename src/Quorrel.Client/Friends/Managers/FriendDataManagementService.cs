/*
 * Keeps the player's friends in one cached list, which the constructor starts loading. Server
 * commands, accepted requests and ban updates each arrive as an event and end in a method that
 * edits the list and then calls Changed, which tells the listeners. The public queries and most
 * edits first wait for the load; if it fails, they give an empty list, null or false, or do
 * nothing.
 */
using Korvane.SDK.Feature.Friends.Model;
using User = Korvane.SDK.Feature.Friends.Model.User;
using static Quorrel.Friends.FriendEventArgs;
using ListType = Quorrel.Friends.GetFriendsParams.FriendListType;

namespace Quorrel.Friends;

/// <summary>The player's friends with who is online, loaded once and kept in step with requests, bans and the game server's news.</summary>
public interface IFriendDataManagementService : IService
{
    event EventHandler<FriendEventArgs>? OnFriendEvent;

    FrameTask<IEnumerable<FriendViewModel>> GetFriends(ListType requestType);

    FrameTask<FriendViewModel?> GetFriend(long friendId);

    FrameTask<bool> RemoveFriend(long friendId);

    FrameTask<bool> IsFriend(long friendId);
}

/// <summary>
/// A banned friend leaves the list for the rest of the run and comes back as he was when unbanned. News from the game server that
/// comes before the first load waits for it.
/// </summary>
public sealed class FriendDataManagementService : IFriendDataManagementService
{
    private readonly IGetFriends getFriends;
    private readonly IGetFriend getFriend;
    private readonly IDeleteFriend deleteFriend;
    private readonly IUserBanService bans;
    /// <summary>
    /// Friends taken off the list by a ban, kept as they were so that BringBack can restore them
    /// without asking the backend.
    /// </summary>
    private readonly List<FriendViewModel> sessionBanned = [];
    private readonly FriendListCache<FriendViewModel> cache;

    [InjectionPoint]
    public FriendDataManagementService(
        ServiceBridge<ICommandService> commands, ServiceBridge<IGetFriends> getFriends, ServiceBridge<IGetFriend> getFriend,
        ServiceBridge<IDeleteFriend> deleteFriend, ServiceBridge<IUserBanService> bans, ServiceBridge<IFriendRequestService> requests)
    {
        (this.getFriends, this.getFriend, this.deleteFriend, this.bans) = (getFriends.Service, getFriend.Service, deleteFriend.Service, bans.Service);

        // The handlers are in place before the cache starts, so news that comes during the load is
        // not missed; each handler waits for the list before changing it.
        commands.Service.Register<FriendOnlineEvent>(online => SetStatus(online.User.IdUser, ConnectionStatus.Online).Forget());
        commands.Service.Register<FriendOfflineEvent>(offline => SetStatus(offline.User.IdUser, ConnectionStatus.Offline).Forget());
        commands.Service.Register<FriendRequestAcceptedEvent>(accepted => AddNewFriend(accepted.FriendRequest.IdUser).Forget());
        requests.Service.OnRequestEvent += OnRequestEvent;
        this.bans.OnUserBanUpdated += OnBanUpdated;
        var list = getFriends.Service;
        // A missing answer from the backend counts as an empty list. The last argument raises
        // OnListUpdated alone, so a listener to OnFriendEvent hears nothing of the load.
        cache = new FriendListCache<FriendViewModel>(
            async () => ((await list.SendAsync(new GetFriendsParams(0, 0, ListType.All)))?.Values ?? []).ToFriendViewModelList(),
            "FriendListManager boot failed: {0}",
            loaded => OnListUpdated.Raise(this, new FriendListEventArgs(loaded)));
        cache.Start();
    }

    public event EventHandler<FriendEventArgs>? OnFriendEvent;

    public event EventHandler<FriendListEventArgs>? OnListUpdated;

    public bool CheckBooted() => cache.IsLoaded;

    /// <summary>The list could not be loaded, and will not be unless the player asks again.</summary>
    public bool HasFailed => cache.HasFailed;

    /// <summary>Asks again for a list that could not be loaded; nothing while it is there or still coming.</summary>
    internal void Retry() => cache.Retry();

    public async FrameTask<IEnumerable<FriendViewModel>> GetFriends(ListType requestType)
    {
        if (!await WaitForBoot())
        {
            return [];
        }

        // This is the live list, or for Online a filter that runs over it when enumerated, and not
        // a snapshot. Callers should not edit it, and should finish enumerating before a friend
        // can be added or removed, since a change in the middle makes the enumeration throw. A
        // type other than Online gets the whole list.
        return requestType == ListType.Online ? FriendList!.Where(friend => friend.ConnectionStatus == ConnectionStatus.Online) : FriendList!;
    }

    public async FrameTask<FriendViewModel?> GetFriend(long friendId) => await WaitForBoot() ? Find(friendId) : null;

    public async FrameTask<bool> IsFriend(long friendId) => await GetFriend(friendId) is not null;

    public async FrameTask<bool> RemoveFriend(long friendId)
    {
        // The wait comes first because Find sees nothing until the list is there. An id that is
        // not on the list returns false without a call to the backend.
        if (!await WaitForBoot() || Find(friendId) is not { } friend)
        {
            return false;
        }

        try
        {
            // The friend leaves the list only after the backend has answered; when the call
            // throws, the list stays as it was and the result is false.
            await deleteFriend.SendAsync(new DeleteFriendParams(friendId));
            FriendList!.Remove(friend);
            Changed(friend, EventId.Removed);
            return true;
        }
        catch (Exception failure)
        {
            // The same words as a cancelled request's, as the other clients of the friends API log them.
            FriendsApiLogger.FriendsApi.Failed("CancelFriendRequest request failed: {0}", failure);
            return false;
        }
    }

    private FriendViewModel? Find(long friendId) => FriendList?.Find(friend => friend.User.Id == friendId);

    private List<FriendViewModel>? FriendList => cache.Items;

    private FrameTask<bool> WaitForBoot() => cache.WaitForLoad();

    /// <summary>
    /// Call it after the list has been edited: OnListUpdated carries the list as it stands now, and
    /// goes out before OnFriendEvent names the friend and the change.
    /// </summary>
    private void Changed(FriendViewModel friend, EventId type)
    {
        OnListUpdated.Raise(this, new FriendListEventArgs(FriendList ?? []));
        OnFriendEvent.Raise(this, new FriendEventArgs(friend, type));
    }

    private async FrameTask SetStatus(long id, ConnectionStatus status)
    {
        // Status news about somebody not on the list is dropped without an event. The friend's
        // model is changed in place, so rows that hold the same object see the new status too.
        if (await WaitForBoot() && Find(id) is { } friend)
        {
            friend.ConnectionStatus = status;
            Changed(friend, status == ConnectionStatus.Online ? EventId.Connected : EventId.Disconnected);
        }
    }

    private void OnRequestEvent(object? sender, FriendRequestEventArgs request)
    {
        // Only an accepted answer makes a friend here, and the new friend is the one who sent the
        // request.
        if (request is { EventType: FriendRequestEventArgs.EventId.ResponseAccepted, FriendRequest: { } accepted })
        {
            AddNewFriend(accepted.FromUser.Id).Forget();
        }
    }

    private async FrameTask AddNewFriend(long id)
    {
        // The check for a duplicate comes last, after both waits. Two pieces of news about one
        // friend can overlap, and as nothing is awaited between Find and Add, the second finds the
        // friend already there and stops.
        if (await NewFriendInfo(id) is not { } friend || !await WaitForBoot() || Find(id) is not null)
        {
            return;
        }

        FriendList!.Add(friend);
        Changed(friend, EventId.Added);
    }

    private async FrameTask<FriendViewModel?> NewFriendInfo(long id)
    {
        // The bans have to be known before IsBanned is asked, or a banned user could be added as a
        // friend.
        await bans.WaitForBans();
        return bans.IsBanned(id) ? null : await Fetch(id);
    }

    /// <summary>The friend as the backend has him now; null when he is none, or when the backend could not say.</summary>
    private async FrameTask<FriendViewModel?> Fetch(long id)
    {
        try
        {
            var extract = await getFriend.SendAsync(new GetFriendParams(id));
            // An answer without a Friend in its Relationship means he is no friend. A not-found
            // response means the same and is logged as information, while other exceptions are
            // logged as failures; all of them give null.
            return extract?.Relationship?.Friend is null ? null : extract.ToFriendViewModel();
        }
        catch (RestResponseNotFoundException)
        {
            FriendsApiLogger.FriendsApi.Info("The user: {0}, is not a friend.", id);
        }
        catch (Exception failure)
        {
            FriendsApiLogger.FriendsApi.Failed("GetFriend request failed: {0}", failure);
        }

        return null;
    }

    private void OnBanUpdated(object? sender, BanUserEventArgs update)
    {
        if (update.Banned)
        {
            // Somebody who is not on the list, or a ban that comes while there is no list yet, is
            // passed over without an event. Nothing is then kept for him, so a later unban asks
            // the backend.
            if (Find(update.User.Id) is { } friend)
            {
                FriendList!.Remove(friend);
                sessionBanned.Add(friend);
                Changed(friend, EventId.Banned);
            }
        }
        else
        {
            BringBack(update.User.Id).Forget();
        }
    }

    private async FrameTask BringBack(long id)
    {
        var friend = sessionBanned.Find(banned => banned.User.Id == id);
        if (friend is not null)
        {
            // Taken out of the store so that a later ban and unban does not find this old entry.
            sessionBanned.Remove(friend);
        }
        else if (await Fetch(id) is not { } fetched)
        {
            return;
        }
        else
        {
            friend = fetched;
        }

        if (!await WaitForBoot())
        {
            return;
        }

        // He may have been added by other news during the waits above, and must not stand on the
        // list twice. The Unbanned event goes out in either case.
        if (Find(id) is null)
        {
            FriendList!.Add(friend);
        }

        Changed(friend, EventId.Unbanned);
    }
}
