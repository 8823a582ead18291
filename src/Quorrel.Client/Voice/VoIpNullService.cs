namespace Quorrel.Voice;

/// <summary>Voice chat when the game has it off: joins nothing, asks nothing, and answers every operation with a failure or nothing.</summary>
public sealed class VoIpNullService : IVoIpService
{
    // Kept so that subscribing and unsubscribing behave as with the real service, but never raised.
    private UserEventDelegate? joinedListeners;
    private UserEventDelegate? leftListeners;

    public event UserEventDelegate? OnUserJoinedSession
    {
        add => joinedListeners += value;
        remove => joinedListeners -= value;
    }

    public event UserEventDelegate? OnUserLeftSession
    {
        add => leftListeners += value;
        remove => leftListeners -= value;
    }

    public bool HasPermission => false;

    public bool HasJoinedChannel => false;

    public bool IsLoggedIn => false;

    public IChannel? ActiveChannel => null;

    public IEnumerable<IUser> Users => [];

    public LoginState LoginState => LoginState.LoggedOut;

    public FrameTask<bool> Initialize() => FrameTask.FromResult(true);

    public FrameTask<LoginState> Login() => FrameTask.FromResult(LoginState.Failed);

    public FrameTask<LoginState> Logout() => FrameTask.FromResult(LoginState.Failed);

    public FrameTask<JoinChannelResult> JoinChannel(string channelName) => FrameTask.FromResult(JoinChannelResult.Failed);

    public FrameTask<LeaveChannelResult> LeaveChannel() => FrameTask.FromResult(LeaveChannelResult.Failed);

    public FrameTask<bool> RequestPermission() => FrameTask.FromResult(false);

    public void WithPermission(Action? granted, Action? rejected) => rejected?.Invoke();

    public void Shutdown()
    {
    }

    public void MuteSelf(bool mute)
    {
    }

    public void MuteLocal(IUser user, bool mute)
    {
    }

    public void MuteRemote(IUser user, bool mute)
    {
    }

    public void MuteAllLocal(bool mute)
    {
    }

    public void MuteAllRemote(bool mute)
    {
    }
}

/// <summary>The match hook when voice is off.</summary>
public sealed class VoIpNullHandler : IVoIpHandler
{
    public void Initialize()
    {
    }
}
