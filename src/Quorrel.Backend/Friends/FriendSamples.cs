using Quorrel.Backend.Account;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Friends;

/// <summary>
/// Friends and requests made for a player by the developer's tools, as other players would have made them, each told to the player
/// over the game server as it would be. Nothing in the game calls it: a new guest starts with no friends.
/// </summary>
[BackendService]
public sealed class FriendSamples(FriendGraph graph, Accounts accounts, Zone zone)
{
    /// <summary>Another player, with a name of his own.</summary>
    public long NewPlayer(string nickname)
    {
        var account = accounts.SignIn(AuthType.Korvane, "sample-" + nickname + "-" + Guid.NewGuid().ToString("N"), "ES");
        accounts.Rename(account.Id, nickname);
        return account.Id;
    }

    /// <summary>The other player asks the player to be friends.</summary>
    public void RequestFrom(long other, long player)
    {
        graph.Ask(other, player);
        Tell(player, ServerEvents.Friend.Request, other);
    }

    /// <summary>The two become friends, as if the player had asked and the other had accepted.</summary>
    public void Befriend(long player, long other)
    {
        graph.Ask(player, other);
        graph.Answer(other, player, accept: true);
        Tell(player, ServerEvents.Friend.Accept, other);
    }

    /// <summary>Tells the player that a friend has come online, as the game server does when the friend logs in.</summary>
    public void ComesOnline(long player, long friend) => zone.Push(player, ServerEvents.Friend.Online, new WireObject { [ServerEvents.Friend.FriendKeys.AccountId] = friend });

    private void Tell(long to, string command, long about) =>
        zone.Push(to, command, new WireObject { [ServerEvents.Friend.FriendKeys.AccountId] = about, [ServerEvents.Friend.FriendKeys.Nickname] = accounts.Find(about)?.Nickname ?? "" });
}
