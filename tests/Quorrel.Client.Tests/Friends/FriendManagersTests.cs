/*
 * Runs a host and a guest against one backend and checks that requests, friendships and bans reach
 * both. The properties Requests, Friends and Bans look in the active container, so the same line
 * means the guest's managers inside guest.Do or guest.Ask and the host's elsewhere. Host calls are
 * finished with Await. A guest call is started into guestTask and finished with GuestResult, since
 * only the host's frames move both games on. Ana is the host and Bea the guest throughout.
 */
using Korvane.SDK.Feature.Friends.Model;
using Quorrel.Client.Tests.Chat;
using Quorrel.Friends;
using Quorrel.Harness;
using ListType = Quorrel.Friends.GetFriendsParams.FriendListType;
using RequestType = Quorrel.Friends.GetFriendRequestsParams.FriendRequestType;

namespace Quorrel.Client.Tests.Friends;

/// <summary>Two players on one backend, each with the friend managers of his own copy of the game.</summary>
public class FriendManagersTests
{
    [GameFact]
    public void A_request_accepted_makes_friends_on_both_sides_and_a_ban_moves_the_friend_out_until_the_unban()
    {
        using var host = ChatPlayer.LogIn(Game.Launch());
        var guest = host.Game.LaunchGuest();
        guest.Do(game => ChatPlayer.LogIn(game));
        // The same property gives two ids, because the second is read inside the guest's copy.
        var (ana, bea) = (ChatPlayer.Id, guest.Ask(_ => ChatPlayer.Id));
        ChatPlayer.Travel();
        // The guest listens before anything is sent, so the "Received" event cannot slip past.
        guest.Do(_ =>
        {
            ChatPlayer.Travel();
            Requests.OnRequestEvent += (_, args) => Heard.Add($"{args.EventType} {args.FriendRequest?.FromUser.Id}");
        });
        Friends.OnFriendEvent += (_, args) => Heard.Add($"{args.EventType} {args.Friend.User.Id}");

        Assert.True(Await(host, Requests.SendFriendRequest(bea)));
        // A second request to the same player is refused while the first is waiting.
        Assert.False(Await(host, Requests.SendFriendRequest(bea)));
        Assert.True(Await(host, Requests.IsRequestSent(bea)));
        host.Game.RunUntil(() => guest.Ask(_ => Heard.Contains($"Received {ana}")));
        // The event has been heard by now, so the list must hold the request already, and Now may
        // read it without waiting.
        Assert.Equal([ana], guest.Ask(_ => Ids(Now(Requests.GetFriendRequests(RequestType.Received)), from: true)));

        guest.Do(_ => guestTask = Requests.ReplyFriendRequest(ana, accept: true));
        Assert.True(GuestResult(host, guest));
        // The two sides learn of the friendship separately: the host through its event, the guest
        // through its list. Both are awaited before either is examined.
        host.Game.RunUntil(() => Heard.Contains($"Added {bea}") && guest.Ask(_ => Friend(ana) is not null));
        // An accepted request is used up and must not linger among the sent ones.
        Assert.Empty(Await(host, Requests.GetFriendRequests(RequestType.All)));
        Assert.Equal(ConnectionStatus.Online, Friend(bea)!.ConnectionStatus);

        Assert.True(Await(host, Bans.BanUser(bea)));
        Assert.True(Bans.IsBanned(bea));
        // The ban takes the friend out of the list by the time its task is done, without further
        // frames.
        Assert.Null(Friend(bea));
        Assert.True(Await(host, Bans.UnbanUser(bea)));
        Assert.Equal(bea, Friend(bea)?.User.Id);
        // The space before the id keeps a longer id from matching: for id 2, "Added 12" ends in
        // "2" but not in " 2". The unban brings the friend back without a second "Added".
        Assert.Equal([$"Added {bea}", $"Banned {bea}", $"Unbanned {bea}"], Heard.Where(line => line.EndsWith($" {bea}", StringComparison.Ordinal)));
    }

    [GameFact]
    public void A_cancelled_request_leaves_both_sides_without_it_and_a_banned_sender_stays_unheard()
    {
        using var host = ChatPlayer.LogIn(Game.Launch());
        var guest = host.Game.LaunchGuest();
        guest.Do(game => ChatPlayer.LogIn(game));
        var (ana, bea) = (ChatPlayer.Id, guest.Ask(_ => ChatPlayer.Id));
        ChatPlayer.Travel();
        guest.Do(_ => ChatPlayer.Travel());

        Assert.True(Await(host, Requests.SendFriendRequest(bea)));
        // The request has to arrive at the guest before it is cancelled, or there would be no
        // entry there to go stale.
        host.Game.RunUntil(() => guest.Ask(_ => Ids(Now(Requests.GetFriendRequests(RequestType.Received)), from: true).Contains(ana)));
        Assert.True(Await(host, Requests.CancelFriendRequest(bea)));
        Assert.False(Await(host, Requests.IsRequestSent(bea)));

        // The request is gone from the backend, so the answer finds nothing; the stale entry goes too.
        guest.Do(_ => guestTask = Requests.ReplyFriendRequest(ana, accept: true));
        Assert.False(GuestResult(host, guest));
        Assert.Equal(0, guest.Ask(_ => Now(Requests.GetFriendRequests(RequestType.All)).Count()));

        guest.Do(_ => guestTask = Bans.BanUser(ana));
        Assert.True(GuestResult(host, guest));
        // The guest has banned the host, so the backend refuses the request, and the sender sees
        // only a failure.
        Assert.False(Await(host, Requests.SendFriendRequest(bea)));
        host.Game.ExpectError("SendFriendRequest request failed");
        // A refused request must not be remembered as sent.
        Assert.False(Await(host, Requests.IsRequestSent(bea)));
    }

    private static List<string> Heard { get; } = [];

    private static IFriendRequestService Requests => ActiveContainer.Get<IFriendRequestService>();

    private static IFriendDataManagementService Friends => ActiveContainer.Get<IFriendDataManagementService>();

    private static IUserBanService Bans => ActiveContainer.Get<IUserBanService>();

    /// <summary>
    /// Null means either that the list has not loaded or that the player is not in it; the method
    /// does not wait, so callers load the list first.
    /// </summary>
    private static FriendViewModel? Friend(long id) => Friends.GetFriends(ListType.All) is { IsDone: true } all
        ? all.Result.FirstOrDefault(friend => friend.User.Id == id)
        : null;

    /// <summary>
    /// Takes the sender's id when from is true and the addressee's when it is false.
    /// </summary>
    private static long[] Ids(IEnumerable<FriendRequestViewModel> requests, bool from) =>
        [.. requests.Select(request => from ? request.FromUser.Id : request.ToUser.Id)];

    /// <summary>The answer of a manager that has loaded, which comes without waiting.</summary>
    private static T Now<T>(FrameTask<T> task) => task.IsDone ? task.Result : throw new InvalidOperationException("The manager has not loaded.");

    /// <summary>
    /// Written and read only inside guest.Do and guest.Ask, so the task stays with the guest and
    /// just its bool comes over to the host. It holds one call at a time: GuestResult must finish
    /// before the next is started.
    /// </summary>
    private static FrameTask<bool>? guestTask;

    /// <summary>Plays the host's frames, which drive the guest's too, until the call started in the guest's copy is done.</summary>
    private static bool GuestResult(Net.OnlineGame host, GuestGame guest)
    {
        host.Game.RunUntil(() => guest.Ask(_ => guestTask!.IsDone));
        return guest.Ask(_ => guestTask!.Result);
    }

    /// <summary>Plays frames until the task is done.</summary>
    private static T Await<T>(Net.OnlineGame host, FrameTask<T> task)
    {
        host.Game.RunUntil(() => task.IsDone);
        return task.Result;
    }
}
