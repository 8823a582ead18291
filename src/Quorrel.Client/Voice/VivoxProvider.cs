using System.Globalization;
using System.Text;
using Quorrel.Net;
using Quorrel.Platform.Voice;

namespace Quorrel.Voice;

/// <summary>The voice provider over this machine's voice client, with the credentials that the backend issues for each login and join.</summary>
// TODO(voice): the voice client keeps its channel on this machine; the frames that the backend should relay between the players of
// a match, and the capture and playback through the audio device, are not built yet.
[method: InjectionPoint]
public sealed class VivoxProvider(ServiceBridge<IVoIPCredentialsRequest> credentialsRequest) : VoIpProvider
{
    private const int MaxChannelNameLength = 200;
    private const string AllowedPunctuation = "!()+-.=_~%";

    private readonly LocalVoiceClient client = new();
    private readonly IVoIPCredentialsRequest credentials = credentialsRequest.Service;
    private readonly List<VivoxUser> users = [];
    private VivoxChannel? activeChannel;
    private LoginState loginState;

    public override IChannel? ActiveChannel => activeChannel;

    public override IEnumerable<IUser> Users => users;

    public override LoginState LoginState
    {
        get => loginState;
        protected set => loginState = value;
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
            VoIPLogger.VoIP.Error("Login Error Rest Response {0} {1}", failure.Message, failure.Response?.GetError());
            return LoginState.Failed;
        }

        LoginState = LoginState.LoggingIn;
        try
        {
            var (_, gameId) = VivoxUser.SplitDisplayName(credential.nickName);
            await client.Login(gameId, credential.nickName);
            LoginState = LoginState.LoggedIn;
        }
        catch (Exception failure)
        {
            VoIPLogger.VoIP.Error("Failed to login to Vivox with error: {0}", failure.Message);
            LoginState = LoginState.Failed;
        }

        return LoginState;
    }

    public override async FrameTask<LoginState> Logout()
    {
        if (LoginState == LoginState.LoggedIn)
        {
            LoginState = LoginState.LoggingOut;
            await LeaveChannel();
            await client.Logout();
            LoginState = LoginState.LoggedOut;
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

        try
        {
            await credentials.SendAsync(new VoIPCredentialsBodyData(VoIPCredentialsBodyData.Join, name));
        }
        catch (RestResponseException failure)
        {
            VoIPLogger.VoIP.Error("Join Channel Error Rest Response {0} {1}", failure.Message, failure.Response?.GetError());
            return JoinChannelResult.Failed;
        }

        LocalVoiceChannel channel;
        try
        {
            channel = await client.Join(name);
        }
        catch (InvalidOperationException failure)
        {
            VoIPLogger.VoIP.Error("Could not connect to voice channel: {0}", failure.Message);
            return JoinChannelResult.Failed;
        }

        activeChannel = new VivoxChannel(channel.Name);
        NotifyChannelJoined(activeChannel);
        foreach (var participant in channel.Participants)
        {
            AddUser(participant);
        }

        return JoinChannelResult.Success;
    }

    public override async FrameTask<LeaveChannelResult> LeaveChannel()
    {
        if (activeChannel is null)
        {
            return LeaveChannelResult.NotJoined;
        }

        await client.Leave();

        // Each participant is announced as leaving, so that a seat that shows one stops showing it.
        foreach (var user in users.ToList())
        {
            users.Remove(user);
            user.OnTalking -= NotifyTalking;
            user.OnMuteChanged -= NotifyMute;
            NotifyLeft(user);
        }

        var left = activeChannel;
        activeChannel = null;
        NotifyChannelLeft(left);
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

    public override void MuteRemote(IUser user, bool mute)
    {
        if (user.IsSelf)
        {
            VoIPLogger.VoIP.Warning("Can not call mute remote on the local user");
            return;
        }

        user.MuteRemote(mute);
    }

    private void AddUser(LocalVoiceParticipant participant)
    {
        if (users.Exists(user => user.Id == participant.Id))
        {
            return;
        }

        var user = new VivoxUser(participant);
        user.OnTalking += NotifyTalking;
        user.OnMuteChanged += NotifyMute;
        if (user.IsSelf && VoIpSettings.JoinMuted)
        {
            user.MuteLocal(true);
        }

        users.Add(user);
        NotifyJoined(user);
    }
}

public sealed record VivoxChannel(string Name) : IChannel;

/// <summary>A participant of this machine's voice client.</summary>
public sealed class VivoxUser(LocalVoiceParticipant participant) : VoIpUser
{
    private readonly (string Name, string GameId) names = SplitDisplayName(participant.DisplayName);

    public override string Id => participant.Id;

    public override string GameId => names.GameId;

    public override string Name => names.Name;

    public override bool IsSelf => participant.IsSelf;

    public override bool IsMuted
    {
        get => participant.IsMuted;
        protected set => participant.IsMuted = value;
    }

    /// <summary>A display name is "name#game id"; the name may itself hold a "#", the game id may not.</summary>
    public static (string Name, string GameId) SplitDisplayName(string displayName) =>
        displayName.LastIndexOf('#') is var mark and >= 0 ? (displayName[..mark], displayName[(mark + 1)..]) : (displayName, "");

    public override void MuteLocal(bool mute)
    {
        IsMuted = mute;
        NotifyMute(mute, remote: false);
    }

    public override void MuteRemote(bool mute)
    {
        if (IsSelf)
        {
            VoIPLogger.VoIP.Warning("Can not call mute remote on the local user");
            return;
        }

        MuteLocal(mute);
        participant.IsCrossMuted = mute;
        NotifyMute(mute, remote: true);
    }
}
