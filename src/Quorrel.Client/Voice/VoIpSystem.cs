/*
 * Sets out the contract shared by the game's voice service and the providers behind it, with base
 * classes that carry the event plumbing. A provider derives from VoIpProvider, receives its
 * service through Initialize, implements login, channels and muting, and reports what happens
 * through the protected Notify methods. Joins and leaves go on to the VoIpUser's own events as
 * well, whereas talking and mutes need a separate call on the user. The base Shutdown and Dispose
 * drop the provider's listeners, so a subscriber has to attach again after either.
 */
namespace Quorrel.Voice;

/// <summary>
/// The numbers do not follow the course of a login: LoggingIn (2) lies above LoggedIn (1). Compare
/// by equality, not by range.
/// </summary>
public enum LoginState
{
    LoggedOut = 0,
    LoggedIn = 1,
    LoggingIn = 2,
    LoggingOut = 3,
    Failed = 4,
}

/// <summary>Every failure carries the bit 1024.</summary>
public enum JoinChannelResult
{
    None = 0,
    Success = 1,
    /// <summary>
    /// 3 is Success (1) plus the bit 2, so a test of the bit 1 takes it for a success, while an
    /// equality test with Success misses it.
    /// </summary>
    AlreadyJoined = 3,
    Failed = 1024,
    /// <summary>
    /// 3072 is 1024 + 2048, so a test of the Failed bit catches it and the added bit tells the
    /// reason. The next two follow the same pattern, with 4096 and 8192.
    /// </summary>
    NotLoggedIn = 3072,
    NotJoined = 5120,
    NoMicPermission = 9216,
}

public enum LeaveChannelResult
{
    None = 0,
    Success = 1,
    /// <summary>
    /// Without the bit 1024, leaving when in no channel does not test as a failure, unlike
    /// JoinChannelResult.NotJoined (5120).
    /// </summary>
    NotJoined = 3,
    Failed = 1024,
}

public delegate void UserEventDelegate(IUser user);

public delegate void UserTalkingEventDelegate(IUser user, bool talking);

public delegate void UserMuteEventDelegate(IUser user, bool mute, bool remote);

public delegate void ChannelEventDelegate(IChannel channel);

public interface IChannel
{
    string Name { get; }
}

/// <summary>What the voice service and its provider both offer.</summary>
public interface IVoIpSystem
{
    event UserEventDelegate? OnUserJoinedSession;

    event UserEventDelegate? OnUserLeftSession;

    IChannel? ActiveChannel { get; }

    IEnumerable<IUser> Users { get; }

    LoginState LoginState { get; }

    void Shutdown();

    FrameTask<LoginState> Login();

    FrameTask<LoginState> Logout();

    FrameTask<JoinChannelResult> JoinChannel(string channelName);

    FrameTask<LeaveChannelResult> LeaveChannel();

    void MuteSelf(bool mute);

    void MuteLocal(IUser user, bool mute);

    void MuteRemote(IUser user, bool mute);
}

/// <summary>A participant of the joined voice channel.</summary>
public interface IUser
{
    event UserTalkingEventDelegate? OnTalking;

    /// <summary>Remote is false for a change made on this device, true once a mute that reaches the other side is confirmed.</summary>
    event UserMuteEventDelegate? OnMuteChanged;

    string Id { get; }

    /// <summary>The game account id, in decimal.</summary>
    string GameId { get; }

    string Name { get; }

    bool IsSelf { get; }

    bool IsMuted { get; }

    void MuteLocal(bool mute);

    void MuteRemote(bool mute);
}

public abstract class VoIpUser : IUser, IDisposable
{
    private UserTalkingEventDelegate? onTalking;
    private UserMuteEventDelegate? onMuteChanged;

    public event UserTalkingEventDelegate? OnTalking
    {
        add => onTalking += value;
        remove => onTalking -= value;
    }

    public event UserMuteEventDelegate? OnMuteChanged
    {
        add => onMuteChanged += value;
        remove => onMuteChanged -= value;
    }

    /// <summary>Raised when the user enters the channel; offered for providers, nothing in the game listens yet.</summary>
    public event UserEventDelegate? OnJoinedSession;

    public event UserEventDelegate? OnLeftSession;

    public abstract string Id { get; }

    public abstract string GameId { get; }

    public abstract string Name { get; }

    public abstract bool IsSelf { get; }

    public abstract bool IsMuted { get; protected set; }

    /// <summary>The joined and left lists stay: only the talking and mute listeners go.</summary>
    public virtual void Dispose()
    {
        onTalking = null;
        onMuteChanged = null;
        GC.SuppressFinalize(this);
    }

    public abstract void MuteLocal(bool mute);

    public abstract void MuteRemote(bool mute);

    /// <summary>
    /// Public because VoIpProvider, which is no subclass of the user, calls it and NotifyLeft.
    /// </summary>
    public void NotifyJoined() => OnJoinedSession?.Invoke(this);

    public void NotifyLeft() => OnLeftSession?.Invoke(this);

    public void NotifyTalking(bool talking) => onTalking?.Invoke(this, talking);

    /// <summary>
    /// Raises the event and no more: IsMuted is not touched here, so a subclass has to set it first
    /// if listeners are to read the new state.
    /// </summary>
    public void NotifyMute(bool mute, bool remote) => onMuteChanged?.Invoke(this, mute, remote);
}

public interface IVoIpProvider : IVoIpSystem, IService
{
    FrameTask<bool> Initialize(IVoIpService service);
}

/// <summary>Gives every provider the same listener lists, so participants, talking and mutes are reported alike.</summary>
public abstract class VoIpProvider : IVoIpProvider, IDisposable
{
    private UserEventDelegate? onUserJoinedSession;
    private UserEventDelegate? onUserLeftSession;

    public event UserEventDelegate? OnUserJoinedSession
    {
        add => onUserJoinedSession += value;
        remove => onUserJoinedSession -= value;
    }

    public event UserEventDelegate? OnUserLeftSession
    {
        add => onUserLeftSession += value;
        remove => onUserLeftSession -= value;
    }

    public event UserTalkingEventDelegate? OnUserTalking;

    public event UserMuteEventDelegate? OnUserMuteChanged;

    public event ChannelEventDelegate? OnChannelJoined;

    public event ChannelEventDelegate? OnChannelLeft;

    public abstract IChannel? ActiveChannel { get; }

    public abstract IEnumerable<IUser> Users { get; }

    public abstract LoginState LoginState { get; protected set; }

    /// <summary>
    /// Null until the base Initialize has run. The setter is private, so a provider that overrides
    /// Initialize must call the base to have its service.
    /// </summary>
    protected IVoIpService? Service { get; private set; }

    public virtual void Dispose()
    {
        ClearListeners();
        GC.SuppressFinalize(this);
    }

    public virtual FrameTask<bool> Initialize(IVoIpService service)
    {
        Service = service;
        return FrameTask.FromResult(true);
    }

    /// <summary>
    /// An override that still has departures to report must raise them before it calls the base,
    /// since afterwards the lists are empty. Service stays set.
    /// </summary>
    public virtual void Shutdown() => ClearListeners();

    public abstract FrameTask<LoginState> Login();

    public abstract FrameTask<LoginState> Logout();

    public abstract FrameTask<JoinChannelResult> JoinChannel(string channelName);

    public abstract FrameTask<LeaveChannelResult> LeaveChannel();

    public abstract void MuteSelf(bool mute);

    public abstract void MuteLocal(IUser user, bool mute);

    public abstract void MuteRemote(IUser user, bool mute);

    /// <summary>
    /// The provider's listeners run before the user's, so a handler of OnUserJoinedSession can
    /// subscribe to the new user's OnJoinedSession and still receive this very join.
    /// </summary>
    protected void NotifyJoined(VoIpUser user)
    {
        onUserJoinedSession?.Invoke(user);
        user.NotifyJoined();
    }

    /// <summary>
    /// The user's own leave event still fires for a disposed user, because VoIpUser.Dispose keeps
    /// that list; his talking and mute listeners would be gone by then.
    /// </summary>
    protected void NotifyLeft(VoIpUser user)
    {
        onUserLeftSession?.Invoke(user);
        user.NotifyLeft();
    }

    /// <summary>
    /// Reaches the provider's listeners alone. Those on the user's OnTalking hear of it through
    /// VoIpUser.NotifyTalking, which the provider calls itself; NotifyMute below is split the same
    /// way.
    /// </summary>
    protected void NotifyTalking(IUser user, bool talking) => OnUserTalking?.Invoke(user, talking);

    protected void NotifyMute(IUser user, bool mute, bool remote) => OnUserMuteChanged?.Invoke(user, mute, remote);

    protected void NotifyChannelJoined(IChannel channel) => OnChannelJoined?.Invoke(channel);

    protected void NotifyChannelLeft(IChannel channel) => OnChannelLeft?.Invoke(channel);

    /// <summary>
    /// Running it twice does no harm, so Shutdown followed by Dispose is fine. It has to live in
    /// this class, because a subclass cannot assign null to an event declared here.
    /// </summary>
    private void ClearListeners()
    {
        onUserJoinedSession = null;
        onUserLeftSession = null;
        OnUserTalking = null;
        OnUserMuteChanged = null;
        OnChannelJoined = null;
        OnChannelLeft = null;
    }
}

/// <summary>Ties voice to the game's rooms.</summary>
public interface IVoIpHandler : IService
{
    void Initialize();
}
