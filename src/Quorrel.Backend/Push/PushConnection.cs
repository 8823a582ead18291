using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Backend.Push;

/// <summary>One player's socket. Sending never waits: a peer that does not keep up is cut off.</summary>
/// <remarks>
/// A socket that keeps the service waiting is let go: one that sends nothing in time after it opened, leaves a message unfinished,
/// or falls silent for longer than its pings allow.
/// </remarks>
internal sealed class PushConnection(WebSocket socket, FrameDeadlines deadlines, TimeProvider clock)
{
    public const WebSocketCloseStatus DuplicatedSession = (WebSocketCloseStatus)4500;

    private const int MaxFrameBytes = 16 * 1024;
    private const int MaxQueuedFrames = 256;

    private static int readOne;

    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(MaxQueuedFrames);
    private WebSocketCloseStatus? closeStatus;

    // Timestamps of the wall clock and of the backend's clock, as the deadlines count them; a message's are 0 between messages.
    private readonly (long Wall, long Clock) opened = (TimeProvider.System.GetTimestamp(), clock.GetTimestamp());
    private (long Wall, long Clock) lastMessage;
    private (long Wall, long Clock) messageStarted;
    private readonly Lock times = new();
    private volatile bool hasSpoken;

    /// <summary>Whether a whole message has come; until then the deadline for the first holds.</summary>
    public bool HasSpoken => hasSpoken;

    public bool Send(PushFrame frame)
    {
        var queued = outgoing.Writer.TryWrite(frame.ToBytes());
        if (!queued && closeStatus is null)
        {
            Abort();
        }

        return queued;
    }

    /// <summary>Closes once the frames already queued have left.</summary>
    public void Close(WebSocketCloseStatus status)
    {
        closeStatus ??= status;
        outgoing.Writer.TryComplete();
    }

    public void Abort() => socket.Abort();

    /// <summary>Runs until the socket ends.</summary>
    public async Task Run(Action<PushFrame> onFrame, CancellationToken stopping)
    {
        // A player's first frame is mostly his first keep-alive, some seconds into a lobby at rest: the first socket has one read on
        // a worker as it opens, so that the compiler reads its kind of frame then, while the game starts.
        if (Interlocked.Exchange(ref readOne, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                static _ => PushFrame.TryParse(Encoding.UTF8.GetString(PushFrame.Create(nameof(PushConnection), null).ToBytes())), null);
        }

        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var writing = UntilBroken(Write(stopping));
        var watching = Watch(ended.Token);
        await UntilBroken(Read(onFrame, stopping));
        Close(WebSocketCloseStatus.NormalClosure);
        await writing;
        await ended.CancelAsync();
        await watching;
    }

    private async Task Read(Action<PushFrame> onFrame, CancellationToken stopping)
    {
        var buffer = new byte[MaxFrameBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var received = await socket.ReceiveAsync(buffer.AsMemory(length), stopping);
            lock (times)
            {
                messageStarted = messageStarted.Wall == 0 ? Now() : messageStarted;
            }

            length += received.Count;
            if (received.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            if (!received.EndOfMessage)
            {
                continue;
            }

            if (PushFrame.TryParse(Encoding.UTF8.GetString(buffer, 0, length)) is not { } frame)
            {
                Close(WebSocketCloseStatus.InvalidPayloadData);
                return;
            }

            length = 0;
            lock (times)
            {
                (lastMessage, messageStarted) = (Now(), default);
            }

            hasSpoken = true;
            if (closeStatus is null)
            {
                onFrame(frame);
            }
        }

        Close(WebSocketCloseStatus.MessageTooBig);
    }

    private async Task Write(CancellationToken stopping)
    {
        await foreach (var frame in outgoing.Reader.ReadAllAsync(stopping))
        {
            await socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, stopping);
        }

        await socket.CloseOutputAsync(closeStatus!.Value, null, stopping);
    }

    private (long Wall, long Clock) Now() => (TimeProvider.System.GetTimestamp(), clock.GetTimestamp());

    private async Task Watch(CancellationToken ended)
    {
        try
        {
            // The first look comes one tick in, as the ticks did: the code that takes up the wait again is compiled then, while the
            // game starts, and not in a lobby at rest.
            var left = TimeSpan.Zero;
            do
            {
                await Task.Delay(SocketLimits.UntilNextLook(deadlines, left), TimeProvider.System, ended);
                left = UntilOverdue();
            }
            while (left > TimeSpan.Zero);

            Abort();
        }
        catch (OperationCanceledException)
        {
            // The socket has ended.
        }
    }

    /// <summary>How long until the socket keeps the service waiting past the deadline that holds now; zero or less once it does.</summary>
    private TimeSpan UntilOverdue()
    {
        (long Wall, long Clock) started, last;
        lock (times)
        {
            (started, last) = (messageStarted, lastMessage);
        }

        TimeSpan Since((long Wall, long Clock) at) => SocketLimits.Elapsed(clock, at.Wall, at.Clock);
        var left = started.Wall != 0 ? deadlines.Frame - Since(started)
            : !hasSpoken ? deadlines.Login - Since(opened)
            : deadlines.Idle - Since(last);

        // Overdue is past the deadline, not at it.
        return left == TimeSpan.Zero ? TimeSpan.FromTicks(1) : left;
    }

    private async Task UntilBroken(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            Abort();
        }
    }
}
