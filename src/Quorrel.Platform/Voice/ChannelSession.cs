using System.ComponentModel;

namespace Quorrel.Platform.Voice;

/// <summary>
/// A login's connection to one channel, with its participants. The relay carries audio only: text never connects. The change
/// notifications name "ChannelState", "AudioState" and "TextState".
/// </summary>
public interface IChannelSession : INotifyPropertyChanged
{
    ChannelId Channel { get; }

    ILoginSession Parent { get; }

    ConnectionState ChannelState { get; }

    ConnectionState AudioState { get; }

    ConnectionState TextState { get; }

    /// <summary>Who is in the channel, this player included, by participant id.</summary>
    ParticipantTable Participants { get; }

    /// <summary>
    /// The callback always comes, on the main thread; <see cref="EndConnect"/> then throws when the connection failed. The
    /// participants come into the table after the callback.
    /// </summary>
    IAsyncResult BeginConnect(bool connectAudio, bool connectText, bool switchTransmission, string accessToken, AsyncCallback callback);

    void EndConnect(IAsyncResult result);

    /// <summary>Leaves the channel: everyone goes from the table, this player last, and then every state reaches Disconnected.</summary>
    void Disconnect(AsyncCallback? callback = null);

    /// <summary>Connects the audio of a connected channel again, after it was lost.</summary>
    IAsyncResult BeginSetAudioConnected(bool value, bool switchTransmission, AsyncCallback callback);

    /// <summary>Test mode only: a token to connect this login to this channel, made here with the client's key.</summary>
    string GetConnectToken(TimeSpan? tokenExpirationDuration = null);
}

/// <summary>Someone in a channel, as this player's connection sees them.</summary>
public interface IParticipant
{
    string ParticipantId { get; }

    bool IsSelf { get; }

    /// <summary>Their voice account; its display name is the one they logged in with.</summary>
    Account Account { get; }

    IChannelSession ParentChannelSession { get; }

    /// <summary>Whether they are talking now, as their own microphone tells; the table says when it changes.</summary>
    bool SpeechDetected { get; }

    /// <summary>While set, this machine does not play them.</summary>
    bool LocalMute { get; set; }
}

internal sealed class ChannelSession(LoginSession parent, ChannelId channel) : VoiceStates, IChannelSession
{
    private ConnectionState channelState;
    private ConnectionState audioState;

    public ChannelId Channel => channel;

    public ILoginSession Parent => parent;

    public ConnectionState ChannelState
    {
        get => channelState;
        private set => Set(ref channelState, value);
    }

    public ConnectionState AudioState
    {
        get => audioState;
        private set => Set(ref audioState, value);
    }

    public ConnectionState TextState => ConnectionState.Disconnected;

    public ParticipantTable Participants { get; } = new();

    /// <summary>The token that it connected with, which a recovery connects with again.</summary>
    internal string Token { get; private set; } = "";

    internal IEnumerable<Participant> Muted => Participants.Values.Cast<Participant>().Where(participant => participant.LocalMute).ToList();

    public IAsyncResult BeginConnect(bool connectAudio, bool connectText, bool switchTransmission, string accessToken, AsyncCallback callback)
    {
        if (ChannelState != ConnectionState.Disconnected)
        {
            throw new InvalidOperationException($"A voice channel connects only from disconnected, not {ChannelState}.");
        }

        if (!connectAudio)
        {
            throw new ArgumentException("The voice relay carries audio only: a connection without it would carry nothing.", nameof(connectAudio));
        }

        var result = new VoiceAsyncResult();
        Token = accessToken;
        ChannelState = ConnectionState.Connecting;
        AudioState = ConnectionState.Connecting;
        Connect().Forget();
        return result;

        async FrameTask Connect()
        {
            VoiceRelayChannel joined;
            try
            {
                joined = await parent.Join(this, accessToken);
            }
            catch (VoiceRelayException failure)
            {
                result.Complete(callback, failure);
                AudioState = ConnectionState.Disconnected;
                ChannelState = ConnectionState.Disconnected;
                return;
            }

            ChannelState = ConnectionState.Connected;
            AudioState = ConnectionState.Connected;
            result.Complete(callback);
            Reconcile(joined.Participants);
        }
    }

    public void EndConnect(IAsyncResult result) => VoiceAsyncResult.End(result);

    public void Disconnect(AsyncCallback? callback = null)
    {
        var result = new VoiceAsyncResult();
        if (ChannelState is ConnectionState.Disconnected or ConnectionState.Disconnecting)
        {
            FrameLoop.Post(() => result.Complete(callback));
            return;
        }

        ChannelState = ConnectionState.Disconnecting;
        Leave().Forget();

        async FrameTask Leave()
        {
            try
            {
                await parent.Leave(this);
            }
            finally
            {
                End();
                result.Complete(callback);
            }
        }
    }

    public IAsyncResult BeginSetAudioConnected(bool value, bool switchTransmission, AsyncCallback callback)
    {
        if (!value)
        {
            throw new ArgumentException("Audio goes with the channel here: Disconnect leaves both.", nameof(value));
        }

        var result = new VoiceAsyncResult();
        if (AudioState != ConnectionState.Disconnected || ChannelState != ConnectionState.Connected)
        {
            FrameLoop.Post(() => result.Complete(callback));
            return result;
        }

        AudioState = ConnectionState.Connecting;
        Reconnect().Forget();
        return result;

        async FrameTask Reconnect()
        {
            try
            {
                Reconcile((await parent.Join(this, Token)).Participants);
                AudioState = ConnectionState.Connected;
                result.Complete(callback);
            }
            catch (VoiceRelayException failure)
            {
                result.Complete(callback, failure);
                AudioState = ConnectionState.Disconnected;
            }
        }
    }

    public string GetConnectToken(TimeSpan? tokenExpirationDuration = null) => parent.MakeToken(channel.Name, tokenExpirationDuration);

    internal Participant? Find(string id) => Participants.TryGetValue(id, out var participant) ? (Participant)participant : null;

    internal void Arrived(VoiceRelayParticipant arrived)
    {
        if (Find(arrived.Id) is null)
        {
            Participants.Add(new Participant(this, arrived));
        }
    }

    internal void Departed(string id) => Participants.Remove(id);

    /// <summary>The link is down: nobody is heard, so nobody is talking.</summary>
    internal void Silence()
    {
        foreach (var participant in Participants.Values.Cast<Participant>().ToList())
        {
            participant.Speaks(false);
        }
    }

    /// <summary>The table as the relay has the channel now: those gone go, those new come, those still there stay as they are.</summary>
    internal void Reconcile(IReadOnlyList<VoiceRelayParticipant> present)
    {
        foreach (var gone in Participants.Keys.Where(id => present.All(participant => participant.Id != id)).ToList())
        {
            Participants.Remove(gone);
        }

        foreach (var participant in present)
        {
            if (Find(participant.Id) is { } known)
            {
                known.RelayParticipant = participant;
            }
            else
            {
                Participants.Add(new Participant(this, participant));
            }
        }
    }

    /// <summary>The channel is over for this connection: the others go from the table, then this player, then the states drop.</summary>
    internal void End()
    {
        foreach (var other in Participants.Values.Where(participant => !participant.IsSelf).Select(participant => participant.ParticipantId).ToList())
        {
            Participants.Remove(other);
        }

        foreach (var self in Participants.Keys.ToList())
        {
            Participants.Remove(self);
        }

        AudioState = ConnectionState.Disconnected;
        ChannelState = ConnectionState.Disconnected;
    }

    internal void Updated(Participant participant, string property) => Participants.Updated(participant, property);

    internal void MuteLocally(Participant participant, bool mute) => parent.MuteLocally(participant, mute);
}

internal sealed class Participant(ChannelSession channel, VoiceRelayParticipant participant) : IParticipant
{
    private bool localMute;

    public string ParticipantId { get; } = participant.Id;

    public bool IsSelf { get; } = participant.IsSelf;

    public Account Account { get; } = new(participant.DisplayName, name: participant.Id);

    public IChannelSession ParentChannelSession => channel;

    public bool SpeechDetected { get; private set; }

    public bool LocalMute
    {
        get => localMute;
        set
        {
            localMute = value;
            channel.MuteLocally(this, value);
        }
    }

    /// <summary>The relay's record of them on the connection that is up now.</summary>
    internal VoiceRelayParticipant RelayParticipant { get; set; } = participant;

    internal void Speaks(bool talking)
    {
        if (SpeechDetected != talking)
        {
            SpeechDetected = talking;
            channel.Updated(this, nameof(SpeechDetected));
        }
    }
}
