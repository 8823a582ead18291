/*
 * Connects to the voice relay over one web socket, on which text messages in JSON carry the
 * control and binary ones the sound. Login opens the socket and starts two loops: Write empties
 * the outgoing queue into it, and Read plays sound on the spot but posts control messages to the
 * main thread, where Handle changes the state. A request makes an answer source, queues its
 * message and awaits the source, which Handle or OnClosed completes. The calls go in order: Login,
 * Join, Leave, Logout. The microphone is open only from a join to the leaving or loss of the
 * channel.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Quorrel.GameServer;
using Keys = Quorrel.GameServer.VoiceRelayWire.Keys;
using Ops = Quorrel.GameServer.VoiceRelayWire.Ops;

namespace Quorrel.Platform.Voice;

/// <summary>
/// The voice chat of this desktop build: a client of the backend's voice relay. It logs in and joins a channel with the tokens that
/// the backend issued, records the microphone and sends it encoded, and plays what the others say. Its events are raised on the main
/// thread; the sound itself is recorded, encoded, decoded and mixed on the audio threads. Without a microphone it only listens.
/// </summary>
public sealed class VoiceRelayClient : IDisposable
{
    // Seconds of sound and more: only a socket that no longer moves fills it.
    private const int MaxQueued = 512;

    /// <summary>
    /// Running out cancels the connect, which Login reports like any other failure to reach the
    /// relay.
    /// </summary>
    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(15);

    private readonly string relayUrl;
    private readonly Func<bool> isMicrophoneMuted;
    /// <summary>
    /// By account id. The socket's thread adds to it in Play and the main thread removes from it in
    /// DropPlayback, hence the concurrent table.
    /// </summary>
    private readonly ConcurrentDictionary<long, VoicePlayback> playbacks = new();
    /// <summary>
    /// Only the presence of an account id counts, not the value. ClearChannel leaves this table
    /// alone, so a local mute lasts into later channels and logins of this client.
    /// </summary>
    private readonly ConcurrentDictionary<long, bool> silenced = new();
    /// <summary>
    /// The channel's participants by account id, to find whom a message means; touched on the main
    /// thread only, and changed together with the list in Channel.
    /// </summary>
    private readonly Dictionary<long, VoiceRelayParticipant> participants = [];
    /// <summary>
    /// One queue for one connection: Disconnect completes it for good, so Login makes another. The
    /// main thread and the recording thread both write to it.
    /// </summary>
    private Channel<(byte[] Bytes, WebSocketMessageType Type)> outgoing = NewQueue();

    private ClientWebSocket? socket;
    private VoiceCapture? capture;
    /// <summary>
    /// Where Login waits. Like the two below it is replaced at each request, and completed by the
    /// relay's answer or by the end of the connection.
    /// </summary>
    private FrameTaskSource<bool>? loginAnswer;
    private FrameTaskSource<VoiceRelayChannel>? joinAnswer;
    private FrameTaskSource<bool>? leaveAnswer;
    private long accountId;

    /// <param name="isMicrophoneMuted">Asked for every frame of the microphone: while it says so, nothing of it is sent.</param>
    public VoiceRelayClient(string relayUrl, Func<bool> isMicrophoneMuted) => (this.relayUrl, this.isMicrophoneMuted) = (relayUrl, isMicrophoneMuted);

    /// <summary>
    /// Not raised for those who were there before this player: Join returns them in the channel's
    /// participants.
    /// </summary>
    public event Action<VoiceRelayParticipant>? ParticipantArrived;

    /// <summary>
    /// Raised when the participant is already out of the channel's list. Clearing the whole channel
    /// raises it for nobody.
    /// </summary>
    public event Action<VoiceRelayParticipant>? ParticipantDeparted;

    /// <summary>
    /// Follows what the relay says about a participant, not the level of the sound played here.
    /// </summary>
    public event Action<VoiceRelayParticipant, bool>? TalkingChanged;

    /// <summary>A mute for everybody that this player asked for, as the relay confirms it.</summary>
    public event Action<VoiceRelayParticipant, bool>? MutedForEverybody;

    /// <summary>The relay went away while logged in: the channel is gone with it.</summary>
    public event Action<string>? ConnectionLost;

    /// <summary>The microphone went away, or never opened: this player is no longer heard.</summary>
    public event Action<string>? MicrophoneUnavailable;

    /// <summary>
    /// True only after the relay has accepted the token, not as soon as the socket is open.
    /// </summary>
    public bool IsLoggedIn { get; private set; }

    /// <summary>
    /// Set when the relay confirms a join, before Join returns, and kept during Leave until the
    /// relay answers.
    /// </summary>
    public VoiceRelayChannel? Channel { get; private set; }

    /// <summary>Whether the microphone is open: false without a device, or when the device would not record.</summary>
    public bool IsRecording => capture is not null;

    /// <summary>The account that the relay admitted, by the token it was given; 0 before.</summary>
    public long AccountId => accountId;

    /// <summary>Throws <see cref="VoiceRelayException"/> when the relay cannot be reached or refuses the token.</summary>
    public async FrameTask Login(string token)
    {
        if (IsLoggedIn)
        {
            throw new InvalidOperationException("Already logged in to voice.");
        }

        var connected = new FrameTaskSource<bool>();
        var next = new ClientWebSocket();
        // Connecting runs off the main thread; its outcome is posted back, so that what follows
        // the await may touch the fields without a lock.
        _ = Task.Run(async () =>
        {
            try
            {
                // The handler is shared, so disposing the invoker must leave it open for its other
                // users.
                using var invoker = new HttpMessageInvoker(WebTraffic.Handler, disposeHandler: false);
                using var limit = new CancellationTokenSource(ConnectLimit);
                await next.ConnectAsync(new Uri(relayUrl), invoker, limit.Token);
                FrameLoop.Post(() => connected.TrySetResult(true));
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or HttpRequestException)
            {
                FrameLoop.Post(() => connected.TrySetException(new VoiceRelayException("The voice relay cannot be reached: " + failure.Message)));
            }
        });
        await connected.Task;

        // The socket and the answer source must be in place before the request goes out: Handle
        // ignores a message from any link but the current one, and needs a source to complete.
        socket = next;
        loginAnswer = new FrameTaskSource<bool>();
        outgoing = NewQueue();
        // The writer keeps the queue of its own connection, even when a later login puts another
        // in the field.
        var queue = outgoing;
        _ = Task.Run(() => Write(next, queue));
        _ = Task.Run(() => Read(next));
        Send(new JsonObject { [VoiceRelayWire.Op] = Ops.Login, [Keys.Token] = token });
        // Throws when the relay refuses or the connection ends first. IsLoggedIn is then still
        // false, so such an end reaches the caller as this exception and not as ConnectionLost.
        await loginAnswer.Task;
        IsLoggedIn = true;
    }

    public async FrameTask Logout()
    {
        // Leaving first lets the relay confirm it before the socket closes. If the connection
        // breaks meanwhile, OnClosed completes the leave, and Disconnect then finds no socket to
        // close.
        if (Channel is not null)
        {
            await Leave();
        }

        Disconnect();
    }

    /// <summary>Throws <see cref="VoiceRelayException"/> when the relay refuses the channel.</summary>
    public async FrameTask<VoiceRelayChannel> Join(string channelName, string token)
    {
        if (!IsLoggedIn || Channel is not null)
        {
            throw new InvalidOperationException(IsLoggedIn ? "Already in a voice channel." : "Not logged in to voice.");
        }

        joinAnswer = new FrameTaskSource<VoiceRelayChannel>();
        Send(new JsonObject { [VoiceRelayWire.Op] = Ops.Join, [Keys.Channel] = channelName, [Keys.Token] = token });
        // The channel already lists its participants here. Recording starts only now, so a refused
        // join never opens the microphone.
        var channel = await joinAnswer.Task;
        StartRecording();
        return channel;
    }

    public async FrameTask Leave()
    {
        // Before the leave message is queued: disposing the capture waits for a frame in progress,
        // so no sound can be queued behind that message.
        StopRecording();
        if (Channel is null || socket is null)
        {
            Channel = null;
            return;
        }

        leaveAnswer = new FrameTaskSource<bool>();
        Send(new JsonObject { [VoiceRelayWire.Op] = Ops.Leave });
        // Handle clears the channel before it completes this. A lost connection completes it too,
        // as success: the channel is gone either way.
        await leaveAnswer.Task;
    }

    /// <summary>Stops or resumes playing a participant on this machine only.</summary>
    public void MuteLocally(VoiceRelayParticipant participant, bool mute)
    {
        if (mute)
        {
            // Play checks this before decoding, so a silenced speaker's frames cost no decoding.
            // Nothing is sent to the relay.
            silenced[participant.AccountId] = true;
        }
        else
        {
            silenced.TryRemove(participant.AccountId, out _);
        }
    }

    /// <summary>Asks the relay to stop, or resume, sending a participant to anyone in the channel.</summary>
    public void MuteForEverybody(VoiceRelayParticipant participant, bool mute) =>
        Send(new JsonObject { [VoiceRelayWire.Op] = Ops.Mute, [Keys.Id] = participant.Id, [Keys.On] = mute });

    /// <summary>
    /// Closes without waiting for the relay to confirm a leave, as Logout does.
    /// </summary>
    public void Dispose() => Disconnect();

    private void StartRecording()
    {
        StopRecording();
        // The first two callbacks run on the recording thread and only queue. Talking goes through
        // the same queue as the sound, ahead of the frame that started it. The loss is posted,
        // because it changes state and raises an event.
        capture = VoiceCapture.Open(
            frame => SendAudio(frame),
            talking => Send(new JsonObject { [VoiceRelayWire.Op] = Ops.Talking, [Keys.On] = talking }),
            isMicrophoneMuted,
            reason => FrameLoop.Post(() => OnMicrophoneLost(reason)));
        // Not a failure of the join: the event comes before Join returns, and the channel stays
        // usable for listening.
        if (capture is null)
        {
            MicrophoneUnavailable?.Invoke("No microphone could be opened; this player only listens.");
        }
    }

    private void OnMicrophoneLost(string reason)
    {
        StopRecording();
        MicrophoneUnavailable?.Invoke(reason);
    }

    private void StopRecording()
    {
        capture?.Dispose();
        capture = null;
    }

    private void Disconnect()
    {
        StopRecording();
        var closing = socket;
        // Cleared before the link has closed, so that its late messages are ignored and OnClosed
        // does not report a wanted end as a lost connection. A second call finds null and closes
        // nothing.
        socket = null;
        IsLoggedIn = false;
        ClearChannel();
        if (closing is not null)
        {
            // The close takes its turn behind the messages already waiting. Read disposes the link
            // once its own loop ends.
            Queue(([], WebSocketMessageType.Close));
            outgoing.Writer.TryComplete();
        }
    }

    private void Send(JsonObject message) => Queue((Encoding.UTF8.GetBytes(message.ToJsonString()), WebSocketMessageType.Text));

    /// <summary>
    /// Copied, because the span is the capture's packet buffer, which the next frame overwrites
    /// while this one may still be queued.
    /// </summary>
    private void SendAudio(ReadOnlySpan<byte> frame) => Queue((frame.ToArray(), WebSocketMessageType.Binary));

    /// <summary>
    /// Never waits, so neither the main thread nor the recording thread can stall on a slow socket;
    /// when the queue is full, the new message is discarded.
    /// </summary>
    private void Queue((byte[], WebSocketMessageType) message) => outgoing.Writer.TryWrite(message);

    private static Channel<(byte[], WebSocketMessageType)> NewQueue() =>
        System.Threading.Channels.Channel.CreateBounded<(byte[], WebSocketMessageType)>(
            new BoundedChannelOptions(MaxQueued) { SingleReader = true, FullMode = BoundedChannelFullMode.DropWrite });

    /// <summary>
    /// The only sender on its link: a web socket allows one send at a time, so text, sound and the
    /// close all pass through here in order.
    /// </summary>
    private static async Task Write(ClientWebSocket link, Channel<(byte[] Bytes, WebSocketMessageType Type)> queue)
    {
        try
        {
            await foreach (var (bytes, type) in queue.Reader.ReadAllAsync())
            {
                if (type == WebSocketMessageType.Close)
                {
                    // Sends the close without waiting for the relay's own, which Read receives.
                    await link.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
                    return;
                }

                await link.SendAsync(bytes, type, endOfMessage: true, CancellationToken.None);
            }
        }
        catch (Exception failure) when (failure is WebSocketException or ObjectDisposedException or InvalidOperationException)
        {
            // Aborting makes the pending receive in Read fail, and so leaves the reporting of the
            // end to Read alone.
            link.Abort();
        }
    }

    private async Task Read(ClientWebSocket link)
    {
        var buffer = new byte[64 * 1024];
        var reason = "The voice relay closed the connection.";
        try
        {
            while (true)
            {
                var length = 0;
                ValueWebSocketReceiveResult received;
                do
                {
                    // The buffer is full and the message has not ended. One of exactly 65,536
                    // bytes passes if its last piece is marked as the end; otherwise the
                    // connection is given up, by way of the catch below.
                    if (length == buffer.Length)
                    {
                        throw new WebSocketException("A voice message is too large.");
                    }

                    received = await link.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
                    length += received.Count;
                }
                while (!received.EndOfMessage && received.MessageType != WebSocketMessageType.Close);

                if (received.MessageType == WebSocketMessageType.Close)
                {
                    break;
                }

                if (received.MessageType == WebSocketMessageType.Binary)
                {
                    // Must be done with the bytes before the next receive, which reuses the
                    // buffer.
                    Play(buffer.AsSpan(0, length));
                }
                else if (Parse(buffer.AsSpan(0, length)) is { } message)
                {
                    FrameLoop.Post(() => Handle(link, message));
                }
            }
        }
        catch (Exception failure) when (failure is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
            reason = "The voice relay connection broke: " + failure.Message;
        }

        link.Dispose();
        // Whichever side ended it, the loop finishes here, and OnClosed decides whether the end
        // was expected.
        FrameLoop.Post(() => OnClosed(link, reason));
    }

    /// <summary>On the socket's thread: a frame goes straight to its speaker's playback, unless this machine silenced the speaker.</summary>
    private void Play(ReadOnlySpan<byte> message)
    {
        if (VoiceRelayWire.TryReadRelayed(message, out var speaker, out var audio) && !silenced.ContainsKey(speaker))
        {
            playbacks.GetOrAdd(speaker, static _ => new VoicePlayback()).Play(audio);
        }
    }

    private void Handle(ClientWebSocket link, JsonObject message)
    {
        // A message posted before a disconnect, or from an earlier connection, may arrive late and
        // must not change the present state.
        if (link != socket)
        {
            return;
        }

        // A message with an unknown operation, or whose guard fails, is ignored.
        switch (Text(message, VoiceRelayWire.Op))
        {
            // Ids travel as text of digits only: "42" is taken, while "-42", " 42" or a bare JSON
            // number is not.
            case Ops.Login when long.TryParse(Text(message, Keys.Id), NumberStyles.None, CultureInfo.InvariantCulture, out var admitted):
                accountId = admitted;
                loginAnswer?.TrySetResult(true);
                break;
            case Ops.Refused when Text(message, Keys.What) == Ops.Login:
                loginAnswer?.TrySetException(new VoiceRelayException(Text(message, Keys.Reason) ?? "The voice login was refused.", refused: true));
                break;
            // Must follow the case for the login: a refusal of anything else is taken as the
            // answer to the join.
            case Ops.Refused:
                joinAnswer?.TrySetException(new VoiceRelayException(Text(message, Keys.Reason) ?? "The voice channel was refused.", refused: true));
                break;
            case Ops.Joined:
                OnJoined(message);
                break;
            case Ops.Leave:
                // Before the waiting Leave resumes, so that its caller finds Channel null.
                ClearChannel();
                leaveAnswer?.TrySetResult(true);
                break;
            // Participant gives null for an id already in the channel, so a repeated arrival
            // raises no second event.
            case Ops.Arrived when Channel is not null && Participant(message) is { } arrived:
                ParticipantArrived?.Invoke(arrived);
                break;
            case Ops.Departed when Channel is not null && Find(message) is { } departed:
                participants.Remove(departed.AccountId);
                Channel.Remove(departed);
                DropPlayback(departed.AccountId);
                ParticipantDeparted?.Invoke(departed);
                break;
            case Ops.Talking when Find(message) is { } speaker:
                TalkingChanged?.Invoke(speaker, Flag(message));
                break;
            // The relay's message names who asked for the mute; those that another player asked
            // for are passed over.
            case Ops.Mute when Find(message) is { } target && Text(message, Keys.By) == Id(accountId):
                MutedForEverybody?.Invoke(target, Flag(message));
                break;
        }
    }

    private void OnJoined(JsonObject message)
    {
        var channel = new VoiceRelayChannel(Text(message, Keys.Channel) ?? "");
        // Set before the entries are read, because Participant adds to the current channel. A
        // missing list counts as empty, and entries that are not objects are skipped.
        Channel = channel;
        foreach (var entry in message[Keys.Participants] as JsonArray ?? [])
        {
            if (entry is JsonObject described)
            {
                Participant(described);
            }
        }

        joinAnswer?.TrySetResult(channel);
    }

    /// <summary>
    /// Adds a described participant to both the table and the channel. Null, with nothing added,
    /// when the id cannot be read or is already known; a missing name becomes empty.
    /// </summary>
    private VoiceRelayParticipant? Participant(JsonObject described)
    {
        if (!long.TryParse(Text(described, Keys.Id), NumberStyles.None, CultureInfo.InvariantCulture, out var id) || participants.ContainsKey(id))
        {
            return null;
        }

        var participant = new VoiceRelayParticipant(id, Text(described, Keys.Name) ?? "", id == accountId);
        participants[id] = participant;
        Channel?.Add(participant);
        return participant;
    }

    /// <summary>
    /// Null for an unreadable or unknown id, on which the guards in Handle pass the message over.
    /// </summary>
    private VoiceRelayParticipant? Find(JsonObject message) =>
        long.TryParse(Text(message, Keys.Id), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? participants.GetValueOrDefault(id) : null;

    private void OnClosed(ClientWebSocket link, string reason)
    {
        // Done before the link is compared, because Disconnect has already cleared the socket
        // while a call may still be waiting. Sources that are already completed keep their result.
        loginAnswer?.TrySetException(new VoiceRelayException(reason));
        joinAnswer?.TrySetException(new VoiceRelayException(reason));
        leaveAnswer?.TrySetResult(true);
        if (link != socket)
        {
            return;
        }

        // Read before it is reset: only the loss of an admitted session is announced.
        var wasLoggedIn = IsLoggedIn;
        socket = null;
        IsLoggedIn = false;
        StopRecording();
        ClearChannel();
        if (wasLoggedIn)
        {
            ConnectionLost?.Invoke(reason);
        }
    }

    /// <summary>
    /// Lets go of the channel object without emptying it, so a caller who kept it still sees its
    /// last participants.
    /// </summary>
    private void ClearChannel()
    {
        Channel = null;
        participants.Clear();
        // The keys of a concurrent dictionary are a snapshot, so entries can be removed while
        // looping.
        foreach (var speaker in playbacks.Keys)
        {
            DropPlayback(speaker);
        }
    }

    private void DropPlayback(long speaker)
    {
        // Removal hands the playback to one caller only, so it is disposed once.
        if (playbacks.TryRemove(speaker, out var playback))
        {
            playback.Dispose();
        }
    }

    /// <summary>
    /// Null for broken JSON and for JSON that is not an object, such as an array; Read then skips
    /// the message and keeps the connection.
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

    /// <summary>
    /// Null when the entry is missing or is not a string: "5" gives 5 as text, the number 5 gives
    /// null.
    /// </summary>
    private static string? Text(JsonObject message, string key) =>
        message[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>
    /// False when the entry is missing or is not a boolean.
    /// </summary>
    private static bool Flag(JsonObject message) => message[Keys.On] is JsonValue on && on.TryGetValue(out bool flag) && flag;

    /// <summary>
    /// The same form as a participant's Id, so the two compare as text.
    /// </summary>
    private static string Id(long account) => account.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A login or join that the relay turned down, or a relay that could not be reached.</summary>
public sealed class VoiceRelayException(string message, bool refused = false) : Exception(message)
{
    /// <summary>The relay answered no, rather than not answering: asking again with the same token gets the same answer.</summary>
    public bool IsRefused { get; } = refused;
}

/// <summary>
/// A joined channel, whose list the client changes on the main thread as the relay reports arrivals
/// and departures.
/// </summary>
public sealed class VoiceRelayChannel(string name)
{
    private readonly List<VoiceRelayParticipant> participants = [];

    public string Name { get; } = name;

    /// <summary>In order of arrival, this player included.</summary>
    public IReadOnlyList<VoiceRelayParticipant> Participants => participants;

    /// <summary>
    /// Does not look for duplicates: the client's table by account id keeps them out.
    /// </summary>
    internal void Add(VoiceRelayParticipant participant) => participants.Add(participant);

    internal void Remove(VoiceRelayParticipant participant) => participants.Remove(participant);
}

/// <param name="DisplayName">As the others see it: the nickname, a "#" and the account id.</param>
public sealed record VoiceRelayParticipant(long AccountId, string DisplayName, bool IsSelf)
{
    /// <summary>
    /// The account id as the relay's messages carry it, in digits that do not depend on the
    /// machine's culture.
    /// </summary>
    public string Id => AccountId.ToString(CultureInfo.InvariantCulture);
}
