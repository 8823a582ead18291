using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Quorrel.Backend.Push;

/// <summary>One player's socket. Sending never waits: a peer that does not keep up is cut off.</summary>
internal sealed class PushConnection(WebSocket socket)
{
    public const WebSocketCloseStatus DuplicatedSession = (WebSocketCloseStatus)4500;

    private const int MaxFrameBytes = 16 * 1024;
    private const int MaxQueuedFrames = 256;

    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(MaxQueuedFrames);
    private WebSocketCloseStatus? closeStatus;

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
        var writing = UntilBroken(Write(stopping));
        await UntilBroken(Read(onFrame, stopping));
        Close(WebSocketCloseStatus.NormalClosure);
        await writing;
    }

    private async Task Read(Action<PushFrame> onFrame, CancellationToken stopping)
    {
        var buffer = new byte[MaxFrameBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var received = await socket.ReceiveAsync(buffer.AsMemory(length), stopping);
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
