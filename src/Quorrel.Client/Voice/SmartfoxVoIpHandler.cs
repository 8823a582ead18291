/*
 * Keeps the voice login and channel in step with the game server's login and room. Initialize
 * subscribes to the events and readies the voice service; OnLogin and OnRoomJoined then start
 * Login, Join or Leave as unawaited tasks. These first wait in WaitWhileBusy, then hold busy
 * raised while they work and lower it in a finally block. The two cancellation sources let a newer
 * event drop older work that still waits, while work already begun runs on. The methods named Step
 * make the voice calls and expect their caller to hold busy.
 */
using Korvane.SDK.Services.SmartFox;
using Quorrel.GameServer;

namespace Quorrel.Voice;

/// <summary>
/// Ties voice to the game server: logs in to voice after every game-server login and its recovery, and on every room or lobby
/// join joins the voice channel that the room names or leaves the current one. Logins, joins and leaves take turns.
/// </summary>
public sealed class SmartfoxVoIpHandler : IVoIpHandler
{
    private readonly OnDemandServiceBridge<IVoIpService> voice = new();
    private readonly OnDemandServiceBridge<IAppEventService> appEvents = new();
    private readonly OnDemandServiceBridge<ISmartFoxTransport> transport = new();
    private CancellationTokenSource? loginSource;
    /// <summary>
    /// Shared by waiting joins and leaves, so a later room with voice also drops a leave that has
    /// not begun.
    /// </summary>
    private CancellationTokenSource? joinSource;
    /// <summary>
    /// A counter and not a flag, because a join may begin while the login that admitted it is still
    /// finishing, which brings it to 2.
    /// </summary>
    private int busy;

    public bool IsBusy => busy > 0;

    private IVoIpService Voice => voice.Service;

    public void Initialize() => Start().Forget();

    private async FrameTask Start()
    {
        busy++;
        try
        {
            // The listeners are added before the first await, so a login or room join during
            // initialisation is not missed; it waits until busy drops.
            var events = appEvents.Service;
            events.OnApplicationExit.AddListenerOnce(OnExit);
            events.OnLogin.AddListener(OnLogin);
            events.OnLoginRecovered.AddListener(OnLogin);
            events.OnRoomJoin.AddListener(OnRoomJoined);
            events.OnLobbyJoin.AddListener(OnRoomJoined);
            if (!await Voice.Initialize())
            {
                VoIPLogger.VoIP.Error("Failed to initialize VoIp Service. No VoIp available for the session.");
            }
        }
        finally
        {
            busy--;
        }

        // A login that came before the listeners were added raised no event here, so it is made up
        // for now. If one is already waiting, OnLogin cancels it and puts this one in its place.
        if (transport.Service.IsLoggedIn)
        {
            OnLogin();
        }
    }

    private void OnLogin()
    {
        // A waiting join can go, since the login itself joins the room that was joined last.
        Cancel(ref joinSource);
        Cancel(ref loginSource);
        Login(joinAfterLogin: true).Forget();
    }

    private void OnRoomJoined(ServerRoom room)
    {
        // For a refused room the check has a side effect: it starts leaving the current channel.
        if (room is null || !PassesCheck(room))
        {
            return;
        }

        // Drops a join that still waits for an earlier room, so that the latest room wins.
        Cancel(ref joinSource);
        Join(room, ChannelOf(room)).Forget();
    }

    private void OnExit()
    {
        // The listeners come off before the shutdown, so that no later event starts voice work on
        // a stopped service.
        var events = appEvents.Service;
        events.OnLogin.RemoveListener(OnLogin);
        events.OnLoginRecovered.RemoveListener(OnLogin);
        events.OnRoomJoin.RemoveListener(OnRoomJoined);
        events.OnLobbyJoin.RemoveListener(OnRoomJoined);
        Voice.Shutdown();
    }

    private async FrameTask Login(bool joinAfterLogin)
    {
        if (!await WaitWhileBusy(Source(ref loginSource), loginRequired: false))
        {
            return;
        }

        busy++;
        try
        {
            // After a recovered game-server login the voice login may still stand; it is ended
            // first so that the new one starts afresh. A failed logout is logged and the login is
            // tried all the same.
            if (Voice.IsLoggedIn)
            {
                await LogoutStep();
            }

            await LoginStep(joinAfterLogin);
        }
        finally
        {
            busy--;
        }
    }

    private async FrameTask LogoutStep()
    {
        var state = await Voice.Logout();
        if (state != LoginState.LoggedOut)
        {
            VoIPLogger.VoIP.Error("Failed to logout ouf the VoIp system due to '{0}'", state);
        }
        else
        {
            VoIPLogger.VoIP.Info("Logged out of the VoIp system");
        }
    }

    private async FrameTask LoginStep(bool joinAfterLogin)
    {
        var state = await Voice.Login();
        if (state != LoginState.LoggedIn)
        {
            VoIPLogger.VoIP.Error("Failed to login to VoIp system due to '{0}'", state);
            return;
        }

        VoIPLogger.VoIP.Info("Logged in to VoIp system");
        // Without microphone permission the login stands but no channel is joined.
        if (!joinAfterLogin || !Voice.HasPermission)
        {
            return;
        }

        // The check must not start its own Leave here, as the branch below already leaves the
        // channel, both for a refused room and for no room.
        if (transport.Service.GetLastJoinedRoom() is { } room && PassesCheck(room, leaveOnFailure: false))
        {
            var channel = ChannelOf(room);
            if (Voice.ActiveChannel?.Name != channel)
            {
                VoIPLogger.VoIP.Info("Trying to join the channel after we logged in");
                // A join still waiting for this login would otherwise enter the channel a second
                // time.
                Cancel(ref joinSource);
                await JoinStep(room, channel);
            }
            else
            {
                VoIPLogger.VoIP.Info("Already in the correct active channel ");
            }
        }
        else if (Voice.HasJoinedChannel)
        {
            VoIPLogger.VoIP.Info("We are in a channel we shold not be in");
            await LeaveStep();
        }
    }

    private async FrameTask Join(ServerRoom room, string channel)
    {
        if (!await WaitWhileBusy(Source(ref joinSource), loginRequired: true))
        {
            return;
        }

        // The wait also ends when nothing is busy, for instance after a failed login, so login and
        // permission are tested again here.
        if (!Voice.IsLoggedIn)
        {
            VoIPLogger.VoIP.Error("Join VoIp channel '{0}' for room '{1}' aborted due to not logged in.", channel, room);
            return;
        }

        if (!Voice.HasPermission)
        {
            VoIPLogger.VoIP.Error("Join VoIp channel '{0}' for room '{1}' aborted due to no microphone permission.", channel, room);
            return;
        }

        busy++;
        try
        {
            // Even the same channel is left and joined again, so that a new room starts from a fresh connection.
            if (Voice.HasJoinedChannel)
            {
                await LeaveStep();
            }

            await JoinStep(room, channel);
        }
        finally
        {
            busy--;
        }
    }

    private async FrameTask JoinStep(ServerRoom room, string channel)
    {
        var result = await Voice.JoinChannel(channel);
        if (result == JoinChannelResult.Success)
        {
            VoIPLogger.VoIP.Info("Joined VoIp channel '{0}' for room '{1}'", channel, room.Name);
        }
        else
        {
            VoIPLogger.VoIP.Error("Failed to join VoIp channel '{0}' for room '{1}' due to '{2}'", channel, room, result);
        }
    }

    private async FrameTask Leave()
    {
        // Whether a channel is joined is asked after the wait, because the work waited for may
        // have joined or left one.
        if (!await WaitWhileBusy(Source(ref joinSource), loginRequired: false) || !Voice.HasJoinedChannel)
        {
            return;
        }

        busy++;
        try
        {
            await LeaveStep();
        }
        finally
        {
            busy--;
        }
    }

    private async FrameTask LeaveStep()
    {
        var result = await Voice.LeaveChannel();
        if (result == LeaveChannelResult.Success)
        {
            VoIPLogger.VoIP.Info("VoIp channel left");
        }
        else
        {
            VoIPLogger.VoIP.Error("Failed to leave VoIp channel due to '{0}'", result);
        }
    }

    /// <summary>Whether the room has a voice channel; when not, says why and, unless told otherwise, leaves the current one.</summary>
    private bool PassesCheck(ServerRoom room, bool leaveOnFailure = true)
    {
        // A null reason means that the room passes.
        if (RefusalOf(room) is not { } reason)
        {
            return true;
        }

        // The cases must match the texts that RefusalOf returns; one that differs falls through to
        // the last message.
        VoIPLogger.VoIP.Warning(reason switch
        {
            "rookie" => "Will not join channel for room '{0}' due to rookie",
            "invalid room uuid" => "Will not join channel for room '{0}' due to invalid room uuid",
            _ => "Will not join channel for room '{0}' due to room not configured for VoIp",
        }, room.Name);
        if (leaveOnFailure)
        {
            Leave().Forget();
        }

        return false;
    }

    /// <summary>Why the room has no voice channel, or null when it has one.</summary>
    internal static string? RefusalOf(ServerRoom room) =>
        IsRookie(room) ? "rookie"
        : ChannelOf(room).Length == 0 ? "invalid room uuid"
        : !HasVoice(room) ? "room not configured for VoIp"
        : null;

    /// <summary>
    /// A missing or null variable counts as not a rookie.
    /// </summary>
    private static bool IsRookie(ServerRoom room) => room.GetVariable(RoomVariableNames.Rookie) is { IsNull: false } rookie && rookie.GetBoolValue();

    /// <summary>
    /// The room's uuid serves as channel name, so players in the same room meet in the same
    /// channel. A missing or blank one gives "", which RefusalOf reports as invalid.
    /// </summary>
    internal static string ChannelOf(ServerRoom room) =>
        room.GetVariable(RoomVariableNames.Uuid)?.GetStringValue() is { } uuid && !string.IsNullOrWhiteSpace(uuid) ? uuid : "";

    // The room's own flag, when it has one, decides even when it is false; otherwise the room description's does.
    private static bool HasVoice(ServerRoom room) => room.GetVariable(RoomVariableNames.VoiceIP) is { IsNull: false } flag
        ? flag.GetBoolValue()
        : room.GetVariable(RoomVariableNames.Info)?.GetObjectValue() is { } description && description.ContainsKey(RoomVariableNames.InfoKeys.Voice) && description.GetBool(RoomVariableNames.InfoKeys.Voice);

    /// <summary>
    /// Returns true once the caller may go on and false when it was cancelled. With loginRequired,
    /// being logged in is enough even while busy is raised, and a new game-server login cancels the
    /// wait too. The turn is not reserved: the caller must raise busy itself, with no await in
    /// between.
    /// </summary>
    private async FrameTask<bool> WaitWhileBusy(CancellationTokenSource source, bool loginRequired)
    {
        // The linked source reacts to either cancellation; linking is pointless when both are the
        // same source.
        using var linked = loginRequired && source != loginSource
            ? CancellationTokenSource.CreateLinkedTokenSource(source.Token, Source(ref loginSource).Token)
            : null;
        var token = (linked ?? source).Token;
        if (token.IsCancellationRequested)
        {
            return false;
        }

        try
        {
            await FrameTask.WaitWhile(() => IsBusy && !(loginRequired && Voice.IsLoggedIn), token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private static CancellationTokenSource Source(ref CancellationTokenSource? source) => source ??= new CancellationTokenSource();

    /// <summary>
    /// Clearing the field makes the next call of Source create a fresh one; a cancelled source
    /// cannot be used again.
    /// </summary>
    private static void Cancel(ref CancellationTokenSource? source)
    {
        if (source is { IsCancellationRequested: false })
        {
            source.Cancel();
            source.Dispose();
            source = null;
        }
    }
}
