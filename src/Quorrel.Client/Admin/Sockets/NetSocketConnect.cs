using System.Net;
using System.Net.Sockets;

namespace Quorrel.Admin;

/// <summary>The side of an admin connection that dials.</summary>
public class NetSocketConnect(TcpClient client, string name) : NetSocketClient(client, name)
{
    public Action<NetSocket, Exception>? OnConnectedError;
    public Action<NetSocketConnect>? OnConnected;

    /// <summary>Starts connecting; false when the attempt could not even begin.</summary>
    public bool Connect(IPAddress? ip, int port)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(ip);
            Client.BeginConnect(ip, port, OnConnectinFinished, null);
            return true;
        }
        catch (Exception failure)
        {
            OnConnectedError?.Invoke(this, failure);
            return false;
        }
    }

    public override void CleanupDelegates()
    {
        base.CleanupDelegates();
        OnConnectedError = null;
        OnConnected = null;
    }

    private void OnConnectinFinished(IAsyncResult result)
    {
        try
        {
            Log("Finishing connection attempt");
            Client.EndConnect(result);
            OpenStreams();
            OnConnected?.Invoke(this);
        }
        catch (Exception failure)
        {
            OnConnectedError?.Invoke(this, failure);
        }
    }
}
