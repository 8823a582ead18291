/*
 * Drives the game server over real loopback TCP sockets and through the table's own clients, to
 * check that bad, silent or surplus connections are dropped while real players go on playing.
 * MatchTable or TestBackend supplies the server; raw sockets come from Open and SendAndHangUp,
 * which write encoded frames straight to its port. IsClosedWithin turns "the server hung up" into
 * a yes or no within a limit of wall-clock time. Two clocks are in play: the server's deadlines
 * follow the backend's clock, which a test must advance, while socket waits run on real time.
 * AllCloseWhileTheClockMoves brings the two together by advancing the one while it waits on the
 * other.
 */
using System.Net;
using System.Net.Sockets;
using Quorrel.Backend.Realtime;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;
using Quorrel.GameServer.Protocol;
using Quorrel.Testing;

namespace Quorrel.Backend.Tests.Realtime;

public class RealtimeServerTests
{
    [Fact]
    public async Task Fuzzed_frames_cost_the_sender_its_connection_and_nobody_else_anything()
    {
        await using var table = await MatchTable.Open();
        var bystander = await table.AddPlayer();
        var attacker = await table.Backend.SignInGuest();
        var login = FrameCodec.Encode(new ZoneLoginRequest($"{attacker.Id}", attacker.GameServerPassword, Zone.Name).ToFrame());
        var play = FrameCodec.Encode(new ExtensionRequest("room.createPrivateMatch", new() { ["modifiers"] = new[] { "vip" } }).ToFrame());
        // The fixed seed repeats the same flips and cuts from run to run as long as the frames
        // keep their lengths.
        var random = new Random(1);

        for (var round = 0; round < 300; round++)
        {
            // Rounds go by threes: 0 damages a login, 1 damages a request that follows an intact
            // login, and 2 damages a request sent with no login at all. The frames are copied, so
            // damage from one round does not carry over into the next.
            byte[] bytes = round % 3 == 0 ? [.. login] : [.. play];
            // One to three bytes are overwritten, as the upper bound of Next is exclusive. A new
            // byte may equal the old one, so a round can also send an undamaged frame.
            for (var flips = random.Next(1, 4); flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            // After a login the damaged request goes out whole; the other rounds are cut to a
            // random length between half and all of the frame, the + 1 letting the full length
            // occur.
            await SendAndHangUp(table, round % 3 == 1 ? [.. login, .. bytes] : bytes[..random.Next(bytes.Length / 2, bytes.Length + 1)]);
        }

        // Ends with the four bytes of the largest int and nothing after them.
        await SendAndHangUp(table, BitConverter.GetBytes(int.MaxValue));

        Assert.True(table.Ask(bystander, "room.getPlayerCountByGameMode").ContainsKey("playerCountByGameMode"));
        // Faults may have been recorded, but none of them may carry an exception.
        Assert.All(table.Backend.Host.Faults.Recent, fault => Assert.Null(fault.Exception));
        table.Backend.Host.Faults.Clear();
    }

    [Fact]
    public async Task A_second_login_takes_the_account_over_from_the_first()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        // Held before Connect, because afterwards player.Client is the client of the second login.
        var first = player.Client;

        player.Connect();
        table.Settle();

        Assert.NotNull(player.Client.MySelf);
        // The server drops the first connection in real time, so the test waits for the old client
        // to settle; only ProcessEvents then lets it act on what arrived.
        Assert.True(RealTime.SpinUntil(() => first.IsSettled(_ => null), TimeSpan.FromMinutes(1)));
        first.ProcessEvents();
        Assert.False(first.IsConnected);
        // The end of the old connection must not mark the account offline, since the new one still
        // holds it.
        Assert.True(table.Backend.Get<Zone>().IsOnline(player.Id));
    }

    [Fact]
    public async Task Pings_are_answered_at_the_interval_and_a_disconnect_is_reported_by_the_pump()
    {
        await using var table = await MatchTable.Open();
        var client = (await table.AddPlayer()).Client;
        var heard = new List<string>();
        client.AddEventListener(ServerEventType.PingPong, happened => heard.Add($"lag {happened.Params["lagValue"]}"));
        client.AddEventListener(ServerEventType.ConnectionLost, happened => heard.Add($"lost {happened.Params["reason"]}"));
        client.EnableLagMonitor(true, intervalSeconds: 2);

        // Five seconds contain two full intervals of two seconds, hence the two lag entries
        // expected below.
        table.Run(seconds: 5);
        client.Disconnect();
        // Noted between the call and the next pump: "asked" standing before "lost manual" proves
        // that Disconnect itself raises no event.
        heard.Add("asked");
        table.Settle();

        Assert.Equal(["lag 0", "lag 0", "asked", "lost manual"], heard);
        Assert.Null(client.MySelf);
    }

    [Fact]
    public async Task A_socket_that_stays_silent_before_or_after_its_login_or_leaves_half_a_frame_is_let_go_and_one_that_pings_is_not()
    {
        // On the backend's clock, which moves 100 ms a step below, these run out after four steps
        // or six. The socket that pings at each step stays well inside the 600 ms of Idle.
        var deadlines = new FrameDeadlines(Login: TimeSpan.FromMilliseconds(400), Frame: TimeSpan.FromMilliseconds(400), Idle: TimeSpan.FromMilliseconds(600));
        await using var table = await MatchTable.Open(options: new BackendOptions { GameServerDeadlines = deadlines });
        var port = table.Backend.Get<RealtimeServer>().Port;
        // Signs in a new guest at each call, because a second login on one account would push out
        // the socket that holds it.
        async Task<byte[]> Login()
        {
            var guest = await table.Backend.SignInGuest();
            return FrameCodec.Encode(new ZoneLoginRequest($"{guest.Id}", guest.GameServerPassword, Zone.Name).ToFrame());
        }

        var ping = FrameCodec.Encode(new Frame(FrameType.Ping, new WireObject { ["sentAt"] = 0L }));
        var halfLogin = await Login();
        // Four ways to be let go: no bytes at all, a login short of its last three bytes, a login
        // with no ping after it, and a login with a single ping.
        using var silent = await Open(port, []);
        using var halfFrame = await Open(port, [.. halfLogin[..^3]]);
        using var neverPinged = await Open(port, await Login());
        using var stoppedPinging = await Open(port, [.. await Login(), .. ping]);
        using var pinging = await Open(port, [.. await Login(), .. ping]);

        // One client pings as the game does. The backend's clock moves on only once the server has handled the latest ping: on a
        // busy machine the server may read a ping late, and a clock that ran on regardless would have it go silent for the server.
        var server = table.Backend.Get<RealtimeServer>();
        // The local port of this end is the remote port the server sees, and so finds this
        // connection's counts.
        var pingingPort = ((IPEndPoint)pinging.LocalEndPoint!).Port;
        await AllCloseWhileTheClockMoves(table.Backend, [silent, halfFrame, neverPinged, stoppedPinging], async () =>
        {
            var handled = server.CountsOf(pingingPort)?.Handled ?? 0;
            await pinging.SendAsync(ping);
            // Also stops waiting once the server has no counts for the port, so a dropped
            // connection is reported by the check after the loop and not as an unhandled ping.
            Assert.True(
                RealTime.SpinUntil(() => server.CountsOf(pingingPort) is not { } counts || counts.Handled > handled, TimeSpan.FromMinutes(1)),
                "The server never handled the ping.");
        });
        Assert.False(await IsClosedWithin(pinging, TimeSpan.FromMilliseconds(300)));

        // Nobody is let go while only the wall clock moves: a test's backend may stand still for as long as it likes.
        using var waiting = await Open(port, []);
        Assert.False(await IsClosedWithin(waiting, TimeSpan.FromSeconds(1)));
        Assert.False(await IsClosedWithin(pinging, TimeSpan.FromMilliseconds(10)));
    }

    [Fact]
    public async Task A_flood_of_idle_sockets_from_one_address_still_lets_a_player_from_there_log_in_and_play()
    {
        await using var table = await MatchTable.Open();
        var port = table.Backend.Get<RealtimeServer>().Port;
        var flood = new List<Socket>();
        // Opens 20 sockets more than may wait from one address, each sending five bytes and then
        // nothing, so that room has to be made for the player.
        for (var i = 0; i < SocketLimits.MaxWaitingPerAddress + 20; i++)
        {
            flood.Add(await Open(port, [.. BitConverter.GetBytes(100), 1]));
        }

        try
        {
            var player = await table.AddPlayer();
            Assert.True(table.Ask(player, "room.getPlayerCountByGameMode").ContainsKey("playerCountByGameMode"));
            // The oldest socket of the flood is the one expected to give way.
            Assert.True(await IsClosedWithin(flood[0], TimeSpan.FromSeconds(20)));
            // The one connection above the limit is the player's, who has logged in and no longer
            // waits.
            Assert.True(RealTime.SpinUntil(() => table.Backend.Get<RealtimeServer>().ConnectionCount <= SocketLimits.MaxWaitingPerAddress + 1,
                TimeSpan.FromSeconds(20)));
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// Fails unless each socket is let go within a while, as the backend's clock moves on too, as it does beside a real client;
    /// <paramref name="eachTick"/> runs at each step of the clock.
    /// </summary>
    internal static async Task AllCloseWhileTheClockMoves(TestBackend backend, Socket[] sockets, Func<Task>? eachTick = null)
    {
        using var ticking = new CancellationTokenSource();
        var clock = Task.Run(async () =>
        {
            // The token is only looked at between steps and not handed to Delay, so the loop
            // finishes its step and ends without a cancellation exception.
            while (!ticking.IsCancellationRequested)
            {
                backend.Time.Advance(TimeSpan.FromMilliseconds(100));
                await (eachTick?.Invoke() ?? Task.CompletedTask);
                // Names the system's time on purpose: the pause is real, so the backend's clock
                // runs at most about twice as fast as the wall clock.
                await Task.Delay(TimeSpan.FromMilliseconds(50), TimeProvider.System);
            }
        });
        // Sockets are awaited in turn, each with its own 20 seconds; one that closed during an
        // earlier wait is seen as closed at once.
        foreach (var socket in sockets)
        {
            Assert.True(await IsClosedWithin(socket, TimeSpan.FromSeconds(20)));
        }

        await ticking.CancelAsync();
        // Awaiting the clock brings out a failure thrown inside eachTick, which would otherwise go
        // unseen.
        await clock;
    }

    /// <summary>
    /// The caller owns the connected socket and disposes it. An empty array leaves the connection
    /// open with nothing sent.
    /// </summary>
    internal static async Task<Socket> Open(int port, byte[] bytes)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, port);
        await socket.SendAsync(bytes);
        return socket;
    }

    /// <summary>Reads and throws away whatever the server sends, until it hangs up or the time is over.</summary>
    internal static async Task<bool> IsClosedWithin(Socket socket, TimeSpan time)
    {
        using var timeout = new CancellationTokenSource(time);
        try
        {
            // Zero bytes mean an orderly close by the server; a reset arrives as a SocketException
            // and counts as closed too, while running out of time gives false.
            while (await socket.ReceiveAsync(new byte[64 * 1024], timeout.Token) > 0)
            {
            }

            return true;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Returns once the server has closed its side.</summary>
    private static async Task SendAndHangUp(MatchTable table, byte[] bytes)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, table.Backend.Get<RealtimeServer>().Port);
        try
        {
            await socket.SendAsync(bytes);
            // Closes only the sending side, so the server learns that the rest of a cut frame will
            // not come. The reading below has no time limit and relies on the server hanging up.
            socket.Shutdown(SocketShutdown.Send);
            while (await socket.ReceiveAsync(new byte[64 * 1024]) > 0)
            {
            }
        }
        catch (SocketException)
        {
            // A reset is one way of being dropped.
        }
    }
}
