/*
 * Keeps one cached list of the player's friend requests, sent and received together, and changes
 * it only after the backend has answered or the game server has pushed an event. The constructor
 * hooks up the pushes and the ban updates, then starts the load; the methods that ask the backend
 * first wait for that load and give false if it failed. A change then runs in a fixed order:
 * backend call, cache, OnRequestEvent, and as a rule OnListUpdated. A ban leaves the request in
 * the cache and only hides it from the views, so an unban can show it again.
 */
using Korvane.SDK.Feature.Friends.Model;
using User = Korvane.SDK.Feature.Friends.Model.User;
using static Quorrel.Friends.FriendRequestEventArgs;
using RequestType = Quorrel.Friends.GetFriendRequestsParams.FriendRequestType;

namespace Quorrel.Friends;

/// <summary>The player's pending friend requests, sent and received, without those of banned players in the views it answers.</summary>
public interface IFriendRequestService : IService
{
    event EventHandler<FriendRequestEventArgs>? OnRequestEvent;

    FrameTask<IEnumerable<FriendRequestViewModel>> GetFriendRequests(RequestType type);

    FriendRequestViewModel? GetSentFriendRequestFromCache(long idUser);

    FrameTask<bool> SendFriendRequest(long idUser);

    FrameTask<bool> CancelFriendRequest(long idUser);

    FrameTask<bool> ReplyFriendRequest(long idUser, bool accept);

    FrameTask<bool> IsRequestSent(long idUser);
}

/// <summary>
/// Loaded once, then kept in step by the player's own sends, cancels and answers and by the requests and acceptances the game server
/// pushes. Pushed events that come before the first load wait for it.
/// </summary>
public sealed partial class FriendRequestService : IFriendRequestService
{
    private readonly IFriendManagersConfig config;
    private readonly ISmartFoxClient smartFox;
    private readonly IUserBanService bans;
    private readonly IGetFriendRequests getFriendRequests;
    private readonly ISendFriendRequest sendFriendRequest;
    private readonly IUpdateFriendRequest updateFriendRequest;
    private readonly IDeleteFriendRequest deleteFriendRequest;
    private readonly IGetUserExtract getUserExtract;
    /// <summary>
    /// Holds both directions; which of FromUser and ToUser is the player tells a received request
    /// from a sent one.
    /// </summary>
    private readonly FriendListCache<FriendRequestViewModel> cache;
    /// <summary>
    /// Null until LoadPlayer has its answer, and still null if that fails; the player then goes by
    /// the id that smartFox gives.
    /// </summary>
    private User? playerUser;

    [InjectionPoint]
    public FriendRequestService(
        ServiceBridge<IFriendManagersConfig> config, ServiceBridge<ISmartFoxClient> smartFox, ServiceBridge<ICommandService> commands,
        ServiceBridge<IUserBanService> bans, ServiceBridge<IGetFriendRequests> getFriendRequests,
        ServiceBridge<ISendFriendRequest> sendFriendRequest, ServiceBridge<IUpdateFriendRequest> updateFriendRequest,
        ServiceBridge<IDeleteFriendRequest> deleteFriendRequest, ServiceBridge<IGetUserExtract> getUserExtract)
    {
        (this.config, this.smartFox, this.bans) = (config.Service, smartFox.Service, bans.Service);
        (this.getFriendRequests, this.sendFriendRequest, this.updateFriendRequest) =
            (getFriendRequests.Service, sendFriendRequest.Service, updateFriendRequest.Service);
        (this.deleteFriendRequest, this.getUserExtract) = (deleteFriendRequest.Service, getUserExtract.Service);

        // Registered before the load starts, so that a push during the load is not missed: its
        // handler waits for the list and applies the change on top.
        commands.Service.Register<FriendRequestAcceptedEvent>(accepted => OnRequestAccepted(accepted.FriendRequest.IdUser).Forget());
        commands.Service.Register<FriendRequestReceivedEvent>(received => OnRequestReceived(received.FriendRequest.IdUser).Forget());
        this.bans.OnUserBanUpdated += OnBanUpdated;
        var list = getFriendRequests.Service;
        // An answer of null, or one with null Values, becomes an empty list and so counts as
        // loaded, not as failed. Once the list is in, LoadPlayer asks for the player's own
        // summary, and only after that is the list announced.
        cache = new FriendListCache<FriendRequestViewModel>(
            async () => (await list.SendAsync(new GetFriendRequestsParams(0, 0, RequestType.All)))?.Values?.ToFriendRequestViewModelList() ?? [],
            "GetFriendRequests request failed: {0}",
            _ => LoadPlayer().Forget());
        // Comes last, because a load that ends at once would use the fields set above, the cache
        // among them.
        cache.Start();
    }

    public event EventHandler<FriendRequestEventArgs>? OnRequestEvent;

    public event EventHandler<FriendRequestListEventArgs>? OnListUpdated;

    public event EventHandler<LimitReachedEventArgs>? OnLimitReached;

    public bool CheckBooted() => cache.IsLoaded;

    /// <summary>The requests could not be loaded, and will not be unless the player asks again.</summary>
    public bool HasFailed => cache.HasFailed;

    /// <summary>Asks again for a list that could not be loaded; nothing while it is there or still coming.</summary>
    internal void Retry() => cache.Retry();

    public async FrameTask<IEnumerable<FriendRequestViewModel>> GetFriendRequests(RequestType type)
    {
        // IsBanned is false for everybody until the bans have loaded, so a view given before that
        // would show banned players' requests. If either load failed the answer is empty, which
        // looks the same as having no requests; HasFailed tells when it was the requests.
        if (!await WaitForBoot() || !await bans.WaitForBans())
        {
            return [];
        }

        // Deferred: a caller that counts 3 requests and counts the same result again after one was
        // cancelled gets 2. Copy it to keep a snapshot.
        return View(type);
    }

    /// <summary>
    /// With player 7 and a request from 7 to 12, the id 12 finds it here, while
    /// GetReceivedFriendRequestFromCache(12) finds only one that 12 sent. Null also while the list
    /// has not loaded.
    /// </summary>
    public FriendRequestViewModel? GetSentFriendRequestFromCache(long idUser) => cache.Items?.Find(request => request.ToUser.Id == idUser);

    public async FrameTask<bool> IsRequestSent(long idUser) => await WaitForBoot() && GetSentFriendRequestFromCache(idUser) is not null;

    public async FrameTask<bool> SendFriendRequest(long idUser)
    {
        // The bans are awaited as well because Announce asks them whether the views show the other
        // player. A second request to the same player is turned away without asking the backend.
        if (!await WaitForBoot() || !await bans.WaitForBans() || GetSentFriendRequestFromCache(idUser) is not null)
        {
            return false;
        }

        try
        {
            // The cache is untouched until this returns, so the catches below have nothing to
            // undo.
            await sendFriendRequest.SendAsync(new SendFriendRequestParams(idUser));
        }
        catch (FriendsMaxException limit)
        {
            FriendsApiLogger.FriendsApi.Info("Friends limit reached: {0}", limit.Message);
            OnLimitReached.Raise(this, new LimitReachedEventArgs(LimitReachedEventArgs.LimitType.MaxFriends));
            return false;
        }
        catch (FriendsMaxRequestsException limit)
        {
            FriendsApiLogger.FriendsApi.Info("Friend requests limit reached: {0}", limit.Message);
            OnLimitReached.Raise(this, new LimitReachedEventArgs(LimitReachedEventArgs.LimitType.MaxRequests));
            return false;
        }
        catch (Exception failure)
        {
            FriendsApiLogger.FriendsApi.Failed("SendFriendRequest request failed: {0}", failure);
            return false;
        }

        // The backend holds the request from here on: a name that cannot be had now leaves it sent all the same, to the player's id.
        var request = Append(to: await Summary(idUser, "SendFriendRequest request failed: {0}"), from: Player());
        Announce(request, EventId.Sent, idUser);
        return true;
    }

    public async FrameTask<bool> CancelFriendRequest(long idUser)
    {
        if (!await WaitForBoot() || GetSentFriendRequestFromCache(idUser) is not { } request)
        {
            return false;
        }

        try
        {
            await deleteFriendRequest.SendAsync(new DeleteFriendRequestParams(idUser));
        }
        catch (RestResponseNotFoundException)
        {
            // The other player has answered it meanwhile, and nothing told this device: it is gone all the same, and may be sent again.
            FriendsApiLogger.FriendsApi.Info("The request to the user {0} was answered already", idUser);
        }
        catch (Exception failure)
        {
            FriendsApiLogger.FriendsApi.Failed("CancelFriendRequest request failed: {0}", failure);
            return false;
        }

        // An acceptance may have been pushed during the wait and have taken the request out
        // already; Remove then does nothing.
        cache.Items!.Remove(request);
        Announce(request, EventId.Cancelled, idUser);
        return true;
    }

    public async FrameTask<bool> ReplyFriendRequest(long idUser, bool accept)
    {
        if (!await WaitForBoot() || GetReceivedFriendRequestFromCache(idUser) is not { } request)
        {
            return false;
        }

        try
        {
            await updateFriendRequest.SendAsync(new UpdateFriendRequestParams(idUser, accept));
            cache.Items!.Remove(request);
            // Two players may have asked each other. With requests 7 to 12 and 12 to 7, player 7
            // accepting 12's settles both, so the sent one goes too; turning it down leaves the
            // sent one pending.
            if (accept && GetSentFriendRequestFromCache(idUser) is { } sent)
            {
                cache.Items.Remove(sent);
            }

            Announce(request, accept ? EventId.ResponseAccepted : EventId.ResponseRejected, idUser);
            return true;
        }
        catch (FriendsMaxException limit)
        {
            FriendsApiLogger.FriendsApi.Info("Friends limit reached: {0}", limit.Message);
            // The request stays in the cache, so it can be answered again later.
            OnLimitReached.Raise(this, new LimitReachedEventArgs(LimitReachedEventArgs.LimitType.MaxFriends));
        }
        catch (FriendsMaxOtherException limit)
        {
            FriendsApiLogger.FriendsApi.Info("Other friend limit reached: {0}", limit.Message);
            OnLimitReached.Raise(this, new LimitReachedEventArgs(LimitReachedEventArgs.LimitType.MaxOther));
        }
        catch (RestResponseNotFoundException)
        {
            FriendsApiLogger.FriendsApi.Info("The request of the user: {0} is not available now", idUser);
            cache.Items!.Remove(request);
            // Told as a rejection whatever accept was, and the method returns false: the backend
            // no longer has the request.
            OnRequestEvent.Raise(this, new FriendRequestEventArgs(request, EventId.ResponseRejected));
        }
        catch (Exception failure)
        {
            FriendsApiLogger.FriendsApi.Failed("ReplyFriendRequest request failed: {0}", failure);
        }

        return false;
    }

    /// <summary>
    /// Bans are not looked at, so a request hidden from the views can still be answered.
    /// </summary>
    internal FriendRequestViewModel? GetReceivedFriendRequestFromCache(long idUser) =>
        cache.Items?.Find(request => request.FromUser.Id == idUser);
}
