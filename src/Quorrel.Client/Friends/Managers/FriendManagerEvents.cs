/*
 * Carries what the friends services tell their listeners, and the helpers they tell and log it
 * with. A service builds one of the argument objects and passes it to Raise, which calls the
 * listeners one after another, so the service goes on only when they have returned. The arguments
 * have no setters, but the lists in them may be live views of a service's own list. Failed and
 * BootFailed turn a caught exception into a log entry whose level depends on the exception's type.
 */
using Korvane.SDK.Feature.Friends.Model;
using User = Korvane.SDK.Feature.Friends.Model.User;

namespace Quorrel.Friends;

public sealed class FriendEventArgs(FriendViewModel friend, FriendEventArgs.EventId eventType) : EventArgs
{
    public enum EventId
    {
        Connected = 0,
        Disconnected = 1,
        SetFavourite = 2,
        UnsetFavourite = 3,
        Banned = 4,
        Unbanned = 5,
        Added = 6,
        Removed = 7,
    }

    public FriendViewModel Friend { get; } = friend;

    public EventId EventType { get; } = eventType;
}

public sealed class FriendListEventArgs(IEnumerable<FriendViewModel> friendList) : EventArgs
{
    public IEnumerable<FriendViewModel> FriendList { get; } = friendList;
}

public sealed class FriendRequestEventArgs(FriendRequestViewModel? friendRequest, FriendRequestEventArgs.EventId eventType) : EventArgs
{
    public enum EventId
    {
        /// <summary>The other player accepted a request that the player sent.</summary>
        Accepted = 0,
        ResponseAccepted = 1,

        /// <summary>The player turned a request down, or it was gone when answered.</summary>
        ResponseRejected = 2,
        Received = 3,
        Sent = 4,
        Cancelled = 5,
    }

    /// <summary>
    /// Null with Accepted when the service held no request sent to that player, so a listener must
    /// check it before use.
    /// </summary>
    public FriendRequestViewModel? FriendRequest { get; } = friendRequest;

    public EventId EventType { get; } = eventType;
}

public sealed class FriendRequestListEventArgs(IEnumerable<FriendRequestViewModel> friendRequestList) : EventArgs
{
    public IEnumerable<FriendRequestViewModel> FriendRequestList { get; } = friendRequestList;
}

public sealed class LimitReachedEventArgs(LimitReachedEventArgs.LimitType limitReached, long? idOther = null) : EventArgs
{
    public enum LimitType
    {
        MaxFriends = 0,
        MaxRequests = 1,
        MaxOther = 2,
    }

    public LimitType LimitReached { get; } = limitReached;

    /// <summary>
    /// FriendRequestService leaves it null for each limit it reports.
    /// </summary>
    public long? IdOther { get; } = idOther;
}

public sealed class BanUserEventArgs(User user, bool banned) : EventArgs
{
    public User User { get; } = user;

    public bool Banned { get; } = banned;
}

public sealed class BanListEventArgs(IReadOnlyList<User> banList) : EventArgs
{
    /// <summary>
    /// UserBanService passes a read-only wrapper over its own list, so later bans and unbans show
    /// in it.
    /// </summary>
    public IReadOnlyList<User> BanList { get; } = banList;
}

internal static class FriendManagerEvents
{
    /// <summary>Tells each listener in turn; one that throws is logged and does not keep the others from hearing.</summary>
    public static void Raise<T>(this EventHandler<T>? handlers, object sender, T args)
    {
        if (handlers is null)
        {
            return;
        }

        // Invoking the combined delegate in one go would stop at the first exception; with three
        // listeners of which the second throws, the third still runs here.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((EventHandler<T>)handler)(sender, args);
            }
            catch (Exception exception)
            {
                FriendsApiLogger.FriendsApi.Error("A friends listener failed: {0}", exception);
            }
        }
    }
}

internal static class FriendManagerLogs
{
    extension(ICategory category)
    {
        /// <summary>An error, but for a call given up while the game shuts down, which is no fault of the backend's.</summary>
        public void Failed(string message, Exception failure)
        {
            if (failure is OperationCanceledException)
                category.Info(message, failure.Message);
            else
                category.Error(message, failure.Message);
        }

        public void BootFailed(string message, Exception failure)
        {
            // A failed load is logged as fatal with the exception itself, where Failed gives only
            // its message.
            if (failure is OperationCanceledException)
                category.Info(message, failure.Message);
            else
                category.Fatal(failure, message, failure.Message);
        }
    }
}
