using System.ComponentModel;
using System.Globalization;
using Quorrel.GameServer;

namespace Quorrel.Platform.Voice;

/// <summary>
/// An account's login to the voice relay, with its channel connections by channel. Its state and recovery state say, by their change
/// notifications, where it stands. A connection that breaks while logged in is recovered: the session connects and logs in again
/// with its token, rejoins its channel and puts back its mutes; when that cannot be done it gives its channel up and logs out.
/// </summary>
public interface ILoginSession : INotifyPropertyChanged
{
    Account LoginSessionId { get; }

    LoginSessionState State { get; }

    ConnectionRecoveryState RecoveryState { get; }

    /// <summary>Every channel connection asked for, connected or not, until it is deleted.</summary>
    IReadOnlyDictionary<ChannelId, IChannelSession> ChannelSessions { get; }

    /// <summary>The callback always comes, on the main thread; <see cref="EndLogin"/> then throws when the login failed.</summary>
    IAsyncResult BeginLogin(
        string accessToken, SubscriptionMode subscriptionMode, IReadOnlySet<Account>? presenceSubscriptions, IReadOnlySet<Account>? blockedList,
        IReadOnlySet<Account>? allowedList, AsyncCallback callback);

    void EndLogin(IAsyncResult result);

    /// <summary>Leaves every channel and logs out, through <see cref="LoginSessionState.LoggingOut"/>.</summary>
    void Logout();

    /// <summary>The one connection for that channel, made on first asking.</summary>
    IChannelSession GetChannelSession(ChannelId channelId);

    void DeleteChannelSession(ChannelId channelId);

    /// <summary>Test mode only: a login token for this account made here, with the key the client was started with.</summary>
    string GetLoginToken(TimeSpan? tokenExpirationDuration = null);

    /// <summary>Silences, or lets be heard again, a participant for everyone in the channel; the callback comes once the relay agrees.</summary>
    IAsyncResult SetCrossMutedCommunications(Account accountId, bool setMuted, AsyncCallback callback);
}

internal sealed class LoginSession(VivoxClient client, Account account) : VoiceStates, ILoginSession
{
    // Waits before each try to come back after the connection broke: some seconds in all, as long as a relay takes to restart.
    private static readonly TimeSpan[] RecoveryWaits = [TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(4)];

    private readonly Dictionary<ChannelId, IChannelSession> channels = [];
    private readonly HashSet<string> crossMuted = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(VoiceAsyncResult Result, AsyncCallback Callback)>> pendingMutes = new(StringComparer.Ordinal);
    private VoiceRelayClient? relay;
    private ChannelSession? connected;
    private string loginToken = "";
    private LoginSessionState state;
    private ConnectionRecoveryState recoveryState;

    public Account LoginSessionId => account;

    public LoginSessionState State
    {
        get => state;
        private set => Set(ref state, value);
    }

    public ConnectionRecoveryState RecoveryState
    {
        get => recoveryState;
        private set => Set(ref recoveryState, value);
    }

    public IReadOnlyDictionary<ChannelId, IChannelSession> ChannelSessions => channels;

    internal VivoxClient Client => client;

    /// <summary>The relay's id of this account, once logged in.</summary>
    internal string OwnId => relay?.AccountId is > 0 and var id ? id.ToString(CultureInfo.InvariantCulture) : "";

    public IAsyncResult BeginLogin(
        string accessToken, SubscriptionMode subscriptionMode, IReadOnlySet<Account>? presenceSubscriptions, IReadOnlySet<Account>? blockedList,
        IReadOnlySet<Account>? allowedList, AsyncCallback callback)
    {
        if (State != LoginSessionState.LoggedOut)
        {
            throw new InvalidOperationException($"A voice login begins only logged out, not {State}.");
        }

        var result = new VoiceAsyncResult();
        loginToken = accessToken;
        var next = NewRelay();
        relay = next;
        VivoxClient.Track(this, live: true);
        recoveryState = ConnectionRecoveryState.Connected;
        State = LoginSessionState.LoggingIn;
        Run().Forget();
        return result;

        async FrameTask Run()
        {
            try
            {
                await next.Login(accessToken);
            }
            catch (VoiceRelayException failure) when (relay == next)
            {
                relay = null;
                next.Dispose();
                VivoxClient.Track(this, live: false);
                result.Complete(callback, failure);
                State = LoginSessionState.LoggedOut;
                return;
            }
            catch (VoiceRelayException)
            {
                // Logged out while the login was under way: nothing failed, it was let go.
            }

            if (relay == next)
            {
                State = LoginSessionState.LoggedIn;
            }
            else
            {
                next.Dispose();
            }

            result.Complete(callback);
        }
    }

    public void EndLogin(IAsyncResult result) => VoiceAsyncResult.End(result);

    public void Logout()
    {
        if (State is LoginSessionState.LoggedOut or LoginSessionState.LoggingOut)
        {
            return;
        }

        State = LoginSessionState.LoggingOut;
        var closing = relay;
        relay = null;
        Finish().Forget();

        async FrameTask Finish()
        {
            if (closing is { IsLoggedIn: true })
            {
                await closing.Logout();
            }

            closing?.Dispose();
            EndChannels();
            VivoxClient.Track(this, live: false);
            State = LoginSessionState.LoggedOut;
        }
    }

    public IChannelSession GetChannelSession(ChannelId channelId)
    {
        if (!channels.TryGetValue(channelId, out var session))
        {
            channels[channelId] = session = new ChannelSession(this, channelId);
        }

        return session;
    }

    public void DeleteChannelSession(ChannelId channelId)
    {
        if (channels.Remove(channelId, out var session) && session == connected)
        {
            ((ChannelSession)session).End();
        }
    }

    public string GetLoginToken(TimeSpan? tokenExpirationDuration = null) => MakeToken("", tokenExpirationDuration);

    public IAsyncResult SetCrossMutedCommunications(Account accountId, bool setMuted, AsyncCallback callback)
    {
        var result = new VoiceAsyncResult();
        var id = accountId.Name;
        if (relay is not { IsLoggedIn: true } running || connected?.Find(id) is not { } participant)
        {
            FrameLoop.Post(() => result.Complete(callback, new InvalidOperationException("That account is in none of this session's channels.")));
            return result;
        }

        if (setMuted)
        {
            crossMuted.Add(id);
        }
        else
        {
            crossMuted.Remove(id);
        }

        if (!pendingMutes.TryGetValue(id, out var waiting))
        {
            pendingMutes[id] = waiting = [];
        }

        waiting.Add((result, callback));
        running.MuteForEverybody(participant.RelayParticipant, setMuted);
        return result;
    }

    /// <summary>Closes at once, without waiting for the relay: the client is cleaned up, or the game ends.</summary>
    internal void Close()
    {
        relay?.Dispose();
        relay = null;
        EndChannels();
        VivoxClient.Track(this, live: false);
        if (State != LoginSessionState.LoggedOut)
        {
            State = LoginSessionState.LoggedOut;
        }
    }

    internal string MakeToken(string channel, TimeSpan? lifetime)
    {
        var credentials = client.Credentials;
        if (credentials.Key.Length == 0)
        {
            throw new InvalidOperationException("Voice tokens are made here only in test mode, which needs its key.");
        }

        if (!long.TryParse(account.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            throw new InvalidOperationException("A voice token made here names its account by the game's id of it.");
        }

        return VoiceTestToken.Make(credentials.Key, credentials.Issuer, id, channel, Clock.Wall.GetUtcNow() + (lifetime ?? VoiceTestToken.DefaultLifetime));
    }

    /// <summary>Joins the relay's channel for a connection; one channel at a time.</summary>
    internal async FrameTask<VoiceRelayChannel> Join(ChannelSession session, string token)
    {
        if (relay is not { IsLoggedIn: true } running)
        {
            throw new VoiceRelayException("Not logged in to the voice relay.");
        }

        if (connected is not null && connected != session)
        {
            throw new VoiceRelayException("Already connected to another voice channel.");
        }

        connected = session;
        try
        {
            return await running.Join(session.Channel.Name, token);
        }
        catch (Exception failure) when (failure is VoiceRelayException or InvalidOperationException)
        {
            if (connected == session)
            {
                connected = null;
            }

            throw new VoiceRelayException(failure.Message, failure is VoiceRelayException { IsRefused: true });
        }
    }

    internal async FrameTask Leave(ChannelSession session)
    {
        if (connected == session)
        {
            connected = null;
            crossMuted.Clear();
            if (relay is { IsLoggedIn: true } running)
            {
                await running.Leave();
            }
        }
    }

    internal void MuteLocally(Participant participant, bool mute) => relay?.MuteLocally(participant.RelayParticipant, mute);

    private VoiceRelayClient NewRelay()
    {
        var made = new VoiceRelayClient(client.Credentials.Server, () => client.AudioInputDevices.Muted);
        made.ParticipantArrived += participant => Heard(made, () => connected?.Arrived(participant));
        made.ParticipantDeparted += participant => Heard(made, () => connected?.Departed(participant.Id));
        made.TalkingChanged += (participant, talking) => Heard(made, () => connected?.Find(participant.Id)?.Speaks(talking));
        made.MicrophoneUnavailable += reason => Heard(made, () =>
        {
            EngineLog.Warning($"[Voice] The microphone is unavailable: {reason}");
            connected?.Find(OwnId)?.Speaks(false);
        });
        made.MutedForEverybody += (participant, _) => Heard(made, () =>
        {
            if (pendingMutes.Remove(participant.Id, out var waiting))
            {
                waiting.ForEach(mute => mute.Result.Complete(mute.Callback));
            }
        });
        made.ConnectionLost += _ => Heard(made, () => Recover().Forget());
        return made;
    }

    private void Heard(VoiceRelayClient from, Action action)
    {
        if (from == relay)
        {
            action();
        }
    }

    private async FrameTask Recover()
    {
        if (State != LoginSessionState.LoggedIn)
        {
            return;
        }

        var lost = relay!;
        FailPendingMutes();
        RecoveryState = ConnectionRecoveryState.Recovering;
        connected?.Silence();
        foreach (var wait in RecoveryWaits)
        {
            await FrameTask.Delay(wait);
            if (relay != lost)
            {
                return;
            }

            var next = NewRelay();
            relay = next;
            lost.Dispose();
            lost = next;
            try
            {
                await next.Login(loginToken);
                if (relay == next)
                {
                    await Rejoin(next);
                    RecoveryState = ConnectionRecoveryState.Recovered;
                }

                return;
            }
            catch (VoiceRelayException failure) when (relay == next && !failure.IsRefused)
            {
                // Not there yet: the next wait gives it longer.
            }
            catch (VoiceRelayException) when (relay == next)
            {
                break;
            }
            catch (VoiceRelayException)
            {
                return;
            }
        }

        relay = null;
        lost.Dispose();
        RecoveryState = ConnectionRecoveryState.FailedToRecover;
        EndChannels();
        VivoxClient.Track(this, live: false);
        State = LoginSessionState.LoggedOut;
    }

    /// <summary>Back in the channel that the connection was in, with the participants there now and the mutes as they were.</summary>
    private async FrameTask Rejoin(VoiceRelayClient next)
    {
        if (connected is not { } session)
        {
            return;
        }

        VoiceRelayChannel channel;
        try
        {
            channel = await next.Join(session.Channel.Name, session.Token);
        }
        catch (Exception failure) when (failure is VoiceRelayException or InvalidOperationException)
        {
            // The channel is no longer open to this player, or the connection broke again: the channel is gone, the login stays.
            connected = null;
            session.End();
            return;
        }

        session.Reconcile(channel.Participants);
        foreach (var participant in session.Muted)
        {
            next.MuteLocally(participant.RelayParticipant, true);
        }

        foreach (var id in crossMuted)
        {
            if (session.Find(id) is { } target)
            {
                next.MuteForEverybody(target.RelayParticipant, true);
            }
        }
    }

    private void EndChannels()
    {
        FailPendingMutes();
        crossMuted.Clear();
        var ending = connected;
        connected = null;
        ending?.End();
    }

    private void FailPendingMutes()
    {
        var waiting = pendingMutes.Values.SelectMany(mutes => mutes).ToList();
        pendingMutes.Clear();
        waiting.ForEach(mute => mute.Result.Complete(mute.Callback, new VoiceRelayException("The voice connection broke before the mute was confirmed.")));
    }
}
