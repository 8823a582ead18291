using System.Net.Sockets;

namespace Quorrel.Backend.Tests.Hosting;

public class StartTests
{
    [Fact]
    public async Task A_backend_asked_for_its_address_ahead_names_it_before_it_listens_there_and_keeps_it_for_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-start-").FullName;
        try
        {
            string? named = null;
            var wasListening = true;
            await using (var host = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder }, url =>
            {
                named = url;
                wasListening = IsListening(url);
            }))
            {
                Assert.Equal(host.Url, named);
                Assert.False(wasListening);
                using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
                (await client.GetAsync(new Uri(new Uri(host.Url), "/api/country"))).EnsureSuccessStatusCode();
            }

            await using var again = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder }, _ => { });
            Assert.Equal(named, again.Url);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool IsListening(string url)
    {
        var address = new Uri(url);
        using var probe = new TcpClient();
        try
        {
            probe.Connect(address.Host, address.Port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
