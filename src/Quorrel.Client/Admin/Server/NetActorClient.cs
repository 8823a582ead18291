/*
 * Keeps one outgoing connection: Connect creates and wires the socket, OnSocketConnected starts
 * receiving, and Close says goodbye and clears the server field so that Connect may be called
 * again. Send and receive errors arrive through the base class's queue at OnConnectionLostError,
 * which closes the client and reports through OnConnectionError, as a failed connection attempt
 * does. IsConnected is already true while the attempt is running, so OnConnected is the sign that
 * the connection stands.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Quorrel.Admin;

/// <summary>An actor that dials one server. After <see cref="Close"/> it can connect again.</summary>
public class NetActorClient(string name) : NetActor(name)
{
    public Action? OnConnected;
    public Action<Exception>? OnConnectionError;

    protected NetSocketConnect? server;
    protected int timeout;

    public bool IsConnected { get; protected set; }

    public bool Connect<TMessage>(IPAddress? ip, int port, int keepAliveSeconds)
        where TMessage : INetMessage, new()
    {
        var target = ip + ":" + port.ToString(CultureInfo.InvariantCulture);
        // The field stays set until Close, so a second Connect is refused even while the first is
        // still under way.
        if (server is not null)
        {
            Warn("Can not connect because we are already connected");
            return false;
        }

        IsConnected = false;
        Log("Connecting to " + target);
        timeout = keepAliveSeconds;
        try
        {
            var socket = CreateClientSocket<NetSocketConnect, TMessage>(new TcpClient(), (client, socketName) => new NetSocketConnect(client, socketName));
            socket.OnConnectedError = OnConnectedError;
            socket.OnConnected = OnSocketConnected;
            server = socket;
            // Removed before being added, so that connecting again after a Close does not stack
            // the handler and report one error twice.
            OnSendError -= OnConnectionLostError;
            OnSendError += OnConnectionLostError;
            OnReceiveError -= OnConnectionLostError;
            OnReceiveError += OnConnectionLostError;

            // Connected from here on, so that a failure to begin is closed like any other.
            IsConnected = true;
            return socket.Connect(ip, port);
        }
        catch (Exception failure)
        {
            Warn("Exception when attempting to connect to (" + target + "): " + failure);
            return false;
        }
    }

    /// <summary>Sends one message to the server; nothing while idle.</summary>
    public virtual void Send(INetMessage message) => server?.Send(message);

    public virtual void OnSocketConnected(NetSocketConnect socket)
    {
        Log("Connected to server");
        socket.BeginReceive(timeout);
        IsConnected = true;
        Queue(OnConnected, callback => callback());
    }

    public virtual void OnConnectedError(NetSocket socket, Exception failure)
    {
        Warn("Connect error: " + failure);
        Close();
        Queue(OnConnectionError, callback => callback(failure));
    }

    /// <summary>
    /// Runs from the event queue, so the OnConnectionError it queues is raised in the same run.
    /// </summary>
    public virtual void OnConnectionLostError(Exception failure)
    {
        Warn("Connection error: " + failure);
        Close();
        Queue(OnConnectionError, callback => callback(failure));
    }

    /// <summary>Says goodbye to the server and disconnects.</summary>
    public override void Close()
    {
        lock (closeLock)
        {
            // The flag is cleared before the socket is disconnected, so a Close caused by that
            // disconnect on the same thread, which may re-enter the lock, returns here and
            // OnClosed is raised once.
            if (!IsConnected)
            {
                return;
            }

            IsConnected = false;
            Log("Closing Client");
            if (server is { } socket)
            {
                socket.Send([], NetMessageType.Disconnect);
                socket.Disconnect();
                server = null;
            }

            Log("Closing Client - Done");
            OnClosed?.Invoke();
        }
    }
}
