using System.Net;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Realtime;
using Quorrel.Backend.Tests.Realtime;
using Quorrel.GameServer;
using Quorrel.GameServer.Protocol;
using Quorrel.Testing;

namespace Quorrel.Backend.Tests.Hosting;

/// <summary>
/// A host that others join over the network speaks TLS on its web port and its game server alike; one on loopback keeps to plain
/// traffic. What a sniffer on the interfaces reads is taken with a capture of the two ports.
/// </summary>
public sealed class EncryptedHostTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-host-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>On loopback the capture reads both secrets, which shows that it would find them; beyond it, it reads neither.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_guest_signs_in_and_logs_in_to_the_game_server_with_neither_secret_readable_in_a_capture_once_the_host_listens_beyond_loopback(
        bool beyondLoopback)
    {
        await using var backend = await TestBackend.Start(new BackendOptions
        {
            DataFolder = folder, Listen = new IPEndPoint(beyondLoopback ? IPAddress.Any : IPAddress.Loopback, 0),
        });
        var url = new Uri(backend.Host.Url);
        Assert.Equal((beyondLoopback ? Uri.UriSchemeHttps : Uri.UriSchemeHttp, "127.0.0.1"), (url.Scheme, url.Host));
        Assert.Equal(beyondLoopback, backend.Host.Fingerprint is not null);

        using var capture = new TrafficCapture(url.Port, backend.Get<RealtimeServer>().Port);
        var guest = await backend.SignInGuest();
        using (var zone = await guest.EnterZone())
        {
            Assert.True(zone.Ask(Commands.Lobby.TimeServer).ContainsKey("t"));
        }

        capture.WaitForQuiet(TimeSpan.FromMilliseconds(500));

        Assert.True(capture.Segments > 0);
        Assert.Equal(
            (!beyondLoopback, !beyondLoopback, !beyondLoopback),
            (capture.Holds(guest.Token), capture.Holds(guest.GameServerPassword), capture.Holds(Zone.Name)));
    }

    [Fact]
    public async Task The_host_keeps_its_key_private_across_starts_and_refuses_whoever_speaks_in_the_clear_or_distrusts_it()
    {
        var options = new BackendOptions { DataFolder = folder, Listen = new IPEndPoint(IPAddress.Any, 0) };
        await using var backend = await TestBackend.Start(options);
        var first = backend.Host.Fingerprint;
        var key = Path.Combine(folder, HostCertificate.FileName);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        await backend.Restart();
        Assert.Equal(first, backend.Host.Fingerprint);

        var guest = await backend.SignInGuest();
        using var plainWeb = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        await Assert.ThrowsAsync<HttpRequestException>(() =>
            plainWeb.GetAsync(new UriBuilder(backend.Host.Url) { Scheme = Uri.UriSchemeHttp }.Uri));
        using var anyCertificate = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        await Assert.ThrowsAsync<HttpRequestException>(() => anyCertificate.GetAsync(new Uri(new Uri(backend.Host.Url), "/api/country")));

        var server = await guest.Get("/web/game/server");
        using var distrusting = new TestZoneClient(server, (_, _, _, _) => false);
        Assert.False(distrusting.Connected);

        // A login in the clear reaches the port, is taken for a handshake that fails, and costs the sender its connection.
        using var plain = new TestZoneClient(server);
        Assert.True(plain.Connected);
        plain.LogIn($"{guest.Id}", guest.GameServerPassword);
        plain.TakeEvent(ServerEventType.ConnectionLost);
        Assert.False(backend.Get<Zone>().IsOnline(guest.Id));

        using var trusting = await guest.EnterZone();
        Assert.True(backend.Get<Zone>().IsOnline(guest.Id));
    }

    /// <summary>The handshake is part of the way in: a client that stalls in it, or never begins it, is let go at the login's deadline.</summary>
    [Fact]
    public async Task A_socket_that_stalls_in_its_handshake_is_let_go_at_the_login_s_deadline()
    {
        var deadlines = new FrameDeadlines(Login: TimeSpan.FromMilliseconds(400), Frame: TimeSpan.FromMilliseconds(400), Idle: TimeSpan.FromMilliseconds(600));
        await using var backend = await TestBackend.Start(new BackendOptions { Listen = new IPEndPoint(IPAddress.Any, 0), GameServerDeadlines = deadlines });
        var port = backend.Get<RealtimeServer>().Port;

        using var silent = await RealtimeServerTests.Open(port, []);
        using var halfHello = await RealtimeServerTests.Open(port, [0x16, 0x03, 0x01, 0x00, 0xF0, 0x01]);
        await RealtimeServerTests.AllCloseWhileTheClockMoves(backend, [silent, halfHello]);
    }
}
