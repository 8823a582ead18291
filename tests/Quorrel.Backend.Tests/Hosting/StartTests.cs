/*
 * Checks that a backend knows its address before it has finished starting, holds that port from
 * then on, and comes back to it on the next start. The starts share one data folder, which is what
 * carries the ports from one to the next. The first start names the address through a callback,
 * the second must repeat it, and the third finds both ports taken and must move.
 */
using System.Net;
using System.Net.Sockets;
using Quorrel.Backend.Realtime;

namespace Quorrel.Backend.Tests.Hosting;

public class StartTests
{
    [Fact]
    public async Task A_backend_asked_for_its_address_ahead_holds_its_port_from_the_moment_it_names_it_and_keeps_it_for_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-start-").FullName;
        try
        {
            string? named = null;
            var gameServerPort = 0;
            SocketError? taking = null;
            await using (var host = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder }, url =>
            {
                named = url;
                // Runs inside the callback, while StartAsync is still at work, so it tests the
                // port before the host is handed over.
                taking = TryToTake(new Uri(url).Port);
            }))
            {
                // Another program that asks for the named port while the backend builds itself is refused it.
                Assert.Equal(host.Url, named);
                // A null here would mean that the other listener got the port.
                Assert.Equal(SocketError.AddressAlreadyInUse, taking);
                gameServerPort = host.Get<RealtimeServer>().Port;
                using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
                (await client.GetAsync(new Uri(new Uri(host.Url), "/api/country"))).EnsureSuccessStatusCode();
            }

            await using (var again = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder }, _ => { }))
            {
                Assert.Equal(named, again.Url);
            }

            // Remembered ports that something else holds by then give way to others.
            using var webSquatter = new TcpListener(IPAddress.Loopback, new Uri(named!).Port);
            using var gameServerSquatter = new TcpListener(IPAddress.Loopback, gameServerPort);
            // Both hosts are disposed by now, so the squatters can take the web port and the game
            // server's port.
            webSquatter.Start();
            gameServerSquatter.Start();
            await using var elsewhere = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder }, _ => { });
            Assert.NotEqual(named, elsewhere.Url);
            Assert.NotEqual(gameServerPort, elsewhere.Get<RealtimeServer>().Port);
            Assert.NotEmpty(elsewhere.Get<RealtimeServer>().AnsweredCommands);
        }
        finally
        {
            // The hosts are declared inside the try and so are disposed before the folder they
            // write to is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What a default listener of another program meets on the port: nothing when it takes it.</summary>
    private static SocketError? TryToTake(int port)
    {
        using var other = new TcpListener(IPAddress.Loopback, port);
        try
        {
            other.Start();
            // The using stops the listener on return, so even a successful try does not keep the
            // port.
            return null;
        }
        catch (SocketException refused)
        {
            return refused.SocketErrorCode;
        }
    }
}
