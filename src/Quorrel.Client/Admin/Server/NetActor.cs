/*
 * Stands between sockets and the code that uses them: sockets call the OnSocket methods, which
 * decode or log and then pass the matching callback to Queue. Queue stores the event and asks the
 * task runner to run RaiseQueued on the main thread. The two Create methods choose the message
 * type and wire the socket to these methods, so a socket has to come from them for its events to
 * arrive here. OnClosed is the exception to the queue: it runs at once, on the thread that calls
 * Close.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Quorrel.Admin;

/// <summary>Gives its owner messages instead of bytes, each event on the main thread.</summary>
public abstract class NetActor(string name)
{
    public Action<bool>? OnSendData;
    public Action<INetMessage>? OnReceiveData;
    public Action<NetSocket>? OnDisconnected;
    public Action<Exception>? OnSendError;
    public Action<Exception>? OnReceiveError;
    public Action? OnClosed;

    /// <summary>
    /// Taken by the client's and the server's Close, so that two threads closing at once do the
    /// work one after the other; the base Close does not take it.
    /// </summary>
    protected readonly Lock closeLock = new();

    // The task runner runs a frame's actions newest first; the actor's own queue keeps its events in the order they came.
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> events = new();

    public Func<INetMessage> NetMessage { get; protected set; } = () => new NetAdminMessage();

    public string Name { get; } = name;

    public virtual void Close() => OnClosed?.Invoke();

    public virtual INetMessage CreateNetMessage(byte[]? bytes)
    {
        var message = NetMessage();
        // Null or empty bytes leave the message with its default values.
        if (bytes is { Length: > 0 })
        {
            message.Deserialize(bytes);
        }

        return message;
    }

    public virtual void Send(NetSocketClient socket, INetMessage message) => socket.Send(message);

    public virtual void OnSocketSendData(NetSocket socket, int n) => Queue(OnSendData, callback => callback(n > 0));

    public virtual void OnSocketReceiveData(NetSocket socket, byte[] bytes)
    {
        // Decoded here, on the calling thread; only the finished message waits in the queue.
        var message = CreateNetMessage(bytes);
        Queue(OnReceiveData, callback => callback(message));
    }

    public virtual void OnSocketDisconnect(NetSocket socket)
    {
        Log("Socket Disconnected");
        Close();
        Queue(OnDisconnected, callback => callback(socket));
    }

    public virtual void OnSocketSendError(NetSocket socket, Exception failure)
    {
        Warn("Send error: " + failure);
        Queue(OnSendError, callback => callback(failure));
    }

    public virtual void OnSocketReceiveError(NetSocket socket, Exception failure)
    {
        Warn("Receive error: " + failure);
        Queue(OnReceiveError, callback => callback(failure));
    }

    public TSocket CreateClientSocket<TSocket, TMessage>(TcpClient client, Func<TcpClient, string, TSocket> create)
        where TSocket : NetSocketClient
        where TMessage : INetMessage, new()
    {
        var socket = create(client, Name);
        NetMessage = () => new TMessage();
        Wire(socket);
        return socket;
    }

    public NetSocketListen CreateListenSocket<TMessage>(IPAddress address, int port)
        where TMessage : INetMessage, new()
    {
        var socket = new NetSocketListen(new TcpListener(address, port), Name);
        NetMessage = () => new TMessage();
        Wire(socket);
        return socket;
    }

    public void Log(string message) => EngineLog.Info(Line(message));

    public void Warn(string message) => EngineLog.Warning(Line(message));

    /// <summary>Runs the callback with the event on the main thread, when there is a callback.</summary>
    protected void Queue<T>(T? callback, Action<T> raise)
        where T : Delegate
    {
        if (callback is null)
        {
            return;
        }

        // Holds the callback as it was when the event came, so a later change of the field does
        // not affect events already queued. It is enqueued before the run is requested, so that
        // the run finds it.
        events.Enqueue(() => raise(callback));
        TaskRunner.QueueOnMainThread(RaiseQueued);
    }

    private void RaiseQueued()
    {
        // One run raises everything waiting: of three runs requested for three events, the first
        // may raise all three and the others find the queue empty. Events queued by a callback are
        // raised in the same run.
        while (events.TryDequeue(out var raise))
        {
            raise();
        }
    }

    private void Wire(NetSocket socket)
    {
        socket.OnSendData = OnSocketSendData;
        socket.OnReceiveData = OnSocketReceiveData;
        socket.OnDisconnect = OnSocketDisconnect;
        socket.OnSendError = OnSocketSendError;
        socket.OnReveiceError = OnSocketReceiveError;
    }

    private string Line(string message) => string.Format(CultureInfo.InvariantCulture, "[{0}:{1}] {2}", GetType().FullName, Name, message);
}
