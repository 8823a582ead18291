/*
 * Covers the Twitter sign-in that runs through a web page. Start posts to the token or merge route
 * and follows the redirect to a page whose address carries a state key; Authorize posts that key
 * with a Twitter token; IdOf turns the answer into an account id. The tests check that a key works
 * once, that it expires, that a merge joins or switches accounts, and that starts are limited in
 * number. Time passes through the backend's own clock, which the tests advance.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Quorrel.Backend.Tests.Account;

public sealed class TwitterLoginTests
{
    private static readonly string TwitterToken = "test-twitter-" + new string('c', 64);

    [Fact]
    public async Task A_started_sign_in_opens_a_page_whose_key_signs_in_once_and_only_with_a_test_token()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        var page = await Start(http, "/web/login/twitter/token");
        var content = await TestBackend.ReadJson(http.GetAsync(page.PathAndQuery));
        Assert.Equal("twitter-login", (string)content["page"]!);
        Assert.True((bool)content["open"]!);
        Assert.False((bool)content["merge"]!);

        // A refused token answers 400 and leaves the key unspent, as the same page signs in with
        // the good token right after.
        var forged = await Authorize(http, page, "test-twitter-xyz");
        Assert.Equal(HttpStatusCode.BadRequest, forged.StatusCode);
        var answer = await TestBackend.ReadJson(Authorize(http, page, TwitterToken));
        Assert.Equal("OK", (string)answer["status"]!);
        Assert.Null(answer["mergeType"]);
        // The key is spent now, so even a good token gets 403 and the page reports itself closed.
        var again = await Authorize(http, page, TwitterToken);
        Assert.Equal(HttpStatusCode.Forbidden, again.StatusCode);
        Assert.False((bool)(await TestBackend.ReadJson(http.GetAsync(page.PathAndQuery)))["open"]!);

        // A new start brings a new key, and the same Twitter token still leads to the same
        // account.
        var second = await TestBackend.ReadJson(Authorize(http, await Start(http, "/web/login/twitter/token"), TwitterToken));
        Assert.Equal(await IdOf(backend, answer), await IdOf(backend, second));
        // A merge needs an account to merge into, so a client that is not signed in gets 401.
        Assert.Equal(HttpStatusCode.Unauthorized, (await http.PostAsync("/web/login/twitter/merge", null)).StatusCode);
    }

    [Fact]
    public async Task A_merge_joins_a_new_twitter_login_to_the_guest_and_switches_to_one_already_taken()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        // Started with the guest's own client, which ties the page to that guest as the account to
        // merge.
        var page = await Start(guest.Http, "/web/login/twitter/merge");
        Assert.True((bool)(await TestBackend.ReadJson(guest.Http.GetAsync(page.PathAndQuery)))["merge"]!);
        var merged = await TestBackend.ReadJson(Authorize(guest.Http, page, TwitterToken));
        Assert.Equal("NEW_USER", (string)merged["mergeType"]!);
        Assert.Equal(guest.Id, await IdOf(backend, merged));

        var again = await TestBackend.ReadJson(Authorize(guest.Http, await Start(guest.Http, "/web/login/twitter/merge"), TwitterToken));
        Assert.Equal("NOTHING_TO_MERGE", (string)again["mergeType"]!);

        var other = await backend.SignInGuest();
        // The login was taken by the first guest above, so the second guest's merge hands out the
        // first guest's account.
        var switched = await TestBackend.ReadJson(Authorize(other.Http, await Start(other.Http, "/web/login/twitter/merge"), TwitterToken));
        Assert.Equal("EXIST_USER", (string)switched["mergeType"]!);
        Assert.Equal(guest.Id, await IdOf(backend, switched));
    }

    [Fact]
    public async Task A_flood_of_sign_in_starts_is_answered_429_after_a_few_and_one_gets_through_again_after_a_pause()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();
        var statuses = new List<HttpStatusCode>();
        // The clock is not advanced between the posts, so they count as one burst: 10 pass and 20
        // are refused, which accounts for all 30.
        for (var i = 0; i < 30; i++)
        {
            using var answer = await http.PostAsync("/web/login/twitter/token", null);
            statuses.Add(answer.StatusCode);
        }

        Assert.Equal(10, statuses.Count(status => status == HttpStatusCode.OK));
        Assert.Equal(20, statuses.Count(status => status == (HttpStatusCode)429));
        Assert.Equal(HttpStatusCode.OK, statuses[0]);

        // A guest's own merge is counted apart from the address, and a pause gives the address a new start.
        var guest = await backend.SignInGuest();
        await Start(guest.Http, "/web/login/twitter/merge");
        // Seven seconds are enough for at least one more start from the address that was just
        // refused.
        backend.Time.Advance(TimeSpan.FromSeconds(7));
        var page = await Start(http, "/web/login/twitter/token");
        Assert.Equal("OK", (string)(await TestBackend.ReadJson(Authorize(http, page, TwitterToken)))["status"]!);
    }

    [Fact]
    public async Task A_started_sign_in_that_waits_past_its_lifetime_is_refused_and_a_newer_one_still_works()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();
        var old = await Start(http, "/web/login/twitter/token");
        // The old start is made at minute 0 and the newer one at minute 9. When both are tried at
        // minute 11 they are 11 and 2 minutes old, so the lifetime must lie between those two
        // ages.
        backend.Time.Advance(TimeSpan.FromMinutes(9));
        var newer = await Start(http, "/web/login/twitter/token");
        backend.Time.Advance(TimeSpan.FromMinutes(2));
        // A further start at minute 11 must neither reopen the old key nor push out the newer one.
        await Start(http, "/web/login/twitter/token");

        Assert.False((bool)(await TestBackend.ReadJson(http.GetAsync(old.PathAndQuery)))["open"]!);
        Assert.Equal(HttpStatusCode.Forbidden, (await Authorize(http, old, TwitterToken)).StatusCode);
        Assert.Equal("OK", (string)(await TestBackend.ReadJson(Authorize(http, newer, TwitterToken)))["status"]!);
    }

    private static async Task<Uri> Start(HttpClient http, string path)
    {
        // The client follows the redirect to the page, as the game's does.
        var answer = await http.PostAsync(path, null);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.StartsWith("/cdn/login/twitter?state=", answer.RequestMessage!.RequestUri!.PathAndQuery);
        // After a redirect the answer holds the last request made, so this is the page's address
        // with its state and not the path posted to.
        return answer.RequestMessage.RequestUri;
    }

    private static Task<HttpResponseMessage> Authorize(HttpClient http, Uri page, string token)
    {
        // The key is unescaped because the form escapes it again: "a%2Bb" in the address must be
        // sent on as "a+b", or the backend would receive a different key.
        var state = Uri.UnescapeDataString(page.Query.Split("state=")[1]);
        return http.PostAsync("/web/login/twitter/authorize", new FormUrlEncodedContent([new("state", state), new("token", token)]));
    }

    /// <summary>
    /// The auth token sits inside tokenResponse here, beside the status and the merge type.
    /// </summary>
    private static async Task<long> IdOf(TestBackend backend, JsonNode answer)
    {
        using var http = backend.Client((string)answer["tokenResponse"]!["authToken"]!);
        return (long)(await TestBackend.ReadJson(http.GetAsync("/zr-quorrel/user-profile")))["userExtract"]!["idUser"]!;
    }
}
