using Quorrel.Backend.Friends;
using Quorrel.Friends;
using Quorrel.Lobby;
using Quorrel.Account;

namespace Quorrel.Workbench;

/// <summary>
/// The friend list's three tabs and its empty state, the lobby's friends button with its bubble, a friend's profile and a muted
/// bot's, each on a guest whose friends and requests the backend makes as other players would.
/// </summary>
internal sealed class FriendsPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("friends-lobby-button", game => Seeded(game)) { Launches = true, SettleSeconds = 1.5 },
        new("friends-list-friends", game => List(game, null)) { Launches = true, SettleSeconds = 2 },
        new("friends-list-recent", game => List(game, "RecentTab")) { Launches = true, SettleSeconds = 2 },
        new("friends-list-requests", game => List(game, "RequestsTab")) { Launches = true, SettleSeconds = 2 },
        new("friends-list-empty", Empty) { Launches = true, SettleSeconds = 2 },
        new("friends-list-failed", Failed) { Launches = true, SettleSeconds = 2 },
        new("friends-profile-friend", Profile) { Launches = true, SettleSeconds = 2 },
        new("friends-profile-muted-bot", MutedBot) { Launches = true, SettleSeconds = 2 },
    ];

    private static void Empty(Game game)
    {
        InLobby(game);
        game.Tap("FriendsButton");
    }

    /// <summary>The backend could not give the friend list when the guest logged in.</summary>
    private static void Failed(Game game)
    {
        var web = new Testing.ScriptedWeb(allowNetwork: true);
        web.Answer("/user/friend?type", """{"errorCode": 5, "errorType": "UNAVAILABLE", "message": "The friends service is down."}""", status: 503);
        InLobby(game);
        game.Tap("FriendsButton");
        game.RunUntil(() => game.IsShown("FailedState"));
        game.Forgive("FriendListManager boot failed");
        game.Forgive("/user/friend?type");
    }

    private static void List(Game game, string? tab)
    {
        Seeded(game);
        game.Tap("FriendsButton");
        game.RunUntil(() => game.IsShown("FriendRow"));
        if (tab != null)
        {
            game.Tap(tab);
        }
    }

    private static void Profile(Game game)
    {
        var friends = Seeded(game);
        game.Open<UserProfilePopup>((UserProfilePopup.USER_ID, friends[0]));
        game.RunUntil(() => game.IsShown("AddFriend"));
    }

    /// <summary>A bot met at a table, opened from the recent tab and muted there.</summary>
    private static void MutedBot(Game game)
    {
        InLobby(game);
        var bot = Backend.Match.BotRoster.All[0];
        ActiveContainer.Get<IRecentPlayersService>().AddRecentPlayers([(bot.AccountId, bot.Nickname)]);
        game.Tap("FriendsButton");
        game.Tap("RecentTab");
        game.RunUntil(() => game.IsShown("FriendRow/Nickname"));
        game.Tap("FriendRow/Nickname");
        game.RunUntil(() => game.IsShown("BanFriend"));
        game.Tap("BanFriend");
        game.RunUntil(() => game.IsShown("MutedLabel"));
    }

    /// <summary>Three friends, one of them online; a request to answer and one sent; and two players met lately.</summary>
    private static long[] Seeded(Game game)
    {
        var me = InLobby(game);
        var samples = game.Backend.Get<FriendSamples>();
        long[] friends = [samples.NewPlayer("Lucia"), samples.NewPlayer("Omar"), samples.NewPlayer("Mei")];
        var (asking, asked, met) = (samples.NewPlayer("Kofi"), samples.NewPlayer("Sven"), samples.NewPlayer("Inés"));
        foreach (var friend in friends)
        {
            samples.Befriend(me, friend);
        }

        var data = ActiveContainer.Get<IFriendDataManagementService>();
        game.RunUntil(() => data.GetFriends(GetFriendsParams.FriendListType.All) is { IsDone: true } all && all.Result.Count() == friends.Length);

        // The news of a friend coming online is for a friend the list already has.
        samples.ComesOnline(me, friends[0]);
        samples.RequestFrom(asking, me);
        var requests = ActiveContainer.Get<IFriendRequestService>();
        var sent = requests.SendFriendRequest(asked);
        ActiveContainer.Get<IRecentPlayersService>().AddRecentPlayers([(friends[1], "Omar"), (met, "Inés"), (asked, "Sven")]);
        game.RunUntil(() => sent.IsDone && data.GetFriends(GetFriendsParams.FriendListType.Online) is { IsDone: true } online && online.Result.Any()
            && requests.GetFriendRequests(GetFriendRequestsParams.FriendRequestType.Received) is { IsDone: true } received && received.Result.Any());
        return friends;
    }

    private static long InLobby(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
        return ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
    }
}
