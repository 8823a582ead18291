using System.Globalization;
using System.Net;
using Quorrel.Backend.Account;
using Quorrel.Backend.Friends;

namespace Quorrel.Backend.Tests.Account;

public sealed class SocialTestNetworkTests
{
    private static readonly string Token = "test-facebook-" + new string('c', 64);

    [Fact]
    public async Task A_test_accounts_friends_are_the_other_players_that_are_neither_its_friends_nor_banned_and_invitations_reach_only_them()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();
        // Signing in comes first because it opens the account; without it FindByLogin would have
        // no id to give and reading Value would throw.
        var me = (await TestBackend.ReadJson(http.PostAsync("/web/login/facebook/token", Form(("token", Token)))))["authToken"]!;
        var meId = backend.Get<Accounts>().FindByLogin(AuthType.Facebook, Token)!.Value;
        var (stranger, friend, banned) = (await backend.SignInGuest(), await backend.SignInGuest(), await backend.SignInGuest());
        var graph = backend.Get<FriendGraph>();
        // Asked from both sides, since the friendship has to be mutual before the friend drops out
        // of the list.
        graph.Ask(meId, friend.Id);
        graph.Ask(friend.Id, meId);
        graph.Ban(banned.Id, meId);
        Assert.NotNull(me);

        var friends = await TestBackend.ReadJson(http.PostAsync("/web/social/facebook/test/friends", Form(("token", Token))));
        Assert.Equal([stranger.Id.ToString(CultureInfo.InvariantCulture)], friends["data"]!.AsArray().Select(entry => (string)entry!["id"]!));
        Assert.EndsWith($"/zr-avatar/user/{stranger.Id}", (string)friends["data"]![0]!["picture"]!["data"]!["url"]!);

        // The first request names three players and the second names nobody, yet both must come
        // down to the stranger.
        var named = await TestBackend.ReadJson(http.PostAsync("/web/social/facebook/test/requests",
            Form(("token", Token), ("message", "Hi"), ("to", $"{stranger.Id},{friend.Id},{banned.Id}"))));
        var all = await TestBackend.ReadJson(http.PostAsync("/web/social/facebook/test/requests", Form(("token", Token), ("message", "Hi"))));
        Assert.Equal((stranger.Id.ToString(CultureInfo.InvariantCulture), stranger.Id.ToString(CultureInfo.InvariantCulture)),
            ((string)named["to"]!, (string)all["to"]!));
        // One recipient in each of two requests makes two invitations, so the repeated one is kept
        // as well.
        Assert.Equal(2, backend.Get<SocialTestNetworkFeature>().InvitationsOf(meId).Count);

        // This token has the right shape but no account was opened with it, hence 401.
        var forged = await http.PostAsync("/web/social/facebook/test/friends", Form(("token", "test-facebook-" + new string('d', 64))));
        Assert.Equal(HttpStatusCode.Unauthorized, forged.StatusCode);
    }

    private static FormUrlEncodedContent Form(params (string Key, string Value)[] fields) =>
        new(fields.Select(field => new KeyValuePair<string, string>(field.Key, field.Value)));
}
