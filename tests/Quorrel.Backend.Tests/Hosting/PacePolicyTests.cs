/*
 * Checks how the backend paces its callers on web routes and on game server commands. One test
 * compares PaceTable with what the running backend maps and answers, in both directions. The tests
 * started with StartAtPlayersPace send bursts by Knock or zone.Ask and count refusals, once at an
 * ordinary player's pace and then as floods from one account and from one network. Their exact
 * counts need allowances to refill only when the test advances backend.Time, so nothing trickles
 * back while requests are under way. The last test drives RateLimit alone on a fake clock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Routing;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Hosting;

public class PacePolicyTests
{
    private const string Country = "/api/country";

    [Fact]
    public async Task Every_route_and_every_command_of_the_backend_names_its_pace_and_the_table_names_nothing_else()
    {
        await using var backend = await TestBackend.Start();
        var routes = backend.Get<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>().ToList();
        var unpaced = routes.Where(route => route.Metadata.GetMetadata<PacePolicy>() is null).Select(route => route.DisplayName);
        Assert.True(!unpaced.Any(), "Give these routes a pace in PaceTable:\n" + string.Join('\n', unpaced));

        // Single throws for a route that lists several methods, so each route here yields one key
        // of method and pattern.
        var keys = routes.Select(route => PaceTable.KeyOf(route.Metadata.GetRequiredMetadata<HttpMethodMetadata>().HttpMethods.Single(), route.RoutePattern)).ToHashSet();
        // The opposite direction of the check above: a table entry whose route was renamed or
        // removed would otherwise stay unnoticed.
        var stale = PaceTable.Routes.Keys.Where(key => !keys.Contains(key));
        Assert.True(!stale.Any(), "PaceTable names routes that the backend does not map:\n" + string.Join('\n', stale));

        var answered = backend.Get<RealtimeServer>().AnsweredCommands;
        // Commands are compared both ways like the routes, against the list that the running game
        // server reports.
        Assert.True(answered.All(PaceTable.Commands.ContainsKey), "Give these commands a pace in PaceTable:\n" + string.Join('\n', answered.Where(command => !PaceTable.Commands.ContainsKey(command))));
        Assert.True(PaceTable.Commands.Keys.All(answered.Contains), "PaceTable names commands that nothing answers:\n" + string.Join('\n', PaceTable.Commands.Keys.Except(answered)));

        // What pays, what tells another player and what keeps a row is paced more strictly than the rest.
        Assert.Equal(PacePolicy.Pays, Policy(WebRoutes.Web.Service + WebRoutes.Web.ItemsBuy));
        Assert.Equal(PacePolicy.Notifies, Policy(WebRoutes.Web.Service + WebRoutes.Web.UserFriendRequestById, "POST"));
        Assert.Equal(PacePolicy.Keeps, Policy(WebRoutes.Web.Service + WebRoutes.Web.DeviceRefresh));
        Assert.Equal(PacePolicy.Notifies, PaceTable.OfCommand(Commands.Room.Invite));
        Assert.Equal(PacePolicy.Default, PaceTable.OfCommand(Commands.Lobby.Ping));
        // Skip(1) relies on Default standing first in All; in any other place it would be compared
        // with itself and fail the strict comparison. Stricter means both a smaller burst and a
        // longer wait for each refill.
        Assert.All(PacePolicy.All.Skip(1), policy => Assert.True(
            policy.AccountBurst < PacePolicy.Default.AccountBurst && policy.AccountEvery > PacePolicy.Default.AccountEvery, policy.Name));

        // Finds the one mapped route of a pattern. Single throws when several methods share the
        // pattern, so such a route needs its method named, as the friend request does with POST.
        PacePolicy Policy(string pattern, string? method = null) => routes.Single(route => route.RoutePattern.RawText == pattern
            && (method is null || route.Metadata.GetRequiredMetadata<HttpMethodMetadata>().HttpMethods.Contains(method))).Metadata.GetRequiredMetadata<PacePolicy>();
    }

    [Fact]
    public async Task A_game_signing_in_and_playing_at_a_players_pace_is_never_refused()
    {
        await using var backend = await TestBackend.StartAtPlayersPace();

        // Four players of one home, each signing in, then asking several times what a busy lobby and a
        // match ask of the backend each second, for two minutes.
        var guests = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => backend.SignInGuest()));
        foreach (var guest in guests)
        {
            // The clock stands still here, so all 150 requests must fit in what the account has at
            // once, and the 600 of the four players in what their network has.
            Assert.All(await Knock(guest.Http, Country, SignInRequests), status => Assert.Equal(HttpStatusCode.OK, status));
        }

        using var zone = await guests[0].EnterZone();
        for (var second = 0; second < 120; second++)
        {
            // Each simulated second has to give back what the next round spends: four requests for
            // each player, sixteen for the home, and two commands more for the first player. Over
            // 120 rounds a refill that is too slow would drain the buckets and show up as a
            // refusal.
            backend.Time.Advance(TimeSpan.FromSeconds(1));
            foreach (var guest in guests)
            {
                await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Expect(HttpStatusCode.OK, guest.Http, Country)));
            }

            // Only a refusal for pace fails the test; an answer with some other error would pass.
            Assert.False(IsPaced(zone.Ask(Commands.Lobby.TimeServer)));
            Assert.False(IsPaced(zone.Ask(Commands.Lobby.ListRanges)));
        }
    }

    [Fact]
    public async Task A_flood_from_one_account_is_cut_while_another_player_of_the_network_plays_on_and_a_refill_lets_it_knock_again()
    {
        await using var backend = await TestBackend.StartAtPlayersPace();
        var flooder = await backend.SignInGuest(language: "de-DE");
        var player = await backend.SignInGuest();
        // Twice the burst with the clock at rest: the first half empties the bucket and the second
        // half is refused. The exact split also shows that signing in took nothing from this
        // allowance.
        var answers = await Knock(flooder.Http, Country, 2 * PacePolicy.Default.AccountBurst);
        Assert.Equal((PacePolicy.Default.AccountBurst, PacePolicy.Default.AccountBurst), (answers.Count(status => status == HttpStatusCode.OK), answers.Count(status => status == HttpStatusCode.TooManyRequests)));

        // Refused as the backend refuses anything, in the player's language.
        using (var refused = await flooder.Http.GetAsync(Country))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            // The refusal carries the usual JSON error, and its message is German because the
            // flooder signed in with de-DE.
            var body = JsonNode.Parse(await refused.Content.ReadAsStringAsync())!;
            Assert.Equal("TOO_MANY_REQUESTS", (string)body["errorType"]!);
            Assert.Equal("Zu viele Anfragen auf einmal; warte einen Moment und versuch es noch einmal.", (string)body["message"]!);
        }

        // The other account still gets through, so the flood spent the flooder's own allowance and
        // left room in what the network shares.
        await Expect(HttpStatusCode.OK, player.Http, Country);
        // Ten refill intervals give an empty bucket ten requests back, so of the next twenty
        // exactly ten pass.
        backend.Time.Advance(PacePolicy.Default.AccountEvery * 10);
        answers = await Knock(flooder.Http, Country, 20);
        Assert.Equal(10, answers.Count(status => status == HttpStatusCode.OK));

        // A stricter door is cut sooner, on the game server as on the web: a challenge a few times, while
        // the default is left to the rest.
        var challenger = await backend.SignInGuest();
        using var zone = await challenger.EnterZone();
        // Counts the invitations not refused for pace, whatever else their answer says. Twice the
        // burst is asked, so a missing limit would give a count twice too high.
        var challenges = Enumerable.Range(0, 2 * PacePolicy.Notifies.AccountBurst).Count(_ => !IsPaced(zone.Ask(Commands.Room.Invite)));
        Assert.Equal(PacePolicy.Notifies.AccountBurst, challenges);
        Assert.False(IsPaced(zone.Ask(Commands.Lobby.TimeServer)));
        // Asking ten more than the burst must bring at least ten refusals, and each unit of the
        // default allowance spent before adds one. The upper bound of twenty leaves room for the
        // few earlier asks, but not for a default bucket drained by the invitations.
        var asked = Enumerable.Range(0, PacePolicy.Default.AccountBurst + 10).Count(_ => IsPaced(zone.Ask(Commands.Lobby.TimeServer)));
        Assert.InRange(asked, 10, 20);
    }

    [Fact]
    public async Task A_flood_from_one_network_is_cut_and_leaves_another_networks_player_alone()
    {
        await using var backend = await TestBackend.StartAtPlayersPace();
        using var flood = From(backend, IPAddress.Parse("127.0.0.2"));
        using var other = From(backend, IPAddress.Parse("127.0.0.3"));
        // These clients carry no token, so the network's allowance alone decides. The clock rests,
        // so exactly the 500 requests beyond the burst are refused.
        var answers = await Knock(flood, Country, PacePolicy.Default.NetworkBurst + 500);
        Assert.Equal((PacePolicy.Default.NetworkBurst, 500), (answers.Count(status => status == HttpStatusCode.OK), answers.Count(status => status == HttpStatusCode.TooManyRequests)));
        Assert.Equal(HttpStatusCode.TooManyRequests, await StatusOf(flood, Country));

        // Unknown addresses count against the network too.
        Assert.Equal(HttpStatusCode.TooManyRequests, await StatusOf(flood, "/no/such/route"));
        // A client bound to another loopback address has a bucket of its own and is served while
        // the first one's is empty.
        await Expect(HttpStatusCode.OK, other, Country);
        var player = await backend.SignInGuest();
        await Expect(HttpStatusCode.OK, player.Http, Country);
    }

    [Fact]
    public async Task A_flood_of_new_keys_holds_only_the_buckets_of_its_last_moments()
    {
        var time = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        using var limit = new RateLimit<int>(time, burst: 3, every: TimeSpan.FromSeconds(1));
        for (var key = 0; key < 50_000; key++)
        {
            // Each key is new and has a bucket of three, so the take succeeds and leaves two.
            Assert.True(limit.TryTake(key));
        }

        Assert.Equal(50_000, limit.Partitions.Now);
        // Key 7 already spent one of its three in the loop; these two takes empty it, so the third
        // is refused and HasLeft agrees.
        Assert.True(limit.TryTake(7) && limit.TryTake(7));
        Assert.False(limit.TryTake(7));
        Assert.False(limit.HasLeft(7));

        // Once full again and idle for some seconds, the framework lets a bucket go, and a key that comes back starts full.
        time.Advance(TimeSpan.FromSeconds(15));
        // Buckets go some time after the clock moves, so this polls in real time for up to ten
        // seconds. It asks for fewer than 100 left of the 50,000 rather than an exact number.
        Assert.True(SpinWait.SpinUntil(() => limit.Partitions.Now < 100, TimeSpan.FromSeconds(10)), $"{limit.Partitions.Now} buckets kept");
        // Three takes in a row prove a full bucket, and the fourth is refused as for a new key.
        Assert.True(limit.TryTake(7) && limit.TryTake(7) && limit.TryTake(7));
        Assert.False(limit.TryTake(7));
    }

    /// <summary>A burst of this many requests at once is about what a game asks as it signs in and comes to the lobby.</summary>
    private const int SignInRequests = 150;

    /// <summary>Whether the game server refused the command for its pace, rather than for what it asked.</summary>
    private static bool IsPaced(WireObject answer) => answer[ServerEvents.ErrorKeys.Error] is true && answer[ServerEvents.ErrorKeys.Message] is Pace.Refusal;

    /// <summary>Asks the same thing many times, some dozens at once as a busy client does.</summary>
    private static async Task<HttpStatusCode[]> Knock(HttpClient http, string path, int times)
    {
        var statuses = new List<HttpStatusCode>();
        // Each batch of 50 runs at once and ends before the next begins, so 120 requests go out as
        // 50, 50 and 20. This keeps the number of open connections bounded even for a flood of
        // thousands.
        foreach (var batch in Enumerable.Range(0, times).Chunk(50))
        {
            statuses.AddRange(await Task.WhenAll(batch.Select(_ => StatusOf(http, path))));
        }

        return [.. statuses];
    }

    private static async Task<HttpStatusCode> StatusOf(HttpClient http, string path)
    {
        // Disposing each response lets its connection be used again by the next batch.
        using var response = await http.GetAsync(path);
        return response.StatusCode;
    }

    private static async Task Expect(HttpStatusCode status, HttpClient http, string path)
    {
        using var response = await http.GetAsync(path);
        // The body is put in the message so that a failure shows why the backend refused. It is
        // read on success too, since the message is built before the assertion runs.
        Assert.True(response.StatusCode == status, $"{path}: {response.StatusCode} {await response.Content.ReadAsStringAsync()}");
    }

    /// <summary>A client whose connections come from another address of loopback, and so from another network.</summary>
    private static HttpClient From(TestBackend backend, IPAddress address) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                // Binding before connecting fixes the source address that the backend sees; port 0
                // lets the system pick a free one.
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // From here the stream owns the socket, and closing the connection closes both.
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // Until a stream owns the socket nothing else would close it, so a failed bind or
                // connect has to.
                socket.Dispose();
                throw;
            }
        },
    })
    { BaseAddress = new Uri(backend.Host.Url) };
}
