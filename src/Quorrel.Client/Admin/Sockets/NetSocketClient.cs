using System.Net.Sockets;

namespace Quorrel.Admin;

/// <summary>One connection of the admin transport: length-prefixed frames both ways, a receive thread and a periodic keep-alive.</summary>
public class NetSocketClient(TcpClient client, string name) : NetSocket(name)
{
    /// <summary>A larger frame is taken for a broken stream rather than read into memory.</summary>
    public const int MaxPayloadLength = 1 << 20;

    // How long one poll waits for data before it looks at the keep-alive again.
    private const int PollMicroseconds = 50_000;

    private readonly Lock writeLock = new();
    protected NetworkStream? stream;
    protected BinaryReader? reader;
    protected BinaryWriter? writer;
    protected Thread? receiveThread;
    protected long keepAlifeTimeStamp;

    public TcpClient Client { get; } = client;

    public bool IsReceiving => receiveThread is not null;

    public virtual void OpenStreams()
    {
        CacheStream();
        reader = new BinaryReader(stream!, System.Text.Encoding.UTF8, leaveOpen: true);
        writer = new BinaryWriter(stream!, System.Text.Encoding.UTF8, leaveOpen: true);
    }

    public virtual void CloseStreams()
    {
        // Cleared first: the receive loop ends at its next look at them.
        var (oldReader, oldWriter, oldStream) = (reader, writer, stream);
        (reader, writer, stream) = (null, null, null);
        oldReader?.Close();
        lock (writeLock)
        {
            oldWriter?.Close();
        }

        oldStream?.Close();
        Client.Close();
    }

    public override void CloseSafe()
    {
        if (stream is null)
        {
            return;
        }

        try
        {
            CloseStreams();
        }
        catch (Exception failure)
        {
            Warn("Failed to shutdown client streams: " + failure);
        }
    }

    public void CacheStream() => stream ??= Client.GetStream();

    /// <summary>Starts the receive loop, once; <paramref name="timeout"/> is the keep-alive interval in seconds.</summary>
    public void BeginReceive(float timeout)
    {
        if (receiveThread is not null)
        {
            return;
        }

        Thread? thread = null;
        thread = new Thread(() => ReceiveLoop(thread!, timeout)) { IsBackground = true, Name = "Admin socket " + Name };
        receiveThread = thread;
        keepAlifeTimeStamp = NowMilliseconds();
        thread.Start();
    }

    public void KeepAlife(float timeout)
    {
        var now = NowMilliseconds();
        if (now - keepAlifeTimeStamp <= timeout * 1000)
        {
            return;
        }

        Log("Keep Alife");
        Send([], NetMessageType.Frame);
        keepAlifeTimeStamp = now;
    }

    /// <summary>Reads one message when one has come; waits a little for one otherwise.</summary>
    public void Receive()
    {
        try
        {
            if (stream is not { } current || reader is not { } input)
            {
                return;
            }

            if (!current.DataAvailable)
            {
                // Readable with nothing to read is the peer's end of the stream.
                if (Client.Client.Poll(PollMicroseconds, SelectMode.SelectRead) && Client.Client.Available == 0)
                {
                    throw new EndOfStreamException("The connection was closed by the peer.");
                }

                return;
            }

            switch ((NetMessageType)input.ReadInt32())
            {
                case NetMessageType.Frame:
                    var length = input.ReadInt32();
                    if (length is < 0 or > MaxPayloadLength)
                    {
                        throw new InvalidDataException($"A frame of {length} bytes is larger than the transport takes.");
                    }

                    var bytes = input.ReadBytes(length);
                    if (bytes.Length > 0)
                    {
                        OnReceiveData?.Invoke(this, bytes);
                    }

                    break;
                case NetMessageType.Disconnect:
                    throw new IOException("Client wants to disconnect.");
            }
        }
        catch (Exception failure)
        {
            OnReveiceError?.Invoke(this, failure);
        }
    }

    /// <summary>Writes one message; from any thread. A closed socket writes and reports nothing.</summary>
    public void Send(byte[] buffer, NetMessageType type)
    {
        int written;
        try
        {
            lock (writeLock)
            {
                if (writer is not { } output)
                {
                    return;
                }

                output.Write((int)type);
                written = 4;
                if (type == NetMessageType.Frame)
                {
                    output.Write(buffer.Length);
                    output.Write(buffer);
                    written += 4 + buffer.Length;
                }

                output.Flush();
            }
        }
        catch (Exception failure)
        {
            OnSendError?.Invoke(this, failure);
            return;
        }

        OnSendData?.Invoke(this, written);
    }

    public void Send(INetMessage message) => Send(message.Serialize(), NetMessageType.Frame);

    private static long NowMilliseconds() => Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds();

    private void ReceiveLoop(Thread self, float timeout)
    {
        while (reader is not null && stream is not null && writer is not null)
        {
            Receive();
            KeepAlife(timeout);
        }

        lock (self)
        {
            if (receiveThread == self)
            {
                receiveThread = null;
            }
        }
    }
}
