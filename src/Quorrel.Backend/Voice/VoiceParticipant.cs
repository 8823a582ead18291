/*
 * Reads and writes run side by side for as long as the socket lives. Run starts the writing loop,
 * which empties a bounded queue onto the socket, and then reads until the other side closes, a
 * limit is passed or the socket breaks. Complete messages go to the two callbacks on the reading
 * path, one at a time. Senders only put bytes in the queue, so they can call from other threads
 * while holding a lock. Closing completes the queue, which lets the writer finish what is left and
 * send the close status.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading.Channels;

namespace Quorrel.Backend.Voice;

/// <summary>
/// One socket on the voice relay. Sending never waits: audio for a listener who does not keep up is dropped, as late sound is
/// worthless, while a message of the channel's state that cannot be queued cuts the listener off. The fields of the channel are
/// the relay's, kept under its lock.
/// </summary>
internal sealed class VoiceParticipant(WebSocket socket, CancellationToken stopping)
{
    private const int MaxQueued = 128;

    /// <summary>
    /// A full queue makes TryWrite return false at once, and Queue decides from that what is lost.
    /// </summary>
    private readonly Channel<(byte[] Bytes, WebSocketMessageType Type)> outgoing =
        System.Threading.Channels.Channel.CreateBounded<(byte[], WebSocketMessageType)>(new BoundedChannelOptions(MaxQueued) { SingleReader = true });

    private readonly VoiceRelayWire.Allowance audioAllowance = new(VoiceRelayWire.AllowedFramesPerSecond, VoiceRelayWire.AudioBurstFrames);
    private readonly VoiceRelayWire.Allowance controlAllowance = new(VoiceRelayWire.ControlPerSecond, VoiceRelayWire.ControlBurst);
    /// <summary>
    /// Null while the connection is open; once set, it ends the reading loop and tells Queue that a
    /// failed write is expected.
    /// </summary>
    private WebSocketCloseStatus? closeStatus;

    public long AccountId { get; set; }

    public string Name { get; set; } = "";

    public string? Channel { get; set; }

    public bool IsTalking { get; set; }

    /// <summary>Who in the channel has muted this participant for everybody.</summary>
    [field: Bounded("the others of his voice channel")]
    public HashSet<long> MutedBy { get; } = [];

    public void Send(JsonObject message) => Queue(Encoding.UTF8.GetBytes(message.ToJsonString()), WebSocketMessageType.Text, essential: true);

    /// <summary>
    /// The array is queued as it is, not copied, so the caller must not change it afterwards.
    /// </summary>
    public void SendAudio(byte[] frame) => Queue(frame, WebSocketMessageType.Binary, essential: false);

    /// <summary>Closes once what is already queued has left.</summary>
    public void Close(WebSocketCloseStatus status)
    {
        lock (outgoing)
        {
            // The first reason stays: a PolicyViolation is not overwritten by the NormalClosure
            // that Run adds at its end. It is set before the queue completes, because the writer
            // reads it right after the last message.
            closeStatus ??= status;
        }

        outgoing.Writer.TryComplete();
    }

    /// <summary>Runs until the socket ends.</summary>
    public async Task Run(Action<JsonObject> onText, Action<ReadOnlyMemory<byte>> onAudio)
    {
        var writing = UntilBroken(Write());
        // Reading ends first, and only then is the queue completed; without that Close the writer
        // would wait for more messages and Run would not return.
        await UntilBroken(Read(onText, onAudio));
        Close(WebSocketCloseStatus.NormalClosure);
        await writing;
    }

    private void Queue(byte[] bytes, WebSocketMessageType type, bool essential)
    {
        if (!outgoing.Writer.TryWrite((bytes, type)) && essential && closeStatus is null)
        {
            socket.Abort();
        }
    }

    private async Task Read(Action<JsonObject> onText, Action<ReadOnlyMemory<byte>> onAudio)
    {
        var buffer = new byte[VoiceRelayWire.MaxControlBytes + 1];
        while (closeStatus is null)
        {
            var length = 0;
            ValueWebSocketReceiveResult received;
            do
            {
                // A message may come in several pieces, gathered from the buffer's start; one that
                // has filled the buffer without ending is given up.
                if (length == buffer.Length)
                {
                    Close(WebSocketCloseStatus.MessageTooBig);
                    return;
                }

                received = await socket.ReceiveAsync(buffer.AsMemory(length), stopping);
                length += received.Count;
            }
            while (!received.EndOfMessage && received.MessageType != WebSocketMessageType.Close);

            if (received.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            if (received.MessageType == WebSocketMessageType.Binary)
            {
                if (length > VoiceRelayWire.MaxAudioBytes || !audioAllowance.Take())
                {
                    Close((WebSocketCloseStatus)VoiceRelayWire.PolicyViolation);
                    return;
                }

                // The memory is a slice of the buffer that the next receive overwrites, so the
                // callback must be done with it when it returns.
                onAudio(buffer.AsMemory(0, length));
                continue;
            }

            if (!controlAllowance.Take() || Parse(buffer.AsSpan(0, length)) is not { } message)
            {
                Close((WebSocketCloseStatus)VoiceRelayWire.PolicyViolation);
                return;
            }

            onText(message);
        }
    }

    /// <summary>
    /// Gives null for malformed JSON and for JSON that is no object, such as "[1]", so the caller
    /// refuses both alike.
    /// </summary>
    private static JsonObject? Parse(ReadOnlySpan<byte> text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private async Task Write()
    {
        await foreach (var (bytes, type) in outgoing.Reader.ReadAllAsync(stopping))
        {
            await socket.SendAsync(bytes, type, endOfMessage: true, stopping);
        }

        await socket.CloseOutputAsync(closeStatus ?? WebSocketCloseStatus.NormalClosure, null, stopping);
    }

    private async Task UntilBroken(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Aborting makes the loop of the other direction fail too, so neither waits on a dead
            // socket.
            socket.Abort();
        }
    }
}
