using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Quorrel.Backend.Hosting;
using Quorrel.Testing;

namespace Quorrel.Backend.Tests.Hosting;

/// <summary>
/// The web port holds no more connections than its caps, in all and from one network, and never shuts a player out for a flood:
/// a newcomer takes the place of one that said nothing yet or rests between requests. One that brings no request is cut within
/// the time a first request has, whether it began no handshake or finished one and said nothing. Each network is a loopback
/// address of its own, and the caps are those of a small host, with short times.
/// </summary>
public sealed class WebConnectionsTests
{
    private static readonly WebLimits Small = new(new SocketCaps(InAll: 12, PerNetwork: 6, WaitingPerNetwork: 3), TimeSpan.FromMilliseconds(600), TimeSpan.FromMinutes(1));

    private static IPAddress Network(int number) => IPAddress.Parse($"127.0.0.{number + 1}");

    [Fact]
    public async Task A_network_past_its_waiting_cap_loses_its_oldest_silent_connection_and_every_silent_one_is_cut_within_the_first_request_s_time()
    {
        await using var backend = await TestBackend.Start(new BackendOptions { WebLimits = Small with { FirstRequest = TimeSpan.FromSeconds(4) } });
        var port = new Uri(backend.Host.Url).Port;
        var crowd = new List<Socket>();
        for (var i = 0; i < Small.Caps.WaitingPerNetwork; i++)
        {
            // A moment apart, so that the server takes them in the order they came.
            crowd.Add(await Open(port, Network(1)));
            await Task.Delay(TimeSpan.FromMilliseconds(50), TimeProvider.System);
        }

        // Those that came within a moment all come in; once they have been silent for a second, the next one takes the oldest's place,
        // long before the first request's time is over.
        Assert.DoesNotContain(crowd, IsClosed);
        await Task.Delay(TimeSpan.FromSeconds(1.5), TimeProvider.System);
        crowd.Add(await Open(port, Network(1)));

        using var elsewhere = await Open(port, Network(2));
        try
        {
            Assert.True(SpinWait.SpinUntil(() => IsClosed(crowd[0]), TimeSpan.FromSeconds(1.5)), "The oldest silent connection of the network was kept.");
            Assert.Equal([false, false, false, false], [.. crowd.Skip(1).Select(IsClosed), IsClosed(elsewhere)]);

            // One that sends half a request is as silent as one that sends nothing; one that finished its request rests on.
            using var halfRequest = await Open(port, Network(3));
            await halfRequest.SendAsync(Encoding.ASCII.GetBytes("GET /api/country HTTP/1.1\r\nHost: here\r\n"));
            using var resting = await Open(port, Network(4));
            await AskCountry(resting);
            Assert.True(
                SpinWait.SpinUntil(() => crowd.Skip(1).Append(elsewhere).Append(halfRequest).All(IsClosed), TimeSpan.FromSeconds(8)),
                "A silent connection outlived the first request's time.");
            Assert.False(IsClosed(resting));
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// Two networks fill the port with connections that each brought a request and now rest: a network's next one takes its own
    /// oldest's place, a third network's silent connection stays while the crowd's newcomers take the crowd's places, and a newcomer
    /// from the third network signs in.
    /// </summary>
    [Fact]
    public async Task A_full_port_lets_a_newcomer_in_in_place_of_a_resting_connection_and_a_network_never_holds_more_than_its_cap()
    {
        // Time enough to bring a request that none of the test's silent connections outlives.
        await using var backend = await TestBackend.Start(new BackendOptions { WebLimits = Small with { FirstRequest = TimeSpan.FromSeconds(4) } });
        var port = new Uri(backend.Host.Url).Port;
        // The backend's own first request, from 127.0.0.1, may still hold a connection: the two networks fill the rest.
        var resting = new List<Socket>();
        try
        {
            for (var i = 0; i < Small.Caps.InAll; i++)
            {
                var socket = await Open(port, Network(1 + i % 2));
                await AskCountry(socket);
                resting.Add(socket);
            }

            Assert.True(SpinWait.SpinUntil(() => backend.Get<WebConnections>().Count <= Small.Caps.InAll, TimeSpan.FromSeconds(2)));
            var fromOne = resting.Where((_, i) => i % 2 == 0).ToList();
            Assert.True(fromOne.Count(socket => !IsClosed(socket)) <= Small.Caps.PerNetwork);

            var extra = await Open(port, Network(1));
            resting.Add(extra);
            await AskCountry(extra);
            Assert.True(SpinWait.SpinUntil(() => fromOne.Append(extra).Count(socket => !IsClosed(socket)) <= Small.Caps.PerNetwork, TimeSpan.FromSeconds(2)));

            // A connection from a third network that has said nothing yet outlives the crowd's newcomers, whose places come from
            // the crowd's own.
            using var quiet = await Open(port, Network(3));
            await Task.Delay(TimeSpan.FromSeconds(1.2), TimeProvider.System);
            for (var i = 0; i < 4; i++)
            {
                var crowding = await Open(port, Network(1 + i % 2));
                resting.Add(crowding);
                await AskCountry(crowding);
            }

            Assert.False(IsClosed(quiet));

            using var newcomer = new HttpClient(new SocketsHttpHandler { UseProxy = false, ConnectCallback = (context, cancel) => From(Network(3), context.DnsEndPoint, cancel) })
            {
                BaseAddress = new Uri(backend.Host.Url),
            };
            using var signIn = await newcomer.PostAsync("/web/login/guest/token", new MultipartFormDataContent { { new StringContent(new string('a', 40)), "secret" } });
            Assert.Equal(HttpStatusCode.OK, signIn.StatusCode);
            Assert.True(backend.Get<WebConnections>().Count <= Small.Caps.InAll);
        }
        finally
        {
            resting.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>On a host that speaks TLS, a connection that finishes its handshake and says nothing is cut as one that never began it.</summary>
    [Fact]
    public async Task A_finished_handshake_that_says_nothing_and_a_handshake_never_begun_are_cut_within_the_first_request_s_time()
    {
        var firstRequest = TimeSpan.FromSeconds(1.5);
        await using var backend = await TestBackend.Start(new BackendOptions { Listen = new IPEndPoint(IPAddress.Any, 0), WebLimits = Small with { FirstRequest = firstRequest } });
        var port = new Uri(backend.Host.Url).Port;

        // The one that speaks comes first: its handshake is the process's first, slow on a busy machine, and the silent ones' time
        // runs from their connecting.
        using var speaking = await Open(port, Network(3));
        await using var spoken = new SslStream(new NetworkStream(speaking), leaveInnerStreamOpen: true, (_, certificate, _, _) => backend.IsHost(certificate));
        await spoken.AuthenticateAsClientAsync("localhost");
        await spoken.WriteAsync(Encoding.ASCII.GetBytes("GET /api/country HTTP/1.1\r\nHost: here\r\n\r\n"));
        Assert.True(await spoken.ReadAsync(new byte[4096]) > 0);

        var connecting = RealTime.Now;
        using var never = await Open(port, Network(1));
        using var handshaken = await Open(port, Network(2));
        await using var tls = new SslStream(new NetworkStream(handshaken), leaveInnerStreamOpen: true, (_, certificate, _, _) => backend.IsHost(certificate));
        await tls.AuthenticateAsClientAsync("localhost");

        // The finished handshake is no request, nor a reason to cut it before its time; a machine too busy to look within that time
        // can tell only the latter.
        Assert.True(!IsClosed(handshaken) || RealTime.Since(connecting) >= firstRequest, "A connection that finished its handshake was cut before its time.");
        Assert.True(SpinWait.SpinUntil(() => IsClosed(never) && IsClosed(handshaken), TimeSpan.FromSeconds(4)), "A silent TLS connection outlived the first request's time.");
        Assert.False(IsClosed(speaking));
    }

    /// <summary>
    /// Voice relay sockets that never log in wait as connections that bring no request: two networks that fill the port with them
    /// still let a newcomer from a third sign in, each is cut within the first request's time, and a socket that logged in stays.
    /// </summary>
    [Fact]
    public async Task Relay_sockets_that_never_log_in_give_way_to_a_newcomer_and_are_cut_while_a_logged_in_one_stays()
    {
        var limits = new WebLimits(new SocketCaps(InAll: 8, PerNetwork: 4, WaitingPerNetwork: 4), TimeSpan.FromSeconds(4), TimeSpan.FromMinutes(1));
        await using var backend = await TestBackend.Start(new BackendOptions { WebLimits = limits });
        var player = await LoggedInRelay(backend, Network(4));
        var playerGone = Gone(player);
        var silent = new List<ClientWebSocket>();
        try
        {
            for (var i = 0; i < limits.Caps.InAll; i++)
            {
                silent.Add(await Relay(backend, Network(1 + i % 2)));
                await Task.Delay(TimeSpan.FromMilliseconds(20), TimeProvider.System);
            }

            using var newcomer = new HttpClient(new SocketsHttpHandler { UseProxy = false, ConnectCallback = (context, cancel) => From(Network(3), context.DnsEndPoint, cancel) })
            {
                BaseAddress = new Uri(backend.Host.Url),
            };
            using var signIn = await newcomer.PostAsync("/web/login/guest/token", new MultipartFormDataContent { { new StringContent(new string('b', 40)), "secret" } });
            Assert.Equal(HttpStatusCode.OK, signIn.StatusCode);
            Assert.True(backend.Get<WebConnections>().Count <= limits.Caps.InAll);

            var allGone = Task.WhenAll(silent.Select(Gone));
            Assert.True(await Task.WhenAny(allGone, Task.Delay(TimeSpan.FromSeconds(9), TimeProvider.System)) == allGone, "A relay socket that never logged in outlived the first request's time.");
            Assert.False(playerGone.IsCompleted, "The logged-in relay socket was cut.");
        }
        finally
        {
            silent.ForEach(socket => socket.Dispose());
            player.Dispose();
        }
    }

    /// <summary>
    /// A relay socket that logged in and then says nothing is cut by no timer: while it was heard from lately it is busy and its
    /// network's newcomer takes another's place, and once silent for as long as a connection may rest it rests, and gives way to one.
    /// </summary>
    [Fact]
    public async Task A_logged_in_relay_socket_is_cut_by_no_timer_and_once_silent_a_rest_long_gives_way_to_a_newcomer()
    {
        var limits = new WebLimits(new SocketCaps(InAll: 12, PerNetwork: 3, WaitingPerNetwork: 3), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(2));
        await using var backend = await TestBackend.Start(new BackendOptions { WebLimits = limits });
        var port = new Uri(backend.Host.Url).Port;
        var relay = await LoggedInRelay(backend, Network(4));
        var relayGone = Gone(relay);
        var resting = new List<Socket>();
        try
        {
            // Heard from a moment ago, it keeps its place when its network's connections pass their cap.
            for (var i = 0; i < limits.Caps.PerNetwork; i++)
            {
                var socket = await Open(port, Network(4));
                await AskCountry(socket);
                resting.Add(socket);
            }

            Assert.True(SpinWait.SpinUntil(() => resting.Count(socket => !IsClosed(socket)) < limits.Caps.PerNetwork, TimeSpan.FromSeconds(1)));
            Assert.False(relayGone.IsCompleted, "A relay socket heard from lately gave way.");

            // Silent past the first request's time and the rest, it is still open, and now it rests.
            await Task.Delay(limits.FirstRequest + limits.KeepAlive + TimeSpan.FromSeconds(0.5), TimeProvider.System);
            Assert.False(relayGone.IsCompleted, "A silent relay socket that had logged in was cut by a timer.");
            for (var i = 0; i < limits.Caps.PerNetwork; i++)
            {
                var socket = await Open(port, Network(4));
                await AskCountry(socket);
                resting.Add(socket);
            }

            Assert.True(await Task.WhenAny(relayGone, Task.Delay(TimeSpan.FromSeconds(3), TimeProvider.System)) == relayGone, "A resting relay socket kept its place from a newcomer.");
            Assert.All(resting[^limits.Caps.PerNetwork..], socket => Assert.False(IsClosed(socket)));
        }
        finally
        {
            resting.ForEach(socket => socket.Dispose());
            relay.Dispose();
        }
    }

    /// <summary>Opens a voice relay socket from a network and logs a new guest in on it, as a player's game does.</summary>
    private static async Task<ClientWebSocket> LoggedInRelay(TestBackend backend, IPAddress from)
    {
        var guest = await backend.SignInGuest();
        var token = (string)(await guest.Post("/web" + Quorrel.Backend.Voice.VoiceFeature.Path, new { action = "login", channel = "" }))["accessToken"]!;
        var relay = await Relay(backend, from);
        await relay.SendAsync(Encoding.UTF8.GetBytes($$"""{"op":"login","token":"{{token}}"}"""), WebSocketMessageType.Text, true, CancellationToken.None);
        var answer = new byte[4096];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        Assert.Contains("\"ok\":true", Encoding.UTF8.GetString(answer, 0, (await relay.ReceiveAsync(answer, patience.Token)).Count), StringComparison.Ordinal);
        return relay;
    }

    /// <summary>Opens a voice relay socket from a network.</summary>
    private static async Task<ClientWebSocket> Relay(TestBackend backend, IPAddress from)
    {
        var socket = new ClientWebSocket();
        var url = new UriBuilder(backend.Host.Url + "/web" + Quorrel.GameServer.WebRoutes.Web.GameVoiceRelay) { Scheme = "ws" }.Uri;
        using var invoker = new HttpMessageInvoker(new SocketsHttpHandler { UseProxy = false, ConnectCallback = (context, cancel) => From(from, context.DnsEndPoint, cancel) });
        await socket.ConnectAsync(url, invoker, CancellationToken.None);
        return socket;
    }

    /// <summary>Ends when the backend lets the socket go.</summary>
    private static async Task Gone(ClientWebSocket socket)
    {
        var buffer = new byte[4096];
        try
        {
            while ((await socket.ReceiveAsync(buffer, CancellationToken.None)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception failure) when (failure is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
            // Cut, or let go by the test.
        }
    }

    private static async Task<Socket> Open(int port, IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPAddress.Loopback, port);
        return socket;
    }

    private static async ValueTask<Stream> From(IPAddress from, DnsEndPoint to, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(to, cancel);
        return new NetworkStream(socket, ownsSocket: true);
    }

    /// <summary>Asks a route on the connection, reads its answer and leaves the connection open.</summary>
    private static async Task AskCountry(Socket socket)
    {
        await socket.SendAsync(Encoding.ASCII.GetBytes("GET /api/country HTTP/1.1\r\nHost: here\r\n\r\n"));
        var answer = new byte[4096];
        Assert.StartsWith("HTTP/1.1 200", Encoding.ASCII.GetString(answer, 0, await socket.ReceiveAsync(answer)));
    }

    private static bool IsClosed(Socket socket) => GameServerSocket.IsClosed(socket);
}
