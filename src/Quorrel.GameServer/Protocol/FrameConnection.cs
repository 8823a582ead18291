using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Quorrel.GameServer.Protocol;

/// <summary>Frames over one socket, for either end. Sending never blocks and is safe from any thread.</summary>
public sealed class FrameConnection
{
    /// <summary>A peer that lets this much pile up has stopped reading, and is dropped.</summary>
    private const int MaxBacklogBytes = 8 * FrameCodec.MaxFrameSize;

    private readonly NetworkStream stream;
    private readonly int maxIncomingSize;
    private readonly long openedAt = TimeProvider.System.GetTimestamp();
    private long lastFrameAt;
    private long frameStartedAt;
    private volatile bool isLoggedIn;
    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private long backlogBytes;
    private long sent;
    private long handled;
    private volatile bool isClosing;

    public FrameConnection(Socket socket, int maxIncomingSize = FrameCodec.MaxFrameSize)
    {
        LocalEndPoint = socket.LocalEndPoint as IPEndPoint;
        socket.NoDelay = true;
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
        stream = new NetworkStream(socket, ownsSocket: true);
        this.maxIncomingSize = maxIncomingSize;
    }

    /// <summary>The address and port at which this end was reached; null for a socket that is not on IP.</summary>
    public IPEndPoint? LocalEndPoint { get; }

    /// <summary>When the connection was opened, as a timestamp of the system's clock.</summary>
    public long OpenedAt => openedAt;

    /// <summary>When the last whole frame came in, as a timestamp of the system's clock; 0 before the first.</summary>
    public long LastFrameAt => Interlocked.Read(ref lastFrameAt);

    /// <summary>When the frame that is coming in now began, as a timestamp of the system's clock; 0 between frames.</summary>
    public long FrameStartedAt => Interlocked.Read(ref frameStartedAt);

    /// <summary>Whether the peer has logged in; until then the login deadline holds.</summary>
    public bool IsLoggedIn => isLoggedIn;

    public void MarkLoggedIn() => isLoggedIn = true;

    /// <summary>False from the moment either close is asked for.</summary>
    public bool IsOpen => !isClosing;

    public FrameCounts Counts
    {
        get
        {
            // Handled is read first: the answers to a handled frame are then certain to be counted as sent.
            var handledSoFar = Interlocked.Read(ref handled);
            return new FrameCounts(Interlocked.Read(ref sent), handledSoFar);
        }
    }

    /// <summary>The frame is encoded at once, so the caller may go on changing its body.</summary>
    public void Send(Frame frame)
    {
        if (isClosing)
        {
            return;
        }

        var bytes = FrameCodec.Encode(frame);
        Interlocked.Increment(ref sent);
        if (Interlocked.Add(ref backlogBytes, bytes.Length) > MaxBacklogBytes)
        {
            Abort();
        }

        outbox.Writer.TryWrite(bytes);
    }

    /// <summary>Closes once what was sent has been written.</summary>
    public void Close()
    {
        isClosing = true;
        outbox.Writer.TryComplete();
    }

    public void Abort()
    {
        Close();
        stream.Dispose();
    }

    /// <summary>Hands over each frame, on a pool thread, until the connection ends. Gives what damaged the input, if anything did.</summary>
    public async Task<InvalidDataException?> RunAsync(Action<Frame> handle)
    {
        var writing = WriteAllAsync();
        try
        {
            await ReadAllAsync(handle).ConfigureAwait(false);
            return null;
        }
        catch (InvalidDataException damage)
        {
            return damage;
        }
        catch (Exception error) when (IsLoss(error))
        {
            return null;
        }
        finally
        {
            Abort();
            await writing.ConfigureAwait(false);
        }
    }

    private static bool IsLoss(Exception error) => error is IOException or SocketException or ObjectDisposedException;

    private async Task ReadAllAsync(Action<Frame> handle)
    {
        var header = new byte[FrameCodec.HeaderSize];
        while (true)
        {
            // The first byte apart, so that whoever watches the deadlines knows from when a frame has been coming.
            await stream.ReadExactlyAsync(header.AsMemory(0, 1)).ConfigureAwait(false);
            Interlocked.Exchange(ref frameStartedAt, TimeProvider.System.GetTimestamp());
            await stream.ReadExactlyAsync(header.AsMemory(1)).ConfigureAwait(false);
            var length = BinaryPrimitives.ReadInt32LittleEndian(header);
            if (length <= 0 || length > maxIncomingSize)
            {
                throw new InvalidDataException($"A frame of {length} bytes was announced.");
            }

            var payload = new byte[length];
            await stream.ReadExactlyAsync(payload).ConfigureAwait(false);
            Interlocked.Exchange(ref lastFrameAt, TimeProvider.System.GetTimestamp());
            Interlocked.Exchange(ref frameStartedAt, 0);
            handle(FrameCodec.Decode(payload));
            Interlocked.Increment(ref handled);
        }
    }

    private async Task WriteAllAsync()
    {
        try
        {
            await foreach (var bytes in outbox.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                await stream.WriteAsync(bytes).ConfigureAwait(false);
                Interlocked.Add(ref backlogBytes, -bytes.Length);
            }
        }
        catch (Exception error) when (IsLoss(error))
        {
            // The reading side meets the same loss and reports it.
        }
        finally
        {
            Abort();
        }
    }
}
