/*
 * Connects a real GameServerClient over loopback to a FrameConnection that plays the server, and
 * checks when arrivals are heard, when a resting loop is woken, and how pings and lag are worked
 * out. Frames arrive on other threads, but listeners hear them only inside ProcessEvents, so a
 * test either pumps until something is heard or waits for HasPendingEvents first. Most tests give
 * the client a fake clock that moves only when advanced, which makes latencies, ping times and
 * lags exact.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Quorrel.GameServer.Protocol;

namespace Quorrel.GameServer.Tests;

public sealed class GameServerClientTests
{
    /// <summary>
    /// Bounds the waits for sockets and threads, which run in real time whatever the client's own
    /// clock says.
    /// </summary>
    private static readonly TimeSpan RealTimeLimit = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task On_a_slow_network_what_arrives_waits_its_latency_on_the_client_clock_and_keeps_its_order()
    {
        var time = new FakeTimeProvider();
        var client = new GameServerClient(time);
        var heard = new List<string>();
        client.AddEventListener(ServerEventType.Connection, _ => heard.Add("connected"));
        client.AddEventListener(ServerEventType.ExtensionResponse, answer => heard.Add((string)answer.Params["cmd"]!));

        // The connection is on time, the first answer two seconds late, and the second, on time, must wait behind it.
        var latencies = new Queue<TimeSpan>([TimeSpan.Zero, TimeSpan.FromSeconds(2), TimeSpan.Zero]);
        client.ArrivalDelay = latencies.Dequeue;
        using var end = await ServerEnd.Connect(client);
        var server = end.Connection;
        _ = server.RunAsync(_ => { });
        Pump(client, () => heard.Count == 1);

        foreach (var command in new[] { "first", "second" })
        {
            server.Send(new Frame(FrameType.Extension, new WireObject { ["cmd"] = command }));
        }

        // Both answers must have come in and drawn their latency before the clock moves; one that
        // arrived after the advance would count its delay from a later time.
        Assert.True(SpinWait.SpinUntil(() => client.HasPendingEvents && latencies.Count == 0, RealTimeLimit));
        client.ProcessEvents();
        // At 1.9 s the first answer is not due, and the second, though it has no delay of its own,
        // must not overtake it.
        time.Advance(TimeSpan.FromSeconds(1.9));
        client.ProcessEvents();
        Assert.Equal(["connected"], heard);

        // This brings the clock to exactly 2 s, so an arrival is due at its time and not only
        // after it.
        time.Advance(TimeSpan.FromSeconds(0.1));
        client.ProcessEvents();
        Assert.Equal(["connected", "first", "second"], heard);
        client.DestroySocket();
    }

    [Fact]
    public async Task A_pong_waits_for_the_next_pump_without_waking_a_resting_loop_and_what_follows_it_wakes_one()
    {
        var client = new GameServerClient(TimeProvider.System);
        var heard = new List<string>();
        var wakes = 0;
        client.AddEventListener(ServerEventType.Connection, _ => heard.Add("connected"));
        client.AddEventListener(ServerEventType.PingPong, _ => heard.Add("pong"));
        client.AddEventListener(ServerEventType.ExtensionResponse, answer => heard.Add((string)answer.Params["cmd"]!));
        // The long interval keeps the client's own pings out of the test, so the one pong heard is
        // the frame sent below.
        client.EnableLagMonitor(true, intervalSeconds: 60);
        using var end = await ServerEnd.Connect(client);
        var server = end.Connection;
        _ = server.RunAsync(_ => { });
        Pump(client, () => heard.Count == 1);
        // Subscribed only after the connection has been heard, so that its arrival is not counted
        // as a wake.
        client.Arrived += () => Interlocked.Increment(ref wakes);

        server.Send(new Frame(FrameType.Ping, new WireObject { ["sentAt"] = TimeProvider.System.GetTimestamp() }));
        // The pong has to be in the queue before the wakes are read, or a count of 0 would prove
        // nothing.
        Assert.True(SpinWait.SpinUntil(() => client.HasPendingEvents, RealTimeLimit));
        Assert.Equal(0, Volatile.Read(ref wakes));

        server.Send(new Frame(FrameType.Extension, new WireObject { ["cmd"] = "news" }));
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref wakes) == 1, RealTimeLimit));
        // The pong was left in the queue until now, and has to be heard ahead of the news that
        // woke the loop.
        Pump(client, () => heard.Count == 3);
        Assert.Equal(["connected", "pong", "news"], heard);
        client.DestroySocket();
    }

    [Fact]
    public async Task Each_ping_falls_due_when_the_client_says_reaches_the_server_with_its_time_and_is_heard_back_as_a_pong_with_the_lag()
    {
        var time = new FakeTimeProvider();
        var (client, lags, connected) = LagListener(time);
        using var end = await ServerEnd.Connect(client);
        var server = end.Connection;
        var pinged = new System.Collections.Concurrent.ConcurrentQueue<long>();
        _ = server.RunAsync(frame =>
        {
            if (frame.Type == FrameType.Ping)
            {
                pinged.Enqueue(frame.Body.GetLong(FrameKeys.SentAt));
                // The same frame goes back with its time of sending untouched, which is what the
                // client measures the lag from.
                server.Send(frame);
            }
        });
        Pump(client, connected);
        // Turned on only once connected, with the clock standing still, so the first ping falls
        // due 2 s from here.
        client.EnableLagMonitor(true, intervalSeconds: 2);

        List<long> due = [];
        for (var ping = 1; ping <= 3; ping++)
        {
            client.ProcessEvents();
            // Pumping before the interval is over must not send a ping early, so there are still
            // only the pongs of earlier rounds.
            Assert.Equal(ping - 1, lags.Count);

            // A loop that rests between frames must not sleep through the next one.
            Assert.Equal(time.GetUtcNow() + TimeSpan.FromSeconds(2), client.NextPing);
            time.Advance(TimeSpan.FromSeconds(2));
            // Taken after the advance and before the pump that sends the ping, so it is the very
            // time the ping should carry.
            due.Add(time.GetTimestamp());
            Pump(client, () => lags.Count == ping);
        }

        // The fake clock stood still while each ping travelled, so each came back at once.
        Assert.Equal(due, pinged);
        Assert.Equal([0, 0, 0], lags);
        client.DestroySocket();
    }

    [Fact]
    public async Task The_lag_of_each_pong_is_the_average_one_way_time_of_the_last_samples_the_oldest_giving_way()
    {
        var time = new FakeTimeProvider();
        var (client, lags, connected) = LagListener(time);
        // The server below sends its pongs unasked, so the interval is set far beyond the test to
        // keep real pings from adding samples.
        client.EnableLagMonitor(true, intervalSeconds: 3600, sampleCount: 3);
        using var end = await ServerEnd.Connect(client);
        _ = end.Connection.RunAsync(_ => { });
        Pump(client, connected);

        // Echoes whose round trips took 2, 4, ... 10 ms of the client's clock: one way, 1 to 5 ms.
        for (var trip = 1; trip <= 5; trip++)
        {
            // Backdates the sending instead of moving the clock. The frequency over 1000 is the
            // number of ticks in a millisecond, so trip 1 seems to have left 2 ms ago.
            var sentAt = time.GetTimestamp() - 2 * trip * time.TimestampFrequency / 1000;
            end.Connection.Send(new Frame(FrameType.Ping, new WireObject { [FrameKeys.SentAt] = sentAt }));
            Pump(client, () => lags.Count == trip);
        }

        // With three samples kept, the averages are 1, 1.5 cut to 1, (1+2+3)/3 = 2, (2+3+4)/3 = 3
        // and (3+4+5)/3 = 4.
        Assert.Equal([1, 1, 2, 3, 4], lags);
        client.DestroySocket();
    }

    /// <summary>A client on the clock that hears each pong's lag, and whether it has connected.</summary>
    private static (GameServerClient Client, List<object?> Lags, Func<bool> Connected) LagListener(TimeProvider time)
    {
        var client = new GameServerClient(time);
        var lags = new List<object?>();
        var connected = false;
        client.AddEventListener(ServerEventType.Connection, _ => connected = true);
        client.AddEventListener(ServerEventType.PingPong, pong => lags.Add(pong.Params[ServerEventKeys.LagValue]));
        // Connected is a function because the flag turns true only in a later pump; its value now
        // would stay false.
        return (client, lags, () => connected);
    }

    /// <summary>The server's end of the client's connection, on a port of the loopback that the test listens on.</summary>
    private sealed class ServerEnd(TcpListener listener, Socket accepted) : IDisposable
    {
        public FrameConnection Connection { get; } = new(accepted);

        public static async Task<ServerEnd> Connect(GameServerClient client)
        {
            // Port 0 lets the system pick a free port, which can be read from LocalEndpoint only
            // after Start.
            var listener = new TcpListener(IPAddress.Loopback, 0);
            try
            {
                listener.Start();
                client.Connect(new ConnectionConfig { Host = "127.0.0.1", Port = ((IPEndPoint)listener.LocalEndpoint).Port });
                return new ServerEnd(listener, await listener.AcceptSocketAsync().WaitAsync(RealTimeLimit));
            }
            catch
            {
                // If connecting fails or the accept times out, there is no ServerEnd to own the
                // listener, so it is released here.
                listener.Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            accepted.Dispose();
            listener.Dispose();
        }
    }

    /// <summary>
    /// Calls ProcessEvents on the test's own thread before each look at the condition, so at least
    /// one pump happens even if the condition already holds. Fails the test when the limit runs
    /// out.
    /// </summary>
    private static void Pump(GameServerClient client, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        client.ProcessEvents();
        return condition();
    }, RealTimeLimit));
}
