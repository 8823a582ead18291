/*
 * Stands between the game and a voice provider, which holds the login state, the active channel
 * and the users. Initialize must come first, since it obtains the provider that the other members
 * read. Login and Logout wait on the provider's state and share one cancellation source, which
 * CancelPending ends. JoinChannel and LeaveChannel instead wait for a counter, busyMutex, that
 * they and RequestPermission raise while they work. Failures thrown by the provider in these four
 * operations are logged and come back as results.
 */
namespace Quorrel.Voice;

/// <summary>
/// Drives the voice provider: arbitrates login and logout against the provider's state, lets one channel join or leave run at a
/// time (a pending microphone request holds them back too), and asks for the microphone, remembering a refusal for good.
/// </summary>
public sealed class VoIpService : IVoIpService
{
    public const string MicrophonePermission = "android.permission.RECORD_AUDIO";

    /// <summary>
    /// Holds 1, also the default when unset, while the player may be asked for the microphone.
    /// RequestPermission writes 0, and nothing in this class sets it back.
    /// </summary>
    public const string CanRequestPermissionKey = "nimbrel.voip.settings.canrequestpermission";

    private readonly IRuntimePermissions permissions;
    private readonly Func<IVoIpProvider>? providerSource;
    private IVoIpProvider? provider;
    /// <summary>
    /// Counts the joins, leaves and microphone requests under way. It is a count and not a flag
    /// because requests raise it without waiting: two at once make it 2, and joins and leaves go on
    /// only when both have ended.
    /// </summary>
    private int busyMutex;
    /// <summary>
    /// Made on first use and shared by the logins and logouts that follow, until CancelPending
    /// cancels and drops it.
    /// </summary>
    private CancellationTokenSource? _cancellationTokenSource;

    public VoIpService()
        : this(new PlatformPermissions())
    {
    }

    /// <param name="providerSource">A provider to use instead of the one the container binds.</param>
    internal VoIpService(IRuntimePermissions permissions, Func<IVoIpProvider>? providerSource = null)
    {
        this.permissions = permissions;
        this.providerSource = providerSource;
    }

    /// <summary>
    /// Handlers go straight to the provider, so subscribing before Initialize throws.
    /// </summary>
    public event UserEventDelegate? OnUserJoinedSession
    {
        add => Provider.OnUserJoinedSession += value;
        remove => Provider.OnUserJoinedSession -= value;
    }

    public event UserEventDelegate? OnUserLeftSession
    {
        add => Provider.OnUserLeftSession += value;
        remove => Provider.OnUserLeftSession -= value;
    }

    public bool IsInitialized { get; private set; }

    public bool HasPermission => permissions.IsGranted(MicrophonePermission);

    public bool HasJoinedChannel => ActiveChannel is not null;

    public bool IsLoggedIn => LoginState == LoginState.LoggedIn;

    public IChannel? ActiveChannel => Provider.ActiveChannel;

    public IEnumerable<IUser> Users => Provider.Users;

    public LoginState LoginState => Provider.LoginState;

    private static bool CanAskForPermission => PreferenceStore.GetInt(CanRequestPermissionKey, 1) == 1;

    private static ICategory Log => VoIPLogger.VoIP;

    // Before the first initialisation there is no provider to read; the game initialises long before anyone asks.
    private IVoIpProvider Provider => provider ?? throw new InvalidOperationException("The voice service has not been initialized.");

    public FrameTask<bool> Initialize()
    {
        if (IsInitialized)
        {
            return FrameTask.FromResult(true);
        }

        if (providerSource is null)
        {
            ActiveContainer.Inject(new BucketBuilder().Add<IVoIPCredentialsRequest, VoIPCredentialsRequest>(unique: false)
                .Add<IVoIpProvider, VivoxProvider>(unique: false).Create());
        }

        // The field is set before the provider starts, so members that read it do not throw while
        // the start is awaited.
        provider = providerSource?.Invoke() ?? ActiveContainer.Get<IVoIpProvider>();
        return Run(provider);

        async FrameTask<bool> Run(IVoIpProvider started)
        {
            // A false answer leaves IsInitialized false, so a later Initialize tries again and
            // joins and leaves keep waiting.
            IsInitialized = await started.Initialize(this);
            return IsInitialized;
        }
    }

    /// <summary>
    /// Lowers the flag but keeps the provider, so its state can still be read and handlers can
    /// still be removed afterwards.
    /// </summary>
    public void Shutdown()
    {
        if (IsInitialized)
        {
            Provider.Shutdown();
            IsInitialized = false;
        }
    }

    public async FrameTask<LoginState> Login()
    {
        var token = CancellationToken();
        // CancelPending drops its source right after cancelling, so a cancelled token turns up
        // here only for a call made from within that cancelling.
        if (token.IsCancellationRequested)
        {
            return LoginState.Failed;
        }

        switch (CheckedState())
        {
            case LoginState.LoggingIn:
                return await WaitFor(LoginState.LoggedIn, token) ? LoginState : LoginState.Failed;
            // The guard itself does the waiting. Once the logout is through it is false, and the
            // next case does not match either, because the switch still tests the LoggingOut it
            // read at the start; control then falls through to a fresh login.
            case LoginState.LoggingOut when !await WaitFor(LoginState.LoggedOut, token):
                return LoginState.Failed;
            case LoginState.LoggedIn or LoginState.Failed:
                return LoginState;
        }

        try
        {
            await Provider.Login();
        }
        catch (Exception failure)
        {
            Log.Fatal(failure, "Failed to login to VoIp provider");
            // Other callers may be waiting for the LoggedIn that this attempt failed to bring;
            // cancelling lets them return Failed.
            CancelPending();
        }

        return LoginState;
    }

    /// <summary>
    /// Mirrors Login: a login under way is awaited before logging out, a logout under way is
    /// joined, and LoggedOut or Failed is returned as it stands.
    /// </summary>
    public async FrameTask<LoginState> Logout()
    {
        var token = CancellationToken();
        if (token.IsCancellationRequested)
        {
            return LoginState.Failed;
        }

        switch (CheckedState())
        {
            case LoginState.LoggingIn when !await WaitFor(LoginState.LoggedIn, token):
                return LoginState.Failed;
            case LoginState.LoggingOut:
                return await WaitFor(LoginState.LoggedOut, token) ? LoginState : LoginState.Failed;
            case LoginState.LoggedOut or LoginState.Failed:
                return LoginState;
        }

        try
        {
            await Provider.Logout();
        }
        catch (Exception failure)
        {
            Log.Fatal(failure, "Failed to logout from VoIp provider");
            CancelPending();
        }

        return LoginState;
    }

    public async FrameTask<JoinChannelResult> JoinChannel(string channelName)
    {
        await WaitUntilFree();
        // Tested after the wait, as the state may have changed meanwhile. The order decides the
        // answer: a player neither logged in nor granted the microphone gets NotLoggedIn.
        if (LoginState != LoginState.LoggedIn)
        {
            return JoinChannelResult.NotLoggedIn;
        }

        if (!HasPermission)
        {
            return JoinChannelResult.NoMicPermission;
        }

        if (ActiveChannel is not null)
        {
            return JoinChannelResult.AlreadyJoined;
        }

        // Nothing may be awaited between the end of the wait and this line, or a second waiter
        // could find the counter still at 0.
        busyMutex++;
        try
        {
            return await Provider.JoinChannel(channelName);
        }
        catch (Exception failure)
        {
            Log.Fatal(failure, "Failed to join channel '" + channelName + "', no VoIp enabled in session");
            return JoinChannelResult.Failed;
        }
        finally
        {
            busyMutex--;
        }
    }

    public async FrameTask<LeaveChannelResult> LeaveChannel()
    {
        await WaitUntilFree();
        if (ActiveChannel is null)
        {
            return LeaveChannelResult.NotJoined;
        }

        busyMutex++;
        try
        {
            return await Provider.LeaveChannel();
        }
        catch (Exception failure)
        {
            Log.Fatal(failure, "Failed to leave channel");
            return LeaveChannelResult.Failed;
        }
        finally
        {
            // Lowered on failure too; a count left above 0 would hold back later joins and leaves
            // for good.
            busyMutex--;
        }
    }

    public async FrameTask<bool> RequestPermission()
    {
        if (HasPermission)
        {
            return LogPermissionResult(true);
        }

        if (!CanAskForPermission)
        {
            Log.Warning("Can not request permission because user does not want to be asked again");
            return LogPermissionResult(false);
        }

        // Null until one of the callbacks has answered, which is what the wait below looks for.
        bool? decision = null;
        busyMutex++;
        try
        {
            permissions.Request(
                MicrophonePermission,
                _ => decision = true,
                _ => decision = false,
                _ =>
                {
                    // This third answer is a refusal that also stops further asking: later calls
                    // end at the CanAskForPermission check.
                    PreferenceStore.SetInt(CanRequestPermissionKey, 0);
                    decision = false;
                });
            await FrameTask.WaitUntil(() => decision.HasValue);
            return LogPermissionResult(decision ?? false);
        }
        finally
        {
            busyMutex--;
        }
    }

    public void WithPermission(Action? granted, Action? rejected) => WithPermissionAsync(granted, rejected).Forget();

    public async FrameTask WithPermissionAsync(Action? granted, Action? rejected)
    {
        if (await RequestPermission())
        {
            granted?.Invoke();
        }
        else
        {
            rejected?.Invoke();
        }
    }

    /// <summary>
    /// Before initialisation and after shutdown, mute calls are dropped, neither kept for later nor
    /// thrown on.
    /// </summary>
    public void MuteSelf(bool mute)
    {
        if (IsInitialized)
        {
            Provider.MuteSelf(mute);
        }
    }

    public void MuteLocal(IUser user, bool mute)
    {
        if (IsInitialized)
        {
            Provider.MuteLocal(user, mute);
        }
    }

    public void MuteRemote(IUser user, bool mute)
    {
        if (IsInitialized)
        {
            Provider.MuteRemote(user, mute);
        }
    }

    public void MuteAllLocal(bool mute)
    {
        if (IsInitialized)
        {
            // Loops over a copy, so a change to the provider's users during the muting cannot
            // upset the enumeration.
            foreach (var user in Users.ToList())
            {
                MuteLocal(user, mute);
            }
        }
    }

    public void MuteAllRemote(bool mute)
    {
        if (IsInitialized)
        {
            foreach (var user in Users.ToList())
            {
                MuteRemote(user, mute);
            }
        }
    }

    /// <summary>Ends every login or logout that waits on a state change; the next one starts afresh.</summary>
    public void CancelPending()
    {
        var source = _cancellationTokenSource ??= new CancellationTokenSource();
        // False only while a cancel is already running, which keeps a nested call from cancelling
        // and disposing the source again.
        if (!source.IsCancellationRequested)
        {
            source.Cancel();
            source.Dispose();
            _cancellationTokenSource = null;
        }
    }

    private static bool LogPermissionResult(bool granted)
    {
        Log.Info("Microphone permission has been granted: {0}", granted);
        return granted;
    }

    private CancellationToken CancellationToken() => (_cancellationTokenSource ??= new CancellationTokenSource()).Token;

    /// <summary>
    /// Relies on LoggedOut being the lowest and Failed the highest LoginState; a value outside that
    /// range throws instead of slipping past the switches.
    /// </summary>
    private LoginState CheckedState()
    {
        var state = Provider.LoginState;
        return state is >= LoginState.LoggedOut and <= LoginState.Failed
            ? state
            : throw new ArgumentOutOfRangeException(nameof(LoginState), state, "Invalid LoginState");
    }

    /// <summary>
    /// Gives true once the provider shows exactly this state, and false when the token is cancelled
    /// first.
    /// </summary>
    private async FrameTask<bool> WaitFor(LoginState state, CancellationToken token)
    {
        try
        {
            await FrameTask.WaitUntil(() => Provider.LoginState == state, token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    // Several waiting joins and leaves are tested one after another in the same frame, so the first to find the counter
    // free raises it before the next is tested.
    private FrameTask WaitUntilFree() => FrameTask.WaitUntil(() => IsInitialized && busyMutex < 1);
}
