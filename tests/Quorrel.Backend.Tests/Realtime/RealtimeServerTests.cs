using System.Net;
using System.Net.Sockets;
using Quorrel.Backend.Realtime;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;
using Quorrel.GameServer.Protocol;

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
        var random = new Random(1);

        for (var round = 0; round < 300; round++)
        {
            byte[] bytes = round % 3 == 0 ? [.. login] : [.. play];
            for (var flips = random.Next(1, 4); flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            await SendAndHangUp(table, round % 3 == 1 ? [.. login, .. bytes] : bytes[..random.Next(bytes.Length / 2, bytes.Length + 1)]);
        }

        await SendAndHangUp(table, BitConverter.GetBytes(int.MaxValue));

        Assert.True(table.Ask(bystander, "room.getPlayerCountByGameMode").ContainsKey("playerCountByGameMode"));
        Assert.All(table.Backend.Host.Faults.Recent, fault => Assert.Null(fault.Exception));
        table.Backend.Host.Faults.Clear();
    }

    [Fact]
    public async Task A_second_login_takes_the_account_over_from_the_first()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var first = player.Client;

        player.Connect();
        table.Settle();

        Assert.NotNull(player.Client.MySelf);
        Assert.True(SpinWait.SpinUntil(() => first.IsSettled(_ => null), TimeSpan.FromMinutes(1)));
        first.ProcessEvents();
        Assert.False(first.IsConnected);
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

        table.Run(seconds: 5);
        client.Disconnect();
        heard.Add("asked");
        table.Settle();

        Assert.Equal(["lag 0", "lag 0", "asked", "lost manual"], heard);
        Assert.Null(client.MySelf);
    }

    /// <summary>Returns once the server has closed its side.</summary>
    private static async Task SendAndHangUp(MatchTable table, byte[] bytes)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, table.Backend.Get<RealtimeServer>().Port);
        try
        {
            await socket.SendAsync(bytes);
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
