using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Quorrel.Admin;

/// <summary>The listening side of the admin transport: accepts connections and hands each over as a client socket.</summary>
public class NetSocketListen(TcpListener listener, string name) : NetSocket(name)
{
    public Action<NetSocket, Exception>? OnListenError;
    public Action<NetSocketListen, NetSocketClient>? OnClientConnected;

    private Func<TcpClient, string, NetSocketClient> socketType = (client, socketName) => new NetSocketClient(client, socketName);
    private uint clientId;

    public TcpListener? Listener { get; private set; } = listener;

    public IPAddress? ListenIP { get; private set; }

    /// <summary>The port listened on; the one the system chose when asked for port 0.</summary>
    public int Port { get; private set; }

    /// <summary>Starts listening and accepting; each accepted connection becomes a <typeparamref name="TSocket"/>.</summary>
    public bool Listen<TSocket>(int backlog, Func<TcpClient, string, TSocket> create)
        where TSocket : NetSocketClient
    {
        if (Listener is not { } current)
        {
            return false;
        }

        try
        {
            clientId = 0;
            socketType = create;
            current.Start(backlog);
            var local = (IPEndPoint)current.LocalEndpoint;
            (ListenIP, Port) = (local.Address, local.Port);
            Log("Listening on " + ListenIP + ":" + Port.ToString(CultureInfo.InvariantCulture));
            current.BeginAcceptTcpClient(OnAccepted, current);
            return true;
        }
        catch (Exception failure)
        {
            OnListenError?.Invoke(this, failure);
            return false;
        }
    }

    public override void CloseSafe()
    {
        if (Listener is not { } current)
        {
            return;
        }

        Listener = null;
        try
        {
            current.Stop();
        }
        catch (Exception failure)
        {
            Warn("Failed to shutdown listen socket: " + failure);
        }
    }

    private void OnAccepted(IAsyncResult result)
    {
        if (Listener is null)
        {
            return;
        }

        var listening = (TcpListener)result.AsyncState!;
        try
        {
            var accepted = listening.EndAcceptTcpClient(result);
            clientId++;
            var client = socketType(accepted, "Client_" + clientId.ToString(CultureInfo.InvariantCulture));
            client.OpenStreams();
            OnClientConnected?.Invoke(this, client);
        }
        catch (Exception failure)
        {
            Warn("Exception when accepting incoming connection: " + failure);
            OnListenError?.Invoke(this, failure);
        }

        if (Listener is null)
        {
            return;
        }

        try
        {
            listening.BeginAcceptTcpClient(OnAccepted, listening);
        }
        catch (Exception failure)
        {
            OnListenError?.Invoke(this, failure);
        }
    }
}
