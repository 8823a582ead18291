/*
 * Turns Notify calls into events for features and reports for analytics. Where a moment has both,
 * the listeners are invoked first and the report follows. Some moments have only a report, such as
 * startup, scene entry, travel start and logout; others have only an event, such as the
 * transition, login recovery, the back button and the exit request. The reports go through one
 * static bridge, whose service type names a null implementation that ignores them.
 */
using KorvaneLib.Core.ScenesLogic;
using Quorrel.GameServer;

namespace Quorrel.Util;

/// <summary>The app's life as events for the features, each reported on to whoever binds the report (the analytics).</summary>
public sealed class AppEventService : IAppEventService
{
    private static readonly OnDemandServiceBridge<IAppEventReport> Report = new();

    public Event<bool> OnPause { get; } = new();

    public Event<string, string> OnTravelCompleted { get; } = new();

    public Event OnTravelToTransition { get; } = new();

    public Event OnLogin { get; } = new();

    public Event OnLoginRecovered { get; } = new();

    public Event OnApplicationExit { get; } = new();

    public Event<ServerRoom> OnRoomJoin { get; } = new();

    public Event<ServerRoom> OnLobbyJoin { get; } = new();

    public Event<IScene> OnBackButtonPressed { get; } = new();

    public Event OnApplicationExitRequest { get; } = new();

    /// <summary>
    /// One event carries both directions: true is reported as Pause, false as Resume.
    /// </summary>
    public void NotifyOnPause(bool paused)
    {
        OnPause.InvokeSafe(paused);
        Report.Service.Report(paused ? AppMoment.Pause : AppMoment.Resume);
    }

    public void NotifyOnStartup() => Report.Service.Report(AppMoment.Startup);

    public void NotifyOnEntry() => Report.Service.Report(AppMoment.EntryScene);

    public void NotifyOnLoginScene() => Report.Service.Report(AppMoment.LoginScene);

    public void NotifyOnLobby() => Report.Service.Report(AppMoment.LobbyScene);

    public void NotifyOnGame() => Report.Service.Report(AppMoment.GameScene);

    public void NotifyOnTravelStarted(string previous, string next) => Report.Service.Report(AppMoment.TravelStarted, previous, next);

    public void NotifyOnTravelCompleted(string previous, string next)
    {
        OnTravelCompleted.InvokeSafe(previous, next);
        Report.Service.Report(AppMoment.TravelCompleted, previous, next);
    }

    public void NotifyOnTravelToTransition() => OnTravelToTransition.InvokeSafe();

    public void NotifyOnLogin()
    {
        OnLogin.InvokeSafe();
        Report.Service.Report(AppMoment.Login);
    }

    public void NotifyOnLoginRecovered() => OnLoginRecovered.InvokeSafe();

    public void NotifyOnLogout() => Report.Service.Report(AppMoment.Logout);

    /// <summary>
    /// AppActor calls this when the engine quits; NotifyApplicationExitRequest raises a separate
    /// event and does not lead here by itself.
    /// </summary>
    public void NotifyApplicationExit()
    {
        OnApplicationExit.InvokeSafe();
        Report.Service.Report(AppMoment.ApplicationExit);
    }

    /// <summary>
    /// Listeners get the whole room, the report only its name. The room must not be null, since
    /// Name is read after the listeners have run.
    /// </summary>
    public void NotifyRoomJoin(ServerRoom room)
    {
        OnRoomJoin.InvokeSafe(room);
        Report.Service.Report(AppMoment.RoomJoin, room.Name);
    }

    public void NotifyLobbyJoin(ServerRoom room)
    {
        OnLobbyJoin.InvokeSafe(room);
        Report.Service.Report(AppMoment.LobbyJoin, room.Name);
    }

    public void NotifyBackButtonPressed(IScene scene) => OnBackButtonPressed.InvokeSafe(scene);

    public void NotifyApplicationExitRequest() => OnApplicationExitRequest.InvokeSafe();
}
