using System.Collections;
using Korvane;
using Quorrel.Backend.Account;
using Quorrel.Backend.Friends;
using Quorrel.Data;
using Quorrel.Friends;

namespace Quorrel.Client.Tests.Net;

/// <summary>
/// What the game's requests put in their query is what the backend's handlers bind, by the names of the keys tables beside the routes:
/// each request below goes from the game's own call to the real backend, and what it asked for is seen done there.
/// </summary>
public sealed class RequestParametersTests
{
    [GameFact]
    public void An_accepted_request_a_favourite_a_settings_bucket_and_a_guests_new_name_are_done_as_the_game_asked()
    {
        using var online = OnlineGame.LoggedIn();
        var (game, player) = (online.Game, online.Data.GetCachedIdUser());
        var accounts = game.Backend.Get<Accounts>();
        var graph = game.Backend.Get<FriendGraph>();
        var asker = accounts.SignIn(AuthType.Korvane, "parameters", "ES").Id;
        graph.Ask(asker, player);
        var done = new List<string>();
        void Done(string what) => done.Add(what);
        void Failed(string? error) => done.Add($"failed: {error}");

        FriendsApiRequests.PutFriendRequestAction(_ => Done("accepted"), Failed, asker, accept: true);
        game.RunUntil(() => done.Count == 1);
        FriendsApiRequests.PutFriendFavourite(_ => Done("favourite"), Failed, asker, favourite: true);
        game.RunUntil(() => done.Count == 2);
        UserConfigApiRequests.PostUserPrefs("sound", () => Done("saved"), Failed, new Hashtable { ["music"] = false });
        game.RunUntil(() => done.Count == 3);
        Hashtable? loaded = null;
        UserConfigApiRequests.GetUserPrefs("sound", answer => { loaded = answer; Done("loaded"); }, Failed);
        game.RunUntil(() => done.Count == 4);
        ChangeNicknameGuestApiRequests.GetChangeNicknameGuest("Renamed", _ => Done("renamed"), Failed);
        game.RunUntil(() => done.Count == 5);

        Assert.Equal(["accepted", "favourite", "saved", "loaded", "renamed"], done);
        Assert.Equal(true, graph.Find(player, asker)?.Favourite);
        Assert.Equal(["sound"], loaded!.Keys.Cast<string>());
        Assert.Equal("Renamed", accounts.Get(player).Nickname);
    }
}
