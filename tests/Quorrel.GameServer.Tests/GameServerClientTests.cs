using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Quorrel.GameServer.Protocol;

namespace Quorrel.GameServer.Tests;

public sealed class GameServerClientTests
{
    private static readonly TimeSpan RealTimeLimit = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task On_a_slow_network_what_arrives_waits_its_latency_on_the_client_clock_and_keeps_its_order()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var time = new FakeTimeProvider();
        var client = new GameServerClient(time);
        var heard = new List<string>();
        client.AddEventListener(ServerEventType.Connection, _ => heard.Add("connected"));
        client.AddEventListener(ServerEventType.ExtensionResponse, answer => heard.Add((string)answer.Params["cmd"]!));

        // The connection is on time, the first answer two seconds late, and the second, on time, must wait behind it.
        var latencies = new Queue<TimeSpan>([TimeSpan.Zero, TimeSpan.FromSeconds(2), TimeSpan.Zero]);
        client.ArrivalDelay = latencies.Dequeue;
        client.Connect(new ConnectionConfig { Host = "127.0.0.1", Port = ((IPEndPoint)listener.LocalEndpoint).Port });
        using var accepted = await listener.AcceptSocketAsync().WaitAsync(RealTimeLimit);
        var server = new FrameConnection(accepted);
        _ = server.RunAsync(_ => { });
        Pump(client, () => heard.Count == 1);

        foreach (var command in new[] { "first", "second" })
        {
            server.Send(new Frame(FrameType.Extension, new WireObject { ["cmd"] = command }));
        }

        Assert.True(SpinWait.SpinUntil(() => client.HasPendingEvents && latencies.Count == 0, RealTimeLimit));
        client.ProcessEvents();
        time.Advance(TimeSpan.FromSeconds(1.9));
        client.ProcessEvents();
        Assert.Equal(["connected"], heard);

        time.Advance(TimeSpan.FromSeconds(0.1));
        client.ProcessEvents();
        Assert.Equal(["connected", "first", "second"], heard);
        client.DestroySocket();
    }

    private static void Pump(GameServerClient client, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        client.ProcessEvents();
        return condition();
    }, RealTimeLimit));
}
