using System.Globalization;
using System.Text;
using Quorrel.Net;
using Quorrel.Platform.Voice;

namespace Quorrel.Voice;

/// <summary>
/// The voice provider over this machine's client of the backend's voice relay, with the credentials that the backend issues for
/// each login and join.
/// </summary>
[method: InjectionPoint]
public sealed class VivoxProvider(
    ServiceBridge<IVoIPCredentialsRequest> credentialsRequest, ServiceBridge<IBackendWebServiceEndpointResolverService> endpoints)
    : VoIpProvider
{
    private const int MaxChannelNameLength = 200;
    private const string AllowedPunctuation = "!()+-.=_~%";

    private readonly IVoIPCredentialsRequest credentials = credentialsRequest.Service;
    private readonly List<VivoxUser> users = [];
    private VoiceRelayClient? client;
    private VivoxChannel? activeChannel;
    private LoginState loginState;

    public override IChannel? ActiveChannel => activeChannel;

    public override IEnumerable<IUser> Users => users;

    public override LoginState LoginState
    {
        get => loginState;
        protected set => loginState = value;
    }

    /// <summary>The relay's address: the web service's, on the websocket scheme.</summary>
    public static string RelayUrlOf(string webEndpoint)
    {
        var web = new UriBuilder(webEndpoint.TrimEnd('/') + WebRoutes.Web.GameVoiceRelay);
        web.Scheme = web.Scheme == Uri.UriSchemeHttps ? Uri.UriSchemeWss : Uri.UriSchemeWs;
        return web.Uri.AbsoluteUri;
    }

    public override void Shutdown()
    {
        client?.Dispose();
        client = null;
    }

    /// <summary>Keeps letters, digits and a few marks, and at most 200 characters.</summary>
    public static string SanitizeChannelName(string name)
    {
        var kept = new StringBuilder(name.Length);
        foreach (var character in name.Where(character => char.IsLetterOrDigit(character) || AllowedPunctuation.Contains(character)))
        {
            kept.Append(character);
        }

        return kept.Length > MaxChannelNameLength ? kept.ToString(0, MaxChannelNameLength) : kept.ToString();
    }

    public override async FrameTask<LoginState> Login()
    {
        VoIPCredential credential;
        try
        {
            credential = await credentials.SendAsync(new VoIPCredentialsBodyData(VoIPCredentialsBodyData.Login, ""));
        }
        catch (RestResponseException failure)
        {
            VivoxLogger.Vivox.Error("Login Error Rest Response {0} {1}", failure.Message, failure.Response?.GetError());
            return LoginState.Failed;
        }

        client?.Dispose();
        var relay = new VoiceRelayClient(RelayUrlOf(endpoints.Service.ResolveEndpoint(BackendWebService.WebApi)));
        client = relay;
        Listen(relay);
        LoginState = LoginState.LoggingIn;
        VivoxLogger.Vivox.Info("Detecting login session change: {0}", LoginState);
        try
        {
            var (_, gameId) = VivoxUser.SplitDisplayName(credential.nickName);
            await relay.Login(long.Parse(gameId, NumberStyles.None, CultureInfo.InvariantCulture), credential.accessToken);
            LoginState = LoginState.LoggedIn;
            VivoxLogger.Vivox.Info("Detecting login session change: {0}", LoginState);
        }
        catch (VoiceRelayException) when (!ReferenceEquals(client, relay))
        {
            // Shut down or logged in afresh while this login was under way: nothing failed, it was let go.
            VivoxLogger.Vivox.Info("Voice login given up: the relay it went through was closed");
            LoginState = LoginState.LoggedOut;
        }
        catch (Exception failure) when (failure is VoiceRelayException or FormatException or OverflowException)
        {
            VivoxLogger.Vivox.Error("Failed to login to Vivox with error: {0}", failure.Message);
            LoginState = LoginState.Failed;
        }

        return LoginState;
    }

    public override async FrameTask<LoginState> Logout()
    {
        if (client is { } running && LoginState == LoginState.LoggedIn)
        {
            LoginState = LoginState.LoggingOut;
            VivoxLogger.Vivox.Info("Detecting login session change: {0}", LoginState);
            await LeaveChannel();
            await running.Logout();
            LoginState = LoginState.LoggedOut;
            VivoxLogger.Vivox.Info("Detecting login session change: {0}", LoginState);
        }

        return LoginState;
    }

    public override async FrameTask<JoinChannelResult> JoinChannel(string channelName)
    {
        var name = SanitizeChannelName(channelName);
        if (activeChannel is not null)
        {
            return JoinChannelResult.AlreadyJoined;
        }

        VoIPCredential credential;
        try
        {
            credential = await credentials.SendAsync(new VoIPCredentialsBodyData(VoIPCredentialsBodyData.Join, name));
        }
        catch (RestResponseException failure)
        {
            VivoxLogger.Vivox.Error("Join Channel Error Rest Response {0} {1}", failure.Message, failure.Response?.GetError());
            return JoinChannelResult.Failed;
        }

        if (client is not { IsLoggedIn: true } running)
        {
            VivoxLogger.Vivox.Error("Could not connect to voice channel: {0}", "not logged in");
            return JoinChannelResult.Failed;
        }

        VoiceRelayChannel channel;
        try
        {
            channel = await running.Join(name, credential.accessToken);
        }
        catch (Exception failure) when (failure is VoiceRelayException or InvalidOperationException)
        {
            activeChannel = null;
            VivoxLogger.Vivox.Error("Could not connect to voice channel: {0}", failure.Message);
            return JoinChannelResult.Failed;
        }

        activeChannel = new VivoxChannel(channel.Name);
        NotifyChannelJoined(activeChannel);
        foreach (var participant in channel.Participants.ToList())
        {
            AddUser(participant);
        }

        return activeChannel is null ? JoinChannelResult.Failed : JoinChannelResult.Success;
    }

    public override async FrameTask<LeaveChannelResult> LeaveChannel()
    {
        if (activeChannel is null || client is null)
        {
            return LeaveChannelResult.NotJoined;
        }

        await client.Leave();
        DropChannel();
        return LeaveChannelResult.Success;
    }

    public override void MuteSelf(bool mute)
    {
        if (users.Find(user => user.IsSelf) is { } self)
        {
            self.MuteLocal(mute);
        }
    }

    public override void MuteLocal(IUser user, bool mute) => user.MuteLocal(mute);

    public override void MuteRemote(IUser user, bool mute) => user.MuteRemote(mute);

    private void Listen(VoiceRelayClient relay)
    {
        relay.ParticipantArrived += participant =>
        {
            if (activeChannel is not null)
            {
                AddUser(participant);
            }
        };
        relay.ParticipantDeparted += participant =>
        {
            if (Find(participant) is { } user)
            {
                RemoveUser(user);
            }
        };
        relay.TalkingChanged += (participant, talking) =>
        {
            VivoxLogger.Vivox.Debug("Speech detected: {0} {1} {2}", participant.DisplayName, talking, activeChannel?.Name);
            Find(participant)?.NotifyTalking(talking);
        };
        relay.MutedForEverybody += (participant, mute) => Find(participant)?.NotifyMute(mute, remote: true);
        relay.MicrophoneUnavailable += reason =>
        {
            VivoxLogger.Vivox.Warning("Microphone unavailable: {0}", reason);
            users.Find(user => user.IsSelf)?.NotifyTalking(false);
        };
        relay.ConnectionLost += reason =>
        {
            if (relay != client)
            {
                return;
            }

            VivoxLogger.Vivox.Warning("Recovery State Changed: {0}", reason);
            LoginState = LoginState.LoggedOut;
            VivoxLogger.Vivox.Info("Detecting login session change: {0}", LoginState);
            DropChannel();
        };
    }

    // Everyone is announced as going, silent first, so that no seat keeps a participant or a talking light.
    private void DropChannel()
    {
        foreach (var user in users.ToList())
        {
            user.NotifyTalking(false);
            RemoveUser(user);
        }

        if (activeChannel is { } left)
        {
            activeChannel = null;
            NotifyChannelLeft(left);
        }
    }

    private VivoxUser? Find(VoiceRelayParticipant participant) => users.Find(user => user.Participant.AccountId == participant.AccountId);

    private void AddUser(VoiceRelayParticipant participant)
    {
        if (Find(participant) is not null || client is null)
        {
            return;
        }

        var user = new VivoxUser(participant, client);
        user.OnTalking += NotifyTalking;
        user.OnMuteChanged += NotifyMute;
        if (user.IsSelf && VoIpSettings.JoinMuted)
        {
            user.MuteLocal(true);
        }

        users.Add(user);
        NotifyJoined(user);
    }

    private void RemoveUser(VivoxUser user)
    {
        users.Remove(user);
        user.OnTalking -= NotifyTalking;
        user.OnMuteChanged -= NotifyMute;
        NotifyLeft(user);
    }
}

public sealed record VivoxChannel(string Name) : IChannel;

/// <summary>A participant of the voice relay's channel.</summary>
public sealed class VivoxUser(VoiceRelayParticipant participant, VoiceRelayClient client) : VoIpUser
{
    private readonly (string Name, string GameId) names = SplitDisplayName(participant.DisplayName);

    public VoiceRelayParticipant Participant => participant;

    public override string Id => participant.Id;

    public override string GameId => names.GameId;

    public override string Name => names.Name;

    public override bool IsSelf => participant.IsSelf;

    public override bool IsMuted { get; protected set; }

    /// <summary>A display name is "name#game id"; the name may itself hold a "#", the game id may not.</summary>
    public static (string Name, string GameId) SplitDisplayName(string displayName) =>
        displayName.LastIndexOf('#') is var mark and >= 0 ? (displayName[..mark], displayName[(mark + 1)..]) : (displayName, "");

    /// <summary>The own participant: the microphone. Another: whether this machine plays them.</summary>
    public override void MuteLocal(bool mute)
    {
        IsMuted = mute;
        if (IsSelf)
        {
            client.IsMicrophoneMuted = mute;
        }
        else
        {
            client.MuteLocally(participant, mute);
        }

        NotifyMute(mute, remote: false);
    }

    /// <summary>Silences another participant on this machine and, once the relay confirms it, for the whole channel.</summary>
    public override void MuteRemote(bool mute)
    {
        if (IsSelf)
        {
            VoIPLogger.VoIP.Warning("Can not call mute remote on the local user");
            return;
        }

        MuteLocal(mute);
        client.MuteForEverybody(participant, mute);
    }
}

/// <summary>The log category of the voice provider.</summary>
public sealed class VivoxLogger : BaseLogger<VivoxLogger>
{
    private static readonly ICategory vivoxCat = CreateCategory("Vivox");

    public static ICategory Vivox => vivoxCat;
}
