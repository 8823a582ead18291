/*
 * Plays one friendship through two running games, the host as Ana and a guest as Bea, from request
 * to acceptance, lost connection, return and ban. Code for Bea runs through guest.Do and
 * guest.Ask, so the same static members mean her game there and Ana's elsewhere. Each step waits
 * for the state the next one builds on.
 */
using KorvaneLib.Model.Friend;
using Quorrel.Client.Tests.Chat;
using Quorrel.Friends;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Friends;

public class FriendsJourneyTests
{
    [GameFact]
    public void A_request_accepted_makes_friends_whose_list_shows_who_is_online_and_a_ban_ends_it()
    {
        using var host = ChatPlayer.LogIn(Game.Launch());
        var guest = host.Game.LaunchGuest();
        guest.Do(game => ChatPlayer.LogIn(game));
        var bea = guest.Ask(_ => ChatPlayer.Id);
        var ana = ChatPlayer.Id;

        ChatPlayer.Travel();
        guest.Do(_ =>
        {
            ChatPlayer.Travel();
            // Registered inside guest.Do, so it fills the guest's Events; the two handlers below
            // fill the host's.
            ActiveContainer.Get<ICommandService>().Register<FriendRequestReceivedEvent>(received => Events.Add($"request {received.FriendRequest.IdUser}"));
        });
        ActiveContainer.Get<ICommandService>().Register<FriendOnlineEvent>(online => Events.Add($"online {online.User.IdUser}"));
        ActiveContainer.Get<ICommandService>().Register<FriendOfflineEvent>(offline => Events.Add($"offline {offline.User.IdUser}"));
        FriendListManager.SendFriendRequest(bea);
        host.Game.RunUntil(() => guest.Ask(_ => FriendListManager.Instance.ReceivedRequestList.ContainsId(ana)));
        Assert.Equal([$"request {ana}"], guest.Ask(_ => Events.ToArray()));
        Assert.True(FriendListManager.Instance.SentRequestList.ContainsId(bea));

        guest.Do(_ => FriendListManager.AcceptFriendRequest(ana));
        // Acceptance has to reach both sides: the sender gains a friend and loses the pending
        // request, and then the guest's own list is awaited.
        host.Game.RunUntil(() => FriendIds().Contains(bea) && !FriendListManager.Instance.SentRequestList.ContainsId(bea));
        host.Game.RunUntil(() => guest.Ask(_ => FriendIds().Contains(ana)));
        Assert.True(IsOnline(bea));

        guest.Do(_ => ChatPlayer.Online!.DropGameServerSocket());
        host.Game.RunUntil(() => !IsOnline(bea));
        host.Game.RunUntil(() => IsOnline(bea), limitSeconds: 120);
        // The whole list is compared, so becoming friends must have raised no online event, and
        // the dropped socket just one of each, in this order.
        Assert.Equal([$"offline {bea}", $"online {bea}"], Events);

        FriendListManager.BlockFriend(bea);
        host.Game.RunUntil(() => FriendListManager.BlockedList.ContainsId(bea));
        Assert.DoesNotContain(bea, FriendIds());
        // Fetches the list anew, so that a ban known only to the local list would show Bea again.
        ActiveContainer.Get<IFriendsService>().RequestFriendList();
        host.Game.Run(2);
        Assert.DoesNotContain(bea, FriendIds());
    }

    /// <summary>The friend events that the game server's messages raised, in each player's own copy.</summary>
    private static List<string> Events { get; } = [];

    private static long[] FriendIds() => [.. ActiveContainer.Get<IFriendsService>().FriendsList.Items.Select(friend => friend.Relationship.Friend.Id)];

    /// <summary>
    /// An id that is not in the list gives null and so counts as not online.
    /// </summary>
    private static bool IsOnline(long id) =>
        ActiveContainer.Get<IFriendsService>().FriendsList.Items.FirstOrDefault(friend => friend.Relationship.Friend.Id == id)?.Server is not null;
}
