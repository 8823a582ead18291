using System.Buffers.Binary;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Threading.Channels;

namespace Quorrel.GameServer.Protocol;

/// <summary>
/// Frames over one socket, for either end, in the clear or inside TLS. Sending never blocks and is safe from any thread.
/// </summary>
public sealed class FrameConnection
{
    /// <summary>Both ends settle for nothing older.</summary>
    public const SslProtocols Protocols = SslProtocols.Tls13 | SslProtocols.Tls12;

    /// <summary>A peer that lets this much pile up has stopped reading, and is dropped.</summary>
    private const int MaxBacklogBytes = 8 * FrameCodec.MaxFrameSize;

    private Stream stream;
    private readonly int maxIncomingSize;
    private readonly long openedAt = TimeProvider.System.GetTimestamp();
    private long lastFrameAt;
    private long frameStartedAt;
    private volatile bool isLoggedIn;
    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private long backlogBytes;

    // Holds the place in the outbox of the ping whose time waits in pingSentAt, which the writer encodes.
    private static readonly byte[] PingMarker = [];
    private long pingSentAt;
    private int isPingWaiting;
    private long sent;
    private long handled;
    private volatile bool isClosing;

    public FrameConnection(Socket socket, int maxIncomingSize = FrameCodec.MaxFrameSize)
    {
        LocalEndPoint = socket.LocalEndPoint as IPEndPoint;
        RemoteEndPoint = socket.RemoteEndPoint as IPEndPoint;
        socket.NoDelay = true;
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
        stream = new NetworkStream(socket, ownsSocket: true);
        this.maxIncomingSize = maxIncomingSize;
    }

    /// <summary>Whether the frames travel inside TLS.</summary>
    public bool IsSecure => stream is SslStream;

    /// <summary>
    /// Has the client start TLS, as the server's end, with that certificate, before <see cref="RunAsync"/>. Throws
    /// <see cref="AuthenticationException"/> or <see cref="IOException"/> when the client does not complete the handshake, and
    /// <see cref="ObjectDisposedException"/> when the connection was aborted meanwhile.
    /// </summary>
    public Task SecureAsServerAsync(X509Certificate2 certificate, CancellationToken cancellation) =>
        SecureAsync(secure => secure.AuthenticateAsServerAsync(
            new SslServerAuthenticationOptions { ServerCertificate = certificate, EnabledSslProtocols = Protocols }, cancellation));

    /// <summary>
    /// Starts TLS with the server before <see cref="RunAsync"/>; <paramref name="check"/> decides whether its certificate is the one
    /// expected, and without it the system's rules do. Throws as <see cref="SecureAsServerAsync"/> does.
    /// </summary>
    public Task SecureAsClientAsync(string host, RemoteCertificateValidationCallback? check, CancellationToken cancellation) =>
        SecureAsync(secure => secure.AuthenticateAsClientAsync(
            new SslClientAuthenticationOptions { TargetHost = host, EnabledSslProtocols = Protocols, RemoteCertificateValidationCallback = check },
            cancellation));

    private async Task SecureAsync(Func<SslStream, Task> handshake)
    {
        var secure = new SslStream(stream, leaveInnerStreamOpen: false);
        try
        {
            await handshake(secure).ConfigureAwait(false);
        }
        catch
        {
            await secure.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        Volatile.Write(ref stream, secure);
    }

    /// <summary>The address and port at which this end was reached; null for a socket that is not on IP.</summary>
    public IPEndPoint? LocalEndPoint { get; }

    /// <summary>The address and port that the other end speaks from; null for a socket that is not on IP.</summary>
    public IPEndPoint? RemoteEndPoint { get; }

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

    /// <summary>
    /// Sends a ping with that time, which the writing side encodes: a connection at rest pings every few seconds, and the thread that
    /// asks for it should not allocate. False, and nothing sent, while the last ping has still to be written.
    /// </summary>
    public bool SendPing(long sentAt)
    {
        if (isClosing || Interlocked.CompareExchange(ref isPingWaiting, 1, 0) != 0)
        {
            return false;
        }

        Volatile.Write(ref pingSentAt, sentAt);
        Interlocked.Increment(ref sent);
        outbox.Writer.TryWrite(PingMarker);
        return true;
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
        Volatile.Read(ref stream).Dispose();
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

    private byte[] TakePing()
    {
        var ping = FrameCodec.Encode(new Frame(FrameType.Ping, new WireObject { [FrameKeys.SentAt] = Volatile.Read(ref pingSentAt) }));
        Volatile.Write(ref isPingWaiting, 0);
        return ping;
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
                await stream.WriteAsync(ReferenceEquals(bytes, PingMarker) ? TakePing() : bytes).ConfigureAwait(false);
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
