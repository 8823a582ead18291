using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Push;
using Quorrel.GameServer.Protocol;
using Quorrel.Testing;

namespace Quorrel.Backend.Tests.Push;

public sealed class PushHubTests
{
    [Theory]
    [InlineData("{\"number\":4}", "\"id\":\"m1\",\"st\":200}\n{\"half\":2}")]
    [InlineData("{\"number\":3}", "\"id\":\"m1\",\"st\":403}\n{\"message\":\"Odd.\",\"status\":403}")]
    [InlineData("{", "\"st\":400}\n{\"message\":\"The body is malformed.\",\"status\":400}")]
    public async Task A_request_is_answered_under_its_id(string body, string expectedEnd)
    {
        await using var backend = await TestBackend.Start();
        backend.Get<PushHandlers>().MapRequest<Halve>("halve", (_, asked) =>
            asked.Number % 2 == 0 ? new { half = asked.Number / 2 } : throw ApiException.Forbidden("Odd."));
        using var socket = await Connect(backend, await Access(await backend.SignInGuest()));

        await Send(socket, "{\"h\":\"push.ping\",\"ct\":\"application/json\",\"id\":\"m0\"}\n");
        await Send(socket, "{\"h\":\"halve\",\"ct\":\"application/json\",\"id\":\"m1\"}\n" + body);

        Assert.EndsWith(expectedEnd, await Receive(socket));
    }

    [Fact]
    public async Task An_access_token_works_once_and_a_second_socket_ends_the_first()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var token = await Access(guest);
        using var first = await Connect(backend, token);

        await Assert.ThrowsAsync<WebSocketException>(() => Connect(backend, token));
        await Assert.ThrowsAsync<WebSocketException>(() => Connect(backend, guest.Token));
        using var second = await Connect(backend, await Access(guest));
        await Receive(first);

        Assert.Equal(4500, (int?)first.CloseStatus);
    }

    [Theory]
    [InlineData(10, WebSocketCloseStatus.InvalidPayloadData)]
    [InlineData(16 * 1024 + 1, WebSocketCloseStatus.MessageTooBig)]
    public async Task A_damaged_frame_closes_its_socket(int length, WebSocketCloseStatus expected)
    {
        await using var backend = await TestBackend.Start();
        using var socket = await Connect(backend, await Access(await backend.SignInGuest()));

        await Send(socket, new string('x', length));
        await Receive(socket);

        Assert.Equal(expected, socket.CloseStatus);
    }

    [Fact]
    public async Task A_socket_that_never_speaks_leaves_a_message_unfinished_or_stops_pinging_is_let_go_and_one_that_pings_is_not()
    {
        var deadlines = new FrameDeadlines(Login: TimeSpan.FromMilliseconds(400), Frame: TimeSpan.FromMilliseconds(400), Idle: TimeSpan.FromMilliseconds(600));
        await using var backend = await TestBackend.Start(new BackendOptions { PushDeadlines = deadlines });
        using var silent = await Connect(backend, await Access(await backend.SignInGuest()));
        using var halfMessage = await Connect(backend, await Access(await backend.SignInGuest()));
        await halfMessage.SendAsync(Encoding.UTF8.GetBytes("{\"h\":\"push.ping\""), WebSocketMessageType.Text, false, default);
        using var stoppedPinging = await Connect(backend, await Access(await backend.SignInGuest()));
        await Send(stoppedPinging, Ping);
        using var pinging = await Connect(backend, await Access(await backend.SignInGuest()));

        // While only the wall clock moves, nobody is let go: a test's backend may stand still for as long as it likes.
        await Task.Delay(TimeSpan.FromSeconds(1), TimeProvider.System);
        Assert.Equal(4, backend.Get<PushHub>().ConnectionCount);

        // With the backend's clock moving as well, each that keeps the service waiting goes; the one that pings stays. The clock
        // moves on only once the hub has handled the latest ping (the first frame it handles is the one that stopped pinging): on a
        // busy machine the hub may read a ping late, and a clock that ran on regardless would have it go silent for the hub.
        var hub = backend.Get<PushHub>();
        Assert.True(RealTime.SpinUntil(() => hub.FramesHandled == 1, TimeSpan.FromMinutes(1)), "The hub never handled the first ping.");
        using var ticking = new CancellationTokenSource();
        var clock = Task.Run(async () =>
        {
            while (!ticking.IsCancellationRequested)
            {
                backend.Time.Advance(TimeSpan.FromMilliseconds(100));
                var handled = hub.FramesHandled;
                await Send(pinging, Ping);
                Assert.True(RealTime.SpinUntil(() => hub.FramesHandled > handled, TimeSpan.FromMinutes(1)), "The hub never handled the ping.");
                await Task.Delay(TimeSpan.FromMilliseconds(50), TimeProvider.System);
            }
        });
        foreach (var socket in new[] { silent, halfMessage, stoppedPinging })
        {
            Assert.True(await IsClosedWithin(socket, TimeSpan.FromSeconds(20)));
        }

        await ticking.CancelAsync();
        await clock;
        Assert.Equal(WebSocketState.Open, pinging.State);
        Assert.Equal(1, backend.Get<PushHub>().ConnectionCount);
    }

    [Fact]
    public async Task A_flood_of_silent_sockets_from_one_address_gives_way_to_a_player_from_there()
    {
        await using var backend = await TestBackend.Start();
        backend.Get<PushHandlers>().MapRequest<Halve>("halve", (_, asked) => new { half = asked.Number / 2 });
        var flood = new List<ClientWebSocket>();
        try
        {
            // Each socket of the flood is counted before the next comes, so that the one the player replaces is the oldest.
            var hub = backend.Get<PushHub>();
            for (var i = 0; i < SocketLimits.MaxWaitingPerAddress + 10; i++)
            {
                flood.Add(await Connect(backend, await Access(await backend.SignInGuest())));
                var counted = Math.Min(i + 1, SocketLimits.MaxWaitingPerAddress);
                Assert.True(RealTime.SpinUntil(() => hub.ConnectionCount == counted, TimeSpan.FromSeconds(20)));
            }

            using var player = await Connect(backend, await Access(await backend.SignInGuest()));
            await Send(player, "{\"h\":\"halve\",\"ct\":\"application/json\",\"id\":\"m1\"}\n{\"number\":4}");

            Assert.EndsWith("\"id\":\"m1\",\"st\":200}\n{\"half\":2}", await Receive(player));
            Assert.True(await IsClosedWithin(flood[0], TimeSpan.FromSeconds(20)));
            Assert.True(RealTime.SpinUntil(() => backend.Get<PushHub>().ConnectionCount <= SocketLimits.MaxWaitingPerAddress + 1,
                TimeSpan.FromSeconds(20)));
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task Handshakes_that_come_all_at_once_from_one_address_hold_no_more_silent_sockets_than_come_one_by_one()
    {
        await using var backend = await TestBackend.Start();
        var hub = backend.Get<PushHub>();
        var tokens = await Task.WhenAll(Enumerable.Range(0, 3 * SocketLimits.MaxWaitingPerAddress)
            .Select(async _ => await Access(await backend.SignInGuest())));
        var flood = await Task.WhenAll(tokens.Select(async token =>
        {
            try
            {
                return await Connect(backend, token);
            }
            catch (WebSocketException)
            {
                return null;
            }
        }));
        try
        {
            // Each socket that a newcomer took the place of is on its way out; none of the others will ever go on its own, as the
            // backend's clock stands still.
            Assert.True(RealTime.SpinUntil(() => hub.ConnectionCount <= SocketLimits.MaxWaitingPerAddress, TimeSpan.FromSeconds(10)),
                $"{hub.ConnectionCount} silent sockets are open from one address");
        }
        finally
        {
            foreach (var socket in flood)
            {
                socket?.Dispose();
            }
        }
    }

    private const string Ping = "{\"h\":\"push.ping\",\"ct\":\"application/json\",\"id\":\"p\"}\n";

    /// <summary>Reads and throws away whatever the service sends, until it hangs up or the time is over.</summary>
    private static async Task<bool> IsClosedWithin(WebSocket socket, TimeSpan time)
    {
        using var timeout = new CancellationTokenSource(time);
        try
        {
            while ((await socket.ReceiveAsync(new byte[1024], timeout.Token)).MessageType != WebSocketMessageType.Close)
            {
            }

            return true;
        }
        catch (WebSocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    internal static async Task<string> Access(TestGuest guest) => (string)(await guest.Post("/zr-push/access"))["token"]!;

    /// <summary>A push socket, from a loopback address of its own when one is given, as a player of another network would open it.</summary>
    internal static async Task<ClientWebSocket> Connect(TestBackend backend, string token, IPAddress? from = null)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        var uri = new Uri($"{backend.Host.Url.Replace("http", "ws")}/zr-push/connect?token={token}");
        if (from is null)
        {
            await socket.ConnectAsync(uri, default);
            return socket;
        }

        // The socket keeps the connection once upgraded; the invoker that opened it is left to go with it.
        var invoker = new HttpMessageInvoker(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var bound = new Socket(SocketType.Stream, ProtocolType.Tcp);
                bound.Bind(new IPEndPoint(from, 0));
                await bound.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(bound, ownsSocket: true);
            },
        });
        await socket.ConnectAsync(uri, invoker, default);
        return socket;
    }

    internal static Task Send(WebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default);

    private static async Task<string> Receive(WebSocket socket)
    {
        var buffer = new byte[1024];
        return Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, default)).Count);
    }

    private sealed record Halve(int Number);
}
