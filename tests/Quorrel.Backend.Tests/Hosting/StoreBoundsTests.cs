/*
 * Floods the routes that store something for their caller, then counts the rows left in the
 * database. The main theory calls one route its bound and Flood times more, checks through Kept
 * that exactly the bound remains, and then uses the newest answer as the game would, to show that
 * trimming took the oldest. Others check the longest text accepted and the limit on new devices
 * from one network. Time moves only where a test advances backend.Time, which decides when an ad
 * counts as watched and when payments or new devices are let through again.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quorrel.Backend.Account;
using Quorrel.Backend.Ads;
using Quorrel.Backend.Friends;
using Quorrel.Backend.Storage;
using Quorrel.Backend.Store;

namespace Quorrel.Backend.Tests.Hosting;

/// <summary>
/// A route that keeps something for whoever calls it keeps no more than a bound of rows for one account (for one network where
/// nobody is signed in), of bounded length, however often it is called; what the game does with the newest still works.
/// </summary>
public sealed class StoreBoundsTests
{
    private const int Flood = 20;
    /// <summary>
    /// Signing in and posting use this same token, so the stories and invitations land on the
    /// account that SignInTestAccount returns.
    /// </summary>
    private static readonly string FacebookToken = "test-facebook-" + new string('f', 64);

    /// <summary>Each route, called its bound and <see cref="Flood"/> times more: the rows it keeps of the caller, and that the newest serves.</summary>
    [Theory]
    [InlineData("stories", SocialTestNetworkFeature.KeptEach)]
    [InlineData("invitations", SocialTestNetworkFeature.KeptEach)]
    [InlineData("ad views", AdViews.KeptEach)]
    [InlineData("web orders", WebCheckoutFeature.OpenEach)]
    [InlineData("paid web orders", WebCheckoutFeature.PaidEach)]
    [InlineData("friend links", FriendGraph.LinksEach)]
    public async Task A_flood_of_one_account_keeps_its_newest_up_to_the_bound_and_the_newest_serve_the_game(string route, int bound)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // A second account is needed as the one who receives the invitations and opens the friend
        // link.
        var other = await backend.SignInGuest();
        // Stories and invitations are kept for the Facebook test account behind the token; the
        // other routes keep theirs for the signed-in guest.
        var me = route is "stories" or "invitations" ? await SignInTestAccount(backend) : guest.Id;
        using var http = backend.Client(guest.Token);
        JsonNode? newest = null;
        // Each pass overwrites newest, so after the loop it holds the last answer. The ad zones
        // cycle through three names, which shows that their bound holds for the account as a whole
        // and not for each zone.
        for (var call = 0; call < bound + Flood; call++)
        {
            newest = route == "paid web orders" ? await PayPouch(backend, http, guest.Token) : await TestBackend.ReadJson(route switch
            {
                "stories" => http.PostAsync("/web/social/facebook/test/stories", Form(("token", FacebookToken), ("action", $"quorrel:win{call}"))),
                "invitations" => http.PostAsync("/web/social/facebook/test/requests", Form(("token", FacebookToken), ("message", $"Come and play {call}"))),
                "ad views" => http.GetAsync($"/cdn/html5/ads/index.html?kind=rewarded&zone=RewardedExtraBonus{call % 3}"),
                "web orders" => http.GetAsync(PouchOrder + guest.Token),
                _ => http.PostAsync("/web/user/friend/link/quorrel/ANDROID", null),
            });
        }

        Assert.Equal(bound, Kept(backend, route, me));
        switch (route)
        {
            case "stories":
                // The id of the last answer must be the highest one stored, so the newest story
                // was kept and not the one dropped.
                Assert.Equal(long.Parse((string)newest!["id"]!), backend.Get<Database>().Number($"SELECT max(id) FROM social_stories WHERE account_id = {me}"));
                break;
            case "invitations":
                // The recipients come as a list separated by commas; splitting it compares whole
                // ids, so that 1 is not found inside 12.
                Assert.Contains($"{other.Id}", ((string)newest!["to"]!).Split(','));
                Assert.Equal(bound, backend.Get<SocialTestNetworkFeature>().InvitationsOf(me).Count);
                break;
            case "ad views":
                // The view is reported only after the number of seconds that its own answer asks
                // for has passed on the backend's clock.
                backend.Time.Advance(TimeSpan.FromSeconds((int)newest!["seconds"]!));
                using (var watched = await http.PostAsync("/api/ads/watched", Form(("view", (string)newest!["view"]!))))
                {
                    Assert.Equal(HttpStatusCode.OK, watched.StatusCode);
                }

                break;
            case "web orders":
                using (var paid = await http.PostAsync("/api/payment/boacompra/confirm", Form(("order_id", (string)newest!["order_id"]!), ("hash_key", (string)newest["hash_key"]!))))
                {
                    Assert.Equal(HttpStatusCode.OK, paid.StatusCode);
                }

                // A paid order stays, and no longer counts against the open ones.
                await TestBackend.ReadJson(http.GetAsync(PouchOrder + guest.Token));
                // Paying one of the open orders leaves bound - 1 open, and the new one fills that
                // place: bound open and one paid make bound + 1 rows.
                Assert.Equal(bound + 1, backend.Get<Database>().Number($"SELECT count(*) FROM web_orders WHERE account_id = {me}"));
                break;
            case "paid web orders":
                // Every order was credited and stays in the payments' history; the newest still reads as paid, and one let go of pays nothing.
                var database = backend.Get<Database>();
                // Only the order rows are trimmed. The payments of all bound + Flood orders
                // remain, so the history does not shrink with them.
                Assert.Equal(bound + Flood, database.Number($"SELECT count(*) FROM payments WHERE account_id = {me}"));
                using (var again = await http.PostAsync("/api/payment/boacompra/confirm", Form(("order_id", (string)newest!["order_id"]!), ("hash_key", (string)newest["hash_key"]!))))
                {
                    // An order that is already paid answers with a conflict, and the count below
                    // shows that no second payment was written.
                    Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
                }

                Assert.Equal(bound + Flood, database.Number($"SELECT count(*) FROM payments WHERE account_id = {me}"));

                // Orders paid with no pause between them are paid as many as a player pays in a row, and the next is refused.
                backend.Time.Advance(TimeSpan.FromMinutes(WebCheckoutFeature.PaysAtOnce));
                for (var call = 0; call < WebCheckoutFeature.PaysAtOnce; call++)
                {
                    await PayPouch(backend, http, guest.Token, paced: false);
                }

                var unpaid = await TestBackend.ReadJson(http.GetAsync(PouchOrder + guest.Token));
                // The clock has not moved since the burst, so this payment is one too many.
                // Opening its order still works; only the confirmation is refused.
                using (var refused = await http.PostAsync("/api/payment/boacompra/confirm", Form(("order_id", (string)unpaid["order_id"]!), ("hash_key", (string)unpaid["hash_key"]!))))
                {
                    Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
                }

                // The burst was credited in full and the refused payment added nothing.
                Assert.Equal(bound + Flood + WebCheckoutFeature.PaysAtOnce, database.Number($"SELECT count(*) FROM payments WHERE account_id = {me}"));
                break;
            default:
                var url = (string)newest!["url"]!;
                // The link's code is all that follows "kvFriendLink=", whose length is the 13 that
                // is added, so it must be the last parameter. It is unescaped from the query
                // before it goes into the path.
                await TestBackend.ReadJson(other.Http.PutAsync("/web/user/friend/link/" + Uri.UnescapeDataString(url[(url.IndexOf("kvFriendLink=", StringComparison.Ordinal) + 13)..]), null));
                Assert.True(backend.Get<FriendGraph>().AreFriends(guest.Id, other.Id));
                break;
        }
    }

    /// <summary>What the game sends is a few words; a text longer than its bound is refused and nothing of it kept.</summary>
    [Theory]
    [InlineData("stories", SocialTestNetworkFeature.LongestAction)]
    [InlineData("invitations", SocialTestNetworkFeature.LongestMessage)]
    [InlineData("ad views", AdViews.LongestZone)]
    public async Task A_text_past_its_bound_is_refused_and_one_at_the_bound_is_kept(string route, int longest)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // Another account has to exist so that an invitation has someone to go to.
        await backend.SignInGuest();
        var me = route is "ad views" ? guest.Id : await SignInTestAccount(backend);
        Task<HttpResponseMessage> Send(int length) => route switch
        {
            "stories" => guest.Http.PostAsync("/web/social/facebook/test/stories", Form(("token", FacebookToken), ("action", new string('a', length)))),
            "invitations" => guest.Http.PostAsync("/web/social/facebook/test/requests", Form(("token", FacebookToken), ("message", new string('m', length)))),
            _ => guest.Http.GetAsync($"/cdn/html5/ads/index.html?kind=rewarded&zone={new string('z', length)}"),
        };

        // One character too many is sent first, then exactly the longest. The single row counted
        // at the end therefore belongs to the second call, and the refused text left nothing
        // behind.
        using var refused = await Send(longest + 1);
        using var kept = await Send(longest);

        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.OK), (refused.StatusCode, kept.StatusCode));
        Assert.Equal(1, Kept(backend, route, me));
    }

    [Fact]
    public async Task New_devices_from_one_network_are_answered_as_many_as_sign_ups_while_a_known_one_always_is()
    {
        var limit = new SignUpLimit(3, TimeSpan.FromMinutes(1));
        await using var backend = await TestBackend.Start(new BackendOptions { NewAccountsPerAddress = limit });
        using var anonymous = backend.Client();
        // Nobody is signed in here, so the limit can only count by the caller's network.
        Task<HttpResponseMessage> Refresh(string id) =>
            anonymous.PostAsJsonAsync("/web/device/refresh", new JsonObject { ["deviceIds"] = new JsonObject { ["androidId"] = id } });

        var answers = new List<HttpStatusCode>();
        // Asks for 23 different devices with a burst of 3: the first three are stored and the
        // other twenty are refused.
        for (var device = 0; device < limit.Burst + Flood; device++)
        {
            using var answer = await Refresh($"device-{device}");
            answers.Add(answer.StatusCode);
        }

        // This device was among the first three, so it is answered although the allowance for new
        // ones is used up.
        using var known = await Refresh("device-0");
        Assert.Equal((limit.Burst, HttpStatusCode.OK), (answers.Count(status => status == HttpStatusCode.OK), known.StatusCode));
        Assert.Equal(limit.Burst, backend.Get<Database>().Number($"SELECT count(*) FROM devices"));
        // One interval gives back one new device, which is enough for the next unknown id.
        backend.Time.Advance(limit.Every);
        using var later = await Refresh("device-new");
        Assert.Equal(HttpStatusCode.OK, later.StatusCode);
    }

    // The pouch: pack 1 of filter 1, 5,000 coins for 0.99.
    private const string PouchOrder = "/api/payment/boacompra/quorrel/dev/1/1?currencyType=EUR&paymentMethod=BOACOMPRA&korvaneToken=";

    /// <summary>Opens an order for the pouch and pays it; the order's answer.</summary>
    private static async Task<JsonNode> PayPouch(TestBackend backend, HttpClient http, string token, bool paced = true)
    {
        // A minute between payments, as fast as the checkout pays one player's orders once his first few are paid.
        if (paced)
        {
            // The clock moves before the order is opened. Callers that pass paced: false pay
            // without this pause and so use up what may be paid in a row.
            backend.Time.Advance(TimeSpan.FromMinutes(1));
        }

        var order = await TestBackend.ReadJson(http.GetAsync(PouchOrder + token));
        // The confirmation needs both the order's id and the hash key that came with it.
        using var paid = await http.PostAsync("/api/payment/boacompra/confirm", Form(("order_id", (string)order!["order_id"]!), ("hash_key", (string)order["hash_key"]!)));
        Assert.Equal(HttpStatusCode.OK, paid.StatusCode);
        return order;
    }

    private static async Task<long> SignInTestAccount(TestBackend backend)
    {
        using var anonymous = backend.Client();
        await TestBackend.ReadJson(anonymous.PostAsync("/web/login/facebook/token", Form(("token", FacebookToken))));
        // The sign-in must come first, since it is what makes the token known; looking the token
        // up then gives the account's id.
        return backend.Get<Accounts>().FindByLogin(AuthType.Facebook, FacebookToken)!.Value;
    }

    /// <summary>The rows that the route keeps of the account.</summary>
    private static long? Kept(TestBackend backend, string route, long me)
    {
        var database = backend.Get<Database>();
        // The web orders are counted whether paid or not, which equals the open ones only because
        // none is paid yet when this is called. The paid ones are counted by their paid_at. Friend
        // links are the default case, so a misspelt route name would be counted as them.
        return route switch
        {
            "stories" => database.Number($"SELECT count(*) FROM social_stories WHERE account_id = {me}"),
            "invitations" => database.Number($"SELECT count(*) FROM social_app_requests WHERE sender_id = {me}"),
            "ad views" => database.Number($"SELECT count(*) FROM ad_views WHERE account_id = {me}"),
            "web orders" => database.Number($"SELECT count(*) FROM web_orders WHERE account_id = {me}"),
            "paid web orders" => database.Number($"SELECT count(*) FROM web_orders WHERE account_id = {me} AND paid_at IS NOT NULL"),
            _ => database.Number($"SELECT count(*) FROM friend_links WHERE owner_id = {me}"),
        };
    }

    /// <summary>
    /// Encodes the pairs as an HTML form, so that values with reserved characters, such as the
    /// colon in a story's action, arrive unchanged.
    /// </summary>
    private static FormUrlEncodedContent Form(params (string Key, string Value)[] fields) =>
        new(fields.Select(field => new KeyValuePair<string, string>(field.Key, field.Value)));
}
