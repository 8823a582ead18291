/*
 * Signs in to the voice client, joins and leaves a channel and mirrors its participants. Login
 * comes before JoinChannel, which finds its session through the account that Login stored. Both
 * turn a client callback into an awaited result: they set a flag, start the call and wait until
 * the callback clears it. Session property events drive LoginState, while participant events fill
 * users and usersTable and lead to the notices for joining, leaving, talking and muting.
 * VivoxChannel and VivoxUser wrap a connection and a participant and call back into the provider.
 */
using System.ComponentModel;
using System.Globalization;
using System.Text;
using Quorrel.Net;
using Quorrel.Platform.Voice;
using VoiceAccount = Quorrel.Platform.Voice.Account;
using VoiceChannel = Quorrel.Platform.Voice.Channel;
using ConnectionState = Quorrel.Platform.Voice.ConnectionState;

namespace Quorrel.Voice;

/// <summary>
/// The voice provider over the voice client: it logs in with a token that the backend issues, joins one channel at a time with a token
/// a join, keeps the channel's participants as users and passes on their arrivals, departures, talking and mutes. In test mode the
/// client makes both tokens itself, with the key of the settings.
/// </summary>
[method: InjectionPoint]
public sealed class VivoxProvider(ServiceBridge<IVoIPCredentialsRequest> credentialsRequest) : VoIpProvider
{
    private const int MaxChannelNameLength = 200;
    private const string AllowedPunctuation = "!()+-.=_~%";
    private const string SpeechDetectedProperty = "SpeechDetected";
    private const string AudioStateProperty = "AudioState";
    private const string TextStateProperty = "TextState";
    private const string StateProperty = "State";
    private const string RecoveryStateProperty = "RecoveryState";

    private readonly List<VivoxUser> users = [];
    /// <summary>
    /// Maps a participant id to its index in users. The two must change together, or FindUser
    /// returns the wrong user.
    /// </summary>
    private readonly Dictionary<string, int> usersTable = new(StringComparer.Ordinal);
    private readonly IVoIPCredentialsRequest credentials = credentialsRequest.Service;
    /// <summary>
    /// The key by which LoginSession finds the client's session, replaced at each login that gets
    /// its credential.
    /// </summary>
    private VoiceAccount? account;
    private VivoxChannel? activeChannel;
    /// <summary>
    /// Set when the own participant arrives and cleared when it leaves; in between MuteSelf has
    /// something to act on.
    /// </summary>
    private VivoxUser? ownUser;
    private LoginState loginState;
    private bool isLoggingIn;
    private bool isJoining;

    /// <summary>
    /// Null as soon as the client no longer lists the connection, even if the field still holds the
    /// channel.
    /// </summary>
    public override IChannel? ActiveChannel => activeChannel is { ChannelSession: not null } ? activeChannel : null;

    public override IEnumerable<IUser> Users => users;

    public override LoginState LoginState
    {
        get => loginState;
        protected set => loginState = value;
    }

    /// <summary>The client's login for the account of the latest login; none before the first, or once the client is let go.</summary>
    internal ILoginSession? LoginSession =>
        account is not null && VivoxService.Client is { Initialized: true } client ? client.GetLoginSession(account) : null;

    internal IReadOnlyDictionary<ChannelId, IChannelSession>? ChannelSessions => LoginSession?.ChannelSessions;

    /// <summary>Keeps letters, digits and a few marks, and at most 200 characters.</summary>
    public static string SanitizeChannelName(string name)
    {
        // "room 1/a" becomes "room1a". Different names can therefore end up as the same channel.
        var kept = new StringBuilder(name.Length);
        foreach (var character in name.Where(character => char.IsLetterOrDigit(character) || AllowedPunctuation.Contains(character)))
        {
            kept.Append(character);
        }

        return kept.Length > MaxChannelNameLength ? kept.ToString(0, MaxChannelNameLength) : kept.ToString();
    }

    public override FrameTask<bool> Initialize(IVoIpService service)
    {
        base.Initialize(service);
        VivoxService.Initialize();
        // Reports the client's state right after the call, without waiting.
        return FrameTask.FromResult(VivoxService.Client!.Initialized);
    }

    public override void Shutdown()
    {
        VivoxClient.Cleanup();
        VivoxService.Client?.Uninitialize();
    }

    /// <summary>
    /// Gets a credential, starts the client's login and returns the LoginState that the session
    /// events have reached. A refused backend request yields Failed before the client is involved.
    /// </summary>
    public override async FrameTask<LoginState> Login()
    {
        VoIPCredential credential;
        if (VivoxSettings.TestMode)
        {
            credential = new VoIPCredential();
        }
        else
        {
            try
            {
                credential = await credentials.SendAsync(new VoIPCredentialsBodyData(VoIPCredentialsBodyData.Login, ""));
            }
            catch (RestResponseException failure)
            {
                VivoxLogger.Vivox.Error("Login Error Rest Response {0} {1}", failure.Message, failure.Response?.GetError());
                return LoginState.Failed;
            }
        }

        // The account must be stored first, because LoginSession looks the session up by it.
        account = VivoxSettings.TestMode ? TestAccount() : new VoiceAccount(credential.nickName, spokenLanguages: null);
        var session = LoginSession ?? throw new InvalidOperationException("The voice client is not initialised.");
        // The test token comes from the session itself, so it cannot be made any earlier.
        if (VivoxSettings.TestMode)
        {
            credential.accessToken = session.GetLoginToken();
        }

        // Raised before the call, so that a callback which runs at once is not overwritten and the
        // wait below can end.
        isLoggingIn = true;
        // Subscribed before the login begins, so that its state changes are seen. The handler
        // comes off again on failure or when the session reports LoggedOut.
        session.PropertyChanged += OnLoginSessionPropertyChanged;
        session.BeginLogin(credential.accessToken, SubscriptionMode.Accept, null, null, null, result =>
        {
            try
            {
                session.EndLogin(result);
            }
            catch (Exception failure)
            {
                VivoxLogger.Vivox.Error("Failed to login to Vivox with error: {0}", failure.Message);
                LoginState = LoginState.Failed;
                session.PropertyChanged -= OnLoginSessionPropertyChanged;
            }

            isLoggingIn = false;
        });
        await FrameTask.WaitWhile(() => isLoggingIn);
        // The callback may come before the session's last state event, so a state still at
        // LoggingIn is waited out as well.
        if (LoginState == LoginState.LoggingIn)
        {
            await FrameTask.WaitWhile(() => LoginState == LoginState.LoggingIn);
        }

        return LoginState;
    }

    /// <summary>
    /// Without a session it returns the last known state. Otherwise the session's events set
    /// LoginState, and the wait is needed just when they have stopped at LoggingOut.
    /// </summary>
    public override async FrameTask<LoginState> Logout()
    {
        if (LoginSession is { } session)
        {
            session.Logout();
            if (LoginState == LoginState.LoggingOut)
            {
                await FrameTask.WaitWhile(() => LoginState == LoginState.LoggingOut);
            }
        }

        return LoginState;
    }

    public override async FrameTask<JoinChannelResult> JoinChannel(string channelName)
    {
        var name = SanitizeChannelName(channelName);
        // The caller must leave the current channel first, as the game-server handler does before
        // it joins.
        if (ActiveChannel is not null)
        {
            return JoinChannelResult.AlreadyJoined;
        }

        var channel = new VoiceChannel(name, ChannelType.NonPositional);
        VoIPCredential credential;
        if (VivoxSettings.TestMode)
        {
            credential = new VoIPCredential();
        }
        else
        {
            try
            {
                // The token is requested for the cleaned name, the same one that goes into the
                // channel id below.
                credential = await credentials.SendAsync(new VoIPCredentialsBodyData(VoIPCredentialsBodyData.Join, channel.Name));
            }
            catch (RestResponseException failure)
            {
                VivoxLogger.Vivox.Error("Join Channel Error Rest Response {0} {1}", failure.Message, failure.Response?.GetError());
                return JoinChannelResult.Failed;
            }
        }

        var session = LoginSession ?? throw new InvalidOperationException("Not logged in to voice.");
        var channelId = new ChannelId(VivoxSettings.Issuer, channel.Name, VivoxSettings.Domain, channel.Type);
        var connection = session.GetChannelSession(channelId);
        // Participants, the own one included, can arrive while the connection is being made, so
        // the handlers must be in place before it starts.
        Subscribe(connection);
        if (VivoxSettings.TestMode)
        {
            credential.accessToken = connection.GetConnectToken();
        }

        isJoining = true;
        connection.BeginConnect(connectAudio: true, connectText: false, switchTransmission: true, credential.accessToken, result =>
        {
            try
            {
                connection.EndConnect(result);
                // The field is set before the notice, so that listeners already find the new
                // channel.
                activeChannel = new VivoxChannel(this, channelId);
                NotifyChannelJoined(activeChannel);
            }
            catch (Exception failure)
            {
                activeChannel = null;
                VivoxLogger.Vivox.Error("Could not connect to voice channel: {0}", failure.Message);
            }

            isJoining = false;
        });
        await FrameTask.WaitWhile(() => isJoining);
        // Judged by ActiveChannel and not by the callback alone, so a connection that the client
        // has dropped by now counts as failed.
        return ActiveChannel is not null ? JoinChannelResult.Success : JoinChannelResult.Failed;
    }

    public override async FrameTask<LeaveChannelResult> LeaveChannel()
    {
        // The connection is kept in a local, because the handlers delete it from the client during
        // the disconnect and ChannelSession is null from then on.
        if (ActiveChannel is null || activeChannel!.ChannelSession is not { } connection)
        {
            return LeaveChannelResult.NotJoined;
        }

        connection.Disconnect();
        await FrameTask.WaitUntil(() => connection.ChannelState == ConnectionState.Disconnected);
        // Clears users whose departure was not reported; both collections go together.
        users.Clear();
        usersTable.Clear();
        var left = activeChannel;
        NotifyChannelLeft(left);
        activeChannel = null;
        return LeaveChannelResult.Success;
    }

    public override void MuteSelf(bool mute) => ownUser?.MuteLocal(mute);

    public override void MuteLocal(IUser user, bool mute) => user.MuteLocal(mute);

    public override void MuteRemote(IUser user, bool mute) => user.MuteRemote(mute);

    /// <summary>A test mode login names the player by the game's own id of them, as the backend's nicknames do.</summary>
    private static VoiceAccount TestAccount()
    {
        var id = ActiveContainer.Get<IConnectionDataProvider>().GetCachedIdUser().ToString(CultureInfo.InvariantCulture);
        return new VoiceAccount($"player#{id}", spokenLanguages: null, name: id);
    }

    /// <summary>
    /// The name of the changed property selects the work; changes to other properties are ignored.
    /// </summary>
    private void OnLoginSessionPropertyChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (sender is not ILoginSession session)
        {
            return;
        }

        switch (change.PropertyName)
        {
            case RecoveryStateProperty:
                VivoxLogger.Vivox.Info("Recovery State Changed: {0}", session.RecoveryState);
                break;
            case StateProperty:
                VivoxLogger.Vivox.Info("Detecting login session change: {0}", session.State);
                OnLoginStateChanged(session);
                break;
        }
    }

    private void OnLoginStateChanged(ILoginSession session)
    {
        switch (session.State)
        {
            case LoginSessionState.LoggedOut:
                // Setting the state ends the wait in Logout. The handler is removed last because
                // the next Login adds it again, and a session that kept it would report each
                // change twice.
                LoginState = LoginState.LoggedOut;
                DisconnectAll(session);
                session.PropertyChanged -= OnLoginSessionPropertyChanged;
                break;
            case LoginSessionState.LoggedIn:
                LoginState = LoginState.LoggedIn;
                ReconnectAudio();
                break;
            case LoginSessionState.LoggingIn:
                LoginState = LoginState.LoggingIn;
                break;
            case LoginSessionState.LoggingOut:
                LoginState = LoginState.LoggingOut;
                break;
        }
    }

    /// <summary>
    /// Matters when a session comes back to LoggedIn while its channel is still listed: audio that
    /// was lost is switched on again. After a first login there is no channel and nothing happens.
    /// </summary>
    private void ReconnectAudio()
    {
        if (activeChannel?.ChannelSession is { AudioState: ConnectionState.Disconnected } connection)
        {
            connection.BeginSetAudioConnected(value: true, switchTransmission: true, _ => VivoxLogger.Vivox.Info("Now transmitting into lobby channel"));
        }
    }

    private static void DisconnectAll(ILoginSession session)
    {
        if (session.ChannelSessions is { Count: > 0 } connections)
        {
            // Iterates over a copy, since disconnecting can delete entries from the client's table
            // through the handlers here.
            foreach (var connection in connections.Values.ToList())
            {
                connection.Disconnect();
            }
        }
    }

    private void Subscribe(IChannelSession connection)
    {
        connection.PropertyChanged += OnChannelPropertyChanged;
        connection.Participants.AfterKeyAdded += OnParticipantAdded;
        connection.Participants.BeforeKeyRemoved += OnParticipantLeaving;
        connection.Participants.AfterValueUpdated += OnParticipantValueUpdated;
    }

    /// <summary>
    /// Must mirror Subscribe. It can run twice for one connection, when the own participant leaves
    /// and when audio and text are down; removing an absent handler does nothing.
    /// </summary>
    private void Unsubscribe(IChannelSession connection)
    {
        connection.PropertyChanged -= OnChannelPropertyChanged;
        connection.Participants.AfterKeyAdded -= OnParticipantAdded;
        connection.Participants.BeforeKeyRemoved -= OnParticipantLeaving;
        connection.Participants.AfterValueUpdated -= OnParticipantValueUpdated;
    }

    private void OnParticipantAdded(object? sender, KeyEventArg<string> added)
    {
        if (sender is not ParticipantTable table || !table.TryGetValue(added.Key, out var participant))
        {
            return;
        }

        var user = new VivoxUser(this, participant);
        user.OnMuteChanged += NotifyMute;
        user.OnTalking += NotifyTalking;
        if (participant.IsSelf)
        {
            ownUser = user;
            // The mute is applied before the user is added and announced, so listeners to the
            // arrival already see IsMuted as true.
            if (VoIpSettings.JoinMuted)
            {
                user.MuteLocal(true);
            }
        }

        AddUser(user);
        NotifyJoined(user);
    }

    /// <summary>
    /// Runs before the key is removed, so the participant can still be read from the table.
    /// </summary>
    private void OnParticipantLeaving(object? sender, KeyEventArg<string> leaving)
    {
        if (sender is not ParticipantTable table || !table.TryGetValue(leaving.Key, out var participant))
        {
            return;
        }

        // The own departure ends the connection for this client: its handlers come off and its
        // session is deleted.
        if (participant.IsSelf)
        {
            var connection = participant.ParentChannelSession;
            Unsubscribe(connection);
            LoginSession?.DeleteChannelSession(connection.Channel);
            ownUser = null;
        }

        if (FindUser(participant.ParticipantId) is not { } user)
        {
            return;
        }

        user.OnMuteChanged -= NotifyMute;
        user.OnTalking -= NotifyTalking;
        // The user leaves the list before the notice, so listeners find Users without them.
        RemoveUser(user.Id);
        NotifyLeft(user);
    }

    private void OnParticipantValueUpdated(object? sender, ValueEventArg<string, IParticipant> updated)
    {
        if (updated.PropertyName != SpeechDetectedProperty)
        {
            return;
        }

        var participant = updated.Value;
        VivoxLogger.Vivox.Debug(
            "Speech detected: {0} {1} {2}", participant.Account.DisplayName, participant.SpeechDetected, participant.ParentChannelSession.Channel.Name);
        FindUser(participant.ParticipantId)?.NotifyTalking(participant.SpeechDetected);
    }

    private void OnChannelPropertyChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (sender is not IChannelSession connection)
        {
            return;
        }

        // Without audio no further speech update can be expected, so users are reported as silent;
        // otherwise someone cut off in mid-speech would stay marked as talking.
        if (change.PropertyName == AudioStateProperty && connection.AudioState == ConnectionState.Disconnected)
        {
            foreach (var user in users.ToList())
            {
                NotifyTalking(user, false);
            }
        }

        // Audio and text may go down in either order, so a change of either one leads to the test
        // that both are down. Only then is the session deleted.
        if (change.PropertyName is AudioStateProperty or TextStateProperty
            && connection is { AudioState: ConnectionState.Disconnected, TextState: ConnectionState.Disconnected })
        {
            Unsubscribe(connection);
            LoginSession?.DeleteChannelSession(connection.Channel);
        }
    }

    private void AddUser(VivoxUser? user)
    {
        if (user is null || usersTable.ContainsKey(user.Id))
        {
            return;
        }

        // The count before the addition is the index that the new user gets.
        usersTable[user.Id] = users.Count;
        users.Add(user);
    }

    private void RemoveUser(string id)
    {
        if (!usersTable.Remove(id, out var place))
        {
            return;
        }

        users.RemoveAt(place);
        // Users behind the gap move up by one, so their indices are rewritten: removing b from a,
        // b, c, d sets c from 2 to 1 and d from 3 to 2.
        for (var behind = place; behind < users.Count; behind++)
        {
            usersTable[users[behind].Id] = behind;
        }
    }

    private VivoxUser? FindUser(string id) => usersTable.TryGetValue(id, out var place) ? users[place] : null;

    /// <summary>
    /// The remote notice is sent from the client's callback, not at the time of the request.
    /// Without a login session neither happens.
    /// </summary>
    internal void CrossMute(VivoxUser user, bool mute) =>
        LoginSession?.SetCrossMutedCommunications(user.Participant.Account, mute, _ => user.NotifyMute(mute, remote: true));
}

/// <summary>The channel of the latest join; it counts as joined while the client still lists its connection.</summary>
public sealed class VivoxChannel(VivoxProvider provider, ChannelId channelId) : IChannel
{
    public ChannelId ChannelId => channelId;

    public string Name => channelId.Name;

    public bool IsActive => ChannelSession is not null;

    /// <summary>
    /// Looked up afresh on each call and not stored, so IsActive turns false once the session is
    /// deleted.
    /// </summary>
    internal IChannelSession? ChannelSession =>
        provider.ChannelSessions is { } connections && connections.TryGetValue(channelId, out var connection) ? connection : null;
}

/// <summary>A participant of the joined channel, by the name and game id that its display name carries.</summary>
public sealed class VivoxUser : VoIpUser
{
    private readonly VivoxProvider provider;

    /// <summary>
    /// Splits at the last "#": "Red#Fox#77" gives the name "Red#Fox" and the game id "77", and a
    /// name without "#" gives an empty id.
    /// </summary>
    public VivoxUser(VivoxProvider provider, IParticipant participant)
    {
        (this.provider, Participant) = (provider, participant);
        (Name, GameId) = SplitDisplayName(participant.Account.DisplayName);
    }

    public IParticipant Participant { get; }

    public override string Id => Participant.ParticipantId;

    public override string GameId { get; }

    public override string Name { get; }

    public override bool IsSelf => Participant.IsSelf;

    public override bool IsMuted { get; protected set; }

    /// <summary>A display name is "name#game id"; the name may itself hold a "#", the game id may not.</summary>
    public static (string Name, string GameId) SplitDisplayName(string displayName) =>
        displayName.LastIndexOf('#') is var mark and >= 0 ? (displayName[..mark], displayName[(mark + 1)..]) : (displayName, "");

    /// <summary>The own participant: the microphone, for every channel. Another: whether this machine plays them.</summary>
    public override void MuteLocal(bool mute)
    {
        // Set before the notice below, so that listeners read the new value.
        IsMuted = mute;
        if (IsSelf)
        {
            VivoxService.Client!.AudioInputDevices.Muted = mute;
        }
        else
        {
            Participant.LocalMute = mute;
        }

        NotifyMute(mute, remote: false);
    }

    /// <summary>Silences another participant on this machine and, once the relay confirms it, for the whole channel.</summary>
    public override void MuteRemote(bool mute)
    {
        // Cross-muting is meant for others; the own microphone goes through MuteLocal.
        if (IsSelf)
        {
            VoIPLogger.VoIP.Warning("Can not call mute remote on the local user");
            return;
        }

        // The local mute takes effect at once with a notice marked as not remote; the remote one
        // follows from CrossMute, so a listener can hear of one mute twice.
        MuteLocal(mute);
        provider.CrossMute(this, mute);
    }
}

/// <summary>The log category of the voice provider.</summary>
public sealed class VivoxLogger : BaseLogger<VivoxLogger>
{
    private static readonly ICategory vivoxCat = CreateCategory("Vivox");

    public static ICategory Vivox => vivoxCat;
}
