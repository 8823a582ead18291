using KorvaneLib.Core.ScenesLogic;
using Quorrel.AdsAnalytics;
using Quorrel.GameServer;

namespace Quorrel.Util;

public sealed class AppEventService : IAppEventService
{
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

    public void NotifyOnPause(bool paused)
    {
        OnPause.InvokeSafe(paused);
        AppAnalyticsHelper.LogOnPause(paused);
    }

    public void NotifyOnStartup() => AppAnalyticsHelper.LogOnStartupScene();

    public void NotifyOnEntry() => AppAnalyticsHelper.LogOnEntryScene();

    public void NotifyOnLoginScene() => AppAnalyticsHelper.LogOnLoginScene();

    public void NotifyOnLobby() => AppAnalyticsHelper.LogOnLobbyScene();

    public void NotifyOnGame() => AppAnalyticsHelper.LogOnGameScene();

    public void NotifyOnTravelStarted(string previous, string next) => AppAnalyticsHelper.LogOnTravelStartedEvent(previous, next);

    public void NotifyOnTravelCompleted(string previous, string next)
    {
        OnTravelCompleted.InvokeSafe(previous, next);
        AppAnalyticsHelper.LogOnTravelCompletedEvent(previous, next);
    }

    public void NotifyOnTravelToTransition() => OnTravelToTransition.InvokeSafe();

    public void NotifyOnLogin()
    {
        OnLogin.InvokeSafe();
        AppAnalyticsHelper.LogOnLogin();
    }

    public void NotifyOnLoginRecovered() => OnLoginRecovered.InvokeSafe();

    public void NotifyOnLogout() => AppAnalyticsHelper.LogOnLogout();

    public void NotifyApplicationExit()
    {
        OnApplicationExit.InvokeSafe();
        AppAnalyticsHelper.LogOnApplicationExit();
    }

    public void NotifyRoomJoin(ServerRoom room)
    {
        OnRoomJoin.InvokeSafe(room);
        AppAnalyticsHelper.LogRoomJoinEvent(room.Name);
    }

    public void NotifyLobbyJoin(ServerRoom room)
    {
        OnLobbyJoin.InvokeSafe(room);
        AppAnalyticsHelper.LogLobbyJoinEvent(room.Name);
    }

    public void NotifyBackButtonPressed(IScene scene) => OnBackButtonPressed.InvokeSafe(scene);

    public void NotifyApplicationExitRequest() => OnApplicationExitRequest.InvokeSafe();
}
