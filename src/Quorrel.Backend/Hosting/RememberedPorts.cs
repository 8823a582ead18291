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
    /// <summary>
    /// Binds a listener for that purpose: at the address's own port when it names one, and for port 0 at the last run's port, or at
    /// any free one when that cannot be had. The port is tried by binding it, never by looking first, so that nothing can take it
    /// between the look and the bind. Throws <see cref="SocketException"/> when a port that the address names is in use.
    /// </summary>
    public T Bind<T>(string purpose, IPEndPoint address, Func<IPEndPoint, T> bind)
    {
        if (address.Port != 0)
        {
            return bind(address);
        }

        if (database.Number($"SELECT port FROM ports WHERE purpose = {purpose}") is { } last and not 0)
        {
            try
            {
                return bind(new IPEndPoint(address.Address, (int)last));
            }
            catch (SocketException)
            {
                // Something else has it now; any free one will do.
            }
        }

        return bind(new IPEndPoint(address.Address, 0));
    }

    public void Remember(string purpose, int port) =>
        database.Execute($"INSERT OR REPLACE INTO ports (purpose, port) VALUES ({purpose}, {port})");
}
