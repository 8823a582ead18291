/*
 * Feeds friend data to the player's list and records in FriendsConnected, keyed by friend id, who
 * is connected. Server commands arrive through the private handlers, while the public methods take
 * FriendExtract objects. An id entered by OnReceivedNewListFriends or OnReceivedNewFriend stays
 * until OnFriendOffline removes it, and while it is there no further connection toast is shown for
 * that friend.
 */
using KorvaneLib.Model.Friend;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Scenes;

public sealed partial class BaseScene
{
    private const int FriendToastSeconds = 10;

    public void OnReceivedNewListFriends(List<FriendExtract>? friends)
    {
        if (GameClient is not { } client)
        {
            return;
        }

        friends ??= [];
        // An empty list turns the label on and stops here only if FriendListWidget is there;
        // otherwise the empty list passes through and the label is turned off below.
        if (friends.Count == 0 && client.FriendListWidget)
        {
            FriendListManager.Instance.WidgetFriendList?.SetActiveFriendsLabel(true);
            return;
        }

        client.Player.AddFriends(friends);
        foreach (var friend in friends.Where(friend => friend.Server is not null && PlaysAnotherGame(client, friend)))
        {
            client.FriendsConnected[IdOf(friend)] = true;
        }

        FriendListManager.Instance.WidgetFriendList?.SetActiveFriendsLabel(false);
    }

    public void OnFriendOffline(FriendExtract? friend)
    {
        // The relationship is tested first because IdOf, which PlaysAnotherGame may call, reads it
        // without a null check.
        if (friend?.Relationship?.Friend is null || GameClient is not { } client || !PlaysAnotherGame(client, friend))
        {
            return;
        }

        client.FriendsConnected.Remove(IdOf(friend));
        foreach (var entry in client.Player.Friends.Where(entry => entry.KorvaneId == IdOf(friend)))
        {
            entry.Online = false;
        }
    }

    public void OnReceivedNewFriend(FriendExtract friend)
    {
        // News of a friend is dropped while the player's list is still empty, and so is news of
        // the local player or of a friend without a server.
        if (GameClient is not { } client || friend.Server is null || IsLocalPlayer(client, friend) || client.Player.Friends.Count == 0)
        {
            return;
        }

        client.Player.UpdateFriend(friend);
        // TryAdd comes first, so the id is recorded even when toasts are turned off. It returns
        // false for an id already present, which keeps a repeated notice from showing a second
        // toast.
        if (client.FriendsConnected.TryAdd(IdOf(friend), true) && client.FeaturesFriendsConnectionToasts)
        {
            var user = friend.Relationship.Friend;
            ToastManager.Current?.AddNewToastData(new FriendToastData(user.Id, user.Nickname ?? user.RealName, FriendToastSeconds));
        }
    }

    private static long IdOf(FriendExtract friend) => friend.Relationship.Friend.Id;

    private static bool IsLocalPlayer(GameClient client, FriendExtract friend) => IdOf(friend) == client.Player.UserVariables.KorvaneId;

    private static bool PlaysAnotherGame(GameClient client, FriendExtract friend) =>
        friend.VideoGame is { } game && game.Id != client.IdVideoGame && !IsLocalPlayer(client, friend);

    private void OnReceivedListFriends(IServerCommand command)
    {
        // A missing or empty list leads to a request for the lobby's users instead, which
        // OnReceivedLobbyUsers adds as friends.
        if (command.GetParams() is { } parameters && parameters.GetArray(ServerEvents.Lobby.ListFriendsKeys.Friends, null) is { Count: > 0 })
        {
            GameClient?.Player.AddFriends(parameters);
        }
        else
        {
            GameClient?.RequestLobbyUsers();
        }
    }

    private void OnReceivedLobbyUsers(IServerCommand command) => GameClient?.Player.AddFriends(command.GetParams().GetArray(Commands.Lobby.ListUsersAnswerKeys.Users, null));

    private void OnFriendUpdate(IServerCommand command, bool online)
    {
        // A missing account id reads as -1 and fails the test for a positive number, so no request
        // is made for it.
        if (GameClient?.FeaturesFriends == true && command.GetParams().GetLong(ServerEvents.Friend.FriendKeys.AccountId, -1) is > 0 and var id)
        {
            FriendListManager.RequestFriendInfo(id, online);
        }
    }
}
