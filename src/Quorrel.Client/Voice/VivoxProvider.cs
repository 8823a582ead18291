using System.Globalization;
using System.Text;
using Quorrel.Net;
using Quorrel.Platform.Voice;

namespace Quorrel.Voice;

/// <summary>The voice provider over this machine's voice client.</summary>
// TODO(voice): the login and join credentials that the backend issues, and the cross-mute between accounts that a remote mute
// sets on the voice server; the local client needs neither.
public sealed class VivoxProvider : VoIpProvider
{
    private const int MaxChannelNameLength = 200;
    private const string AllowedPunctuation = "!()+-.=_~%";

    private readonly LocalVoiceClient client = new();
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
        var account = ActiveContainer.Get<IConnectionDataProvider>().GetCachedIdUser().ToString(CultureInfo.InvariantCulture);
        LoginState = LoginState.LoggingIn;
        try
        {
            await client.Login(account, account);
            LoginState = LoginState.LoggedIn;
        }
        catch (Exception failure)
        {
            VoIPLogger.VoIP.Error("Failed to login to voice with error: {0}", failure.Message);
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
        if (activeChannel is not null)
        {
            return JoinChannelResult.AlreadyJoined;
        }

        var channel = await client.Join(SanitizeChannelName(channelName));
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
    public override string Id => participant.Id;

    public override string GameId => participant.AccountName;

    public override string Name => participant.DisplayName;

    public override bool IsSelf => participant.IsSelf;

    public override bool IsMuted
    {
        get => participant.IsMuted;
        protected set => participant.IsMuted = value;
    }

    public override void MuteLocal(bool mute)
    {
        IsMuted = mute;
        NotifyMute(mute, remote: false);
    }

    public override void MuteRemote(bool mute)
    {
        if (IsSelf)
        {
            return;
        }

        MuteLocal(mute);
        participant.IsCrossMuted = mute;
        NotifyMute(mute, remote: true);
    }
}
