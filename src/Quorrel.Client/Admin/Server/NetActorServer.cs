/*
 * Accepts connections and tracks them in a list and a separate count. Listen opens the listen
 * socket; each accepted client passes through OnSocketClientConnected, which points its events at
 * the OnClientSocket methods, adds it to the list and starts receiving. Those methods queue the
 * owner's callbacks through the base class. A send or receive error disconnects the client and
 * takes it off the list, while the count is lowered only by a disconnect event or by Close. Close
 * empties both and frees the socket field, after which Listen may be called again.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Quorrel.Admin;

/// <summary>An actor that listens and keeps the connected clients; every event reaches its owner on the main thread.</summary>
public class NetActorServer(string name) : NetActor(name)
{
    public Action<NetSocketClient>? OnClientConnected;
    public Action<NetSocketClient>? OnClientDisconnected;
    public Action<NetSocketClient, bool>? OnClientSendData;
    public Action<NetSocketClient, INetMessage>? OnClientReceiveData;
    public Action<Exception>? OnListenError;
    public Action<Exception>? OnClientSendError;
    public Action<Exception>? OnClientReceiveError;

    /// <summary>
    /// Touched only under a lock on the list itself, since socket events and Close may come from
    /// different threads.
    /// </summary>
    protected readonly List<NetSocketClient> clients = [];
    protected NetSocketListen? socket;
    protected int timeout;
    /// <summary>
    /// Changed with Interlocked operations and read without the list's lock, so it can briefly
    /// differ from the number of clients in the list.
    /// </summary>
    private int connectedClients;

    public bool IsListening { get; protected set; }

    public int ConnectedClients => Volatile.Read(ref connectedClients);

    /// <summary>The port listened on, once listening.</summary>
    public int Port => socket?.Port ?? 0;

    public bool Listen<TSocket, TMessage>(int port, IPAddress listenIp, int backlog, int keepAliveSeconds, Func<TcpClient, string, TSocket> create)
        where TSocket : NetSocketClient
        where TMessage : INetMessage, new()
    {
        if (socket is not null)
        {
            Warn("Can not listen because we are already listening");
            return false;
        }

        IsListening = false;
        timeout = keepAliveSeconds;
        try
        {
            var listen = CreateListenSocket<TMessage>(listenIp, port);
            listen.OnListenError = OnSocketListenError;
            listen.OnClientConnected = OnSocketClientConnected;
            socket = listen;
            // IsListening is still false during this call, so a listen error raised inside it
            // finds Close doing nothing; the failure path below disconnects the socket instead.
            if (listen.Listen(backlog, create))
            {
                IsListening = true;
                return true;
            }

            // The listen socket has told its error; the server is idle again and may try once more.
            listen.Disconnect();
            socket = null;
            return false;
        }
        catch (Exception failure)
        {
            Warn("Exception when attempting to host (" + port.ToString(CultureInfo.InvariantCulture) + "): " + failure);
            return false;
        }
    }

    public void OnSocketClientConnected(NetSocketListen listen, NetSocketClient client)
    {
        Log("Client connected");
        Interlocked.Increment(ref connectedClients);
        client.OnReceiveData = OnClientSocketReceiveData;
        client.OnSendData = OnClientSocketSendData;
        client.OnReveiceError = OnClientSocketReceiveError;
        client.OnSendError = OnClientSocketSendError;
        client.OnDisconnect = OnClientSocketDisconnect;
        // Queued before receiving begins, so the owner hears of a client before its first message.
        Queue(OnClientConnected, callback => callback(client));
        lock (clients)
        {
            clients.Add(client);
        }

        client.BeginReceive(timeout);
    }

    public void OnSocketListenError(NetSocket listen, Exception failure)
    {
        Warn("Listen error: " + failure);
        Close();
        Queue(OnListenError, callback => callback(failure));
    }

    public virtual void OnClientSocketSendData(NetSocket client, int n) =>
        Queue(OnClientSendData, callback => callback((NetSocketClient)client, n > 0));

    public virtual void OnClientSocketReceiveData(NetSocket client, byte[] bytes)
    {
        var message = CreateNetMessage(bytes);
        Queue(OnClientReceiveData, callback => callback((NetSocketClient)client, message));
    }

    public virtual void OnClientSocketReceiveError(NetSocket client, Exception failure)
    {
        Drop(client, failure);
        Queue(OnClientReceiveError, callback => callback(failure));
    }

    public virtual void OnClientSocketSendError(NetSocket client, Exception failure)
    {
        Drop(client, failure);
        Queue(OnClientSendError, callback => callback(failure));
    }

    public virtual void OnClientSocketDisconnect(NetSocket client)
    {
        Log("Client disconnected");
        lock (clients)
        {
            clients.Remove((NetSocketClient)client);
        }

        // Never below 0: a close that has already counted every client down may still hear from one.
        int count;
        // Retries when another thread changed the count in between. If two disconnects both read
        // 2, one writes 1; the other's exchange fails, so it reads 1 and writes 0. At 0 the loop
        // ends without writing.
        do
        {
            count = ConnectedClients;
        }
        while (count > 0 && Interlocked.CompareExchange(ref connectedClients, count - 1, count) != count);

        Queue(OnClientDisconnected, callback => callback((NetSocketClient)client));
    }

    /// <summary>Sends every client the goodbye, disconnects them, and stops listening.</summary>
    public override void Close()
    {
        lock (closeLock)
        {
            if (!IsListening)
            {
                return;
            }

            // Cleared first, so that a nested Close, from the listen socket's own disconnect or
            // error event, returns at the check above.
            IsListening = false;
            Log("Closing Server");
            lock (clients)
            {
                // Walks a copy, because a disconnect event raised on this thread can re-enter the
                // lock and remove the client from the list during the loop.
                foreach (var client in clients.ToArray())
                {
                    client.Send([], NetMessageType.Disconnect);
                    client.Disconnect();
                }

                clients.Clear();
            }

            Interlocked.Exchange(ref connectedClients, 0);
            if (socket is { } listen)
            {
                listen.Disconnect();
                socket = null;
            }

            Log("Closing Server - Done");
            OnClosed?.Invoke();
        }
    }

    private void Drop(NetSocket client, Exception failure)
    {
        Log("Client disconnected: " + failure);
        lock (clients)
        {
            client.Disconnect();
            // Removing a client that a disconnect event has already taken out does nothing.
            clients.Remove((NetSocketClient)client);
        }
    }
}
