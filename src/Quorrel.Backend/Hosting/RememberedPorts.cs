using System.Net;
using System.Net.Sockets;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// Prefers the port of the last run to any free one. The client's saved settings and its download cache hold addresses, and a client
/// that outlives a restart of the backend comes back to the address it knows.
/// </summary>
[BackendService]
internal sealed class RememberedPorts(Database database)
{
    /// <summary>The address with its last port if that is free, and otherwise with port 0.</summary>
    public IPEndPoint Choose(string purpose, IPAddress address)
    {
        var last = new IPEndPoint(address, (int)(database.Number($"SELECT port FROM ports WHERE purpose = {purpose}") ?? 0));
        return last.Port == 0 || IsFree(last) ? last : new IPEndPoint(address, 0);
    }

    /// <summary>A port that is free on the address now, for a listener that must be named before it opens.</summary>
    public static int AnyFree(IPAddress address)
    {
        using var probe = new TcpListener(address, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Remember(string purpose, int port) =>
        database.Execute($"INSERT OR REPLACE INTO ports (purpose, port) VALUES ({purpose}, {port})");

    private static bool IsFree(IPEndPoint endPoint)
    {
        try
        {
            using var probe = new TcpListener(endPoint);
            probe.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
