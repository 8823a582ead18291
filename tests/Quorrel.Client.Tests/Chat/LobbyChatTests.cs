/*
 * Exercises the lobby room with one or two signed-in games: talk and presence, recovery from a
 * failed room list or a join that times out, and the history a late joiner gets. `ChatPlayer`
 * speaks for whichever game runs the code, so the guest's view is read through `guest.Do` and
 * `guest.Ask`. The two failure tests provoke a fault, remove it, wait for the player to get in and
 * then forgive what was logged.
 */
using Quorrel.Harness;
using Quorrel.Chat;
using Quorrel.Client.Tests.Net;
using Quorrel.Domain.Chat;

namespace Quorrel.Client.Tests.Chat;

public class LobbyChatTests
{
    [GameFact]
    public void Two_players_in_the_lobby_room_hear_each_other_and_see_who_comes_and_goes()
    {
        using var host = ChatPlayer.LogIn(Game.Launch());
        var guest = host.Game.LaunchGuest();
        guest.Do(game => ChatPlayer.LogIn(game));
        var (ana, bea) = (ChatPlayer.Id, guest.Ask(_ => ChatPlayer.Id));

        ChatPlayer.EnterLobby();
        guest.Do(_ => ChatPlayer.EnterLobby());
        host.Game.RunUntil(() => ChatPlayer.IsInLobbyRoom && guest.Ask(_ => ChatPlayer.IsInLobbyRoom));
        host.Game.RunUntil(() => ChatPlayer.RoomUsers().Contains(bea));

        // Ana's line is awaited before Bea's is started, which fixes the order that both players
        // are asserted to hear.
        host.Game.Await(ChatPlayer.Room.SendMessage("Hello from Ana"));
        guest.Do(_ => ChatPlayer.Room.SendMessage("Hi Ana").Forget());
        host.Game.RunUntil(() => ChatPlayer.HeardLines().Length == 2 && guest.Ask(_ => ChatPlayer.HeardLines().Length) == 2);

        Assert.Equal(["Hello from Ana", "Hi Ana"], ChatPlayer.HeardLines());
        Assert.Equal(["Hello from Ana", "Hi Ana"], guest.Ask(_ => ChatPlayer.HeardLines()));
        // The ids are sorted before comparing, so the order in which the room lists its users does
        // not matter; Ana logged in first and has the lower id.
        Assert.Equal([ana, bea], guest.Ask(_ => ChatPlayer.RoomUsers()).Order());

        ChatPlayer.LeaveLobby();
        host.Game.RunUntil(() => guest.Ask(_ => ChatPlayer.RoomUsers()).SequenceEqual([bea]));
        // Leaving also empties the leaver's own list of heard lines, not just her place in the
        // room.
        Assert.Empty(ChatPlayer.HeardLines());
    }

    [GameFact]
    public void A_room_list_lost_at_the_first_connect_is_asked_for_again_and_the_player_already_in_the_lobby_joins_its_room()
    {
        using var online = new OnlineGame(Game.Launch());
        // The failure is set before `Start`, so that the very first request for the rooms meets
        // it.
        online.Web.Fail("/zr-chat/rooms");
        online.Start();
        online.LogInAsGuest();
        ChatPlayer.EnterLobby();
        online.Game.RunUntil(() => online.Game.Log.Any(line => line.Message.Contains("Specified lobby chat room is unavailable.")));
        Assert.True(ChatPlayer.Lobby.IsConnected);
        Assert.Null(ChatPlayer.Lobby.DefaultChatRoom);

        online.Web.Forget("/zr-chat/rooms");
        online.Game.RunUntil(() => ChatPlayer.IsInLobbyRoom, 90);
        Assert.Equal("lobby", ChatPlayer.Room.Id);
        Assert.Single(ActiveContainer.Get<IZrChatService>().GetRooms(), room => room.Id == "lobby");
        // Welcome messages are filtered out. The single join attempt that remains shows that the
        // failed room list left no entry of its own in the history.
        Assert.Equal([LocalHistoryEntry.EntryType.JoinAttempt],
            ChatPlayer.Lobby.History!.Where(entry => entry.Message is not { } message || !ChatPlayer.IsWelcome(message)).Select(entry => entry.Type));

        foreach (var forgiven in new[] { "get rooms failed", "room id is not valid", "room is unavailable" })
        {
            // Each expected error must have been logged at least once; the text is passed along to
            // name the missing one if the count is zero.
            Assert.True(online.Game.Forgive(forgiven) > 0, forgiven);
        }

        online.Game.Forgive("Connection refused");
    }

    [GameFact]
    public void A_join_sent_while_a_lost_connection_keeps_the_push_socket_closed_times_out_and_a_later_attempt_gets_the_player_in()
    {
        // Latency, call failures and cuts are all zero, so the only disturbance is the one the
        // test makes itself.
        var faults = new GameFaults(1, MaxLatencySeconds: 0, CallFailureChance: 0, CutsPerMinute: 0);
        using var online = ChatPlayer.LogIn(Game.Launch(new GameOptions { Faults = faults }));
        // With `/access` answering 500, the dropped socket cannot be replaced, and the join below
        // is sent with no connection to answer it.
        online.Web.Answer("/access", status: 500);
        online.DropGameServerSocket();
        online.WaitToHear("logged out");
        ChatPlayer.EnterLobby();
        online.Game.RunUntil(() => online.Game.Log.Any(line => line.Message.Contains(GameFaults.ChatJoinTimedOut)));
        Assert.False(ChatPlayer.IsInLobbyRoom);
        // The timeout is in the log but does not count as forgiven yet; it does, as the 1 at the
        // end shows, once a later attempt has succeeded.
        Assert.Equal(0, online.Game.ForgiveFaults());

        online.Web.Forget("/access");
        online.Game.RunUntil(() => ChatPlayer.IsInLobbyRoom, 90);
        var joins = ChatPlayer.Lobby.History!.Where(entry => entry.Type == LocalHistoryEntry.EntryType.JoinAttempt);
        Assert.True(Assert.Single(joins).JoinAttemptResult.Success);
        Assert.Equal(1, online.Game.ForgiveFaults());
    }

    [GameFact]
    public void A_player_who_joins_later_gets_the_room_history_oldest_first()
    {
        using var host = ChatPlayer.LogIn(Game.Launch());
        ChatPlayer.EnterLobby();
        host.Game.RunUntil(() => ChatPlayer.IsInLobbyRoom);
        foreach (var line in new[] { "one", "two", "three" })
        {
            host.Game.Await(ChatPlayer.Room.SendMessage(line));
        }

        host.Game.RunUntil(() => ChatPlayer.HeardLines().Length == 3);
        // The guest is launched only after all three lines are in the room, so it can know them
        // from the history alone.
        var guest = host.Game.LaunchGuest();
        guest.Do(game =>
        {
            ChatPlayer.LogIn(game);
            ChatPlayer.EnterLobby();
        });
        host.Game.RunUntil(() => guest.Ask(_ => ChatPlayer.IsInLobbyRoom));

        Assert.Equal(["one", "two", "three"], guest.Ask(_ => ChatPlayer.HeardLines()));
    }
}
