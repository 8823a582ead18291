using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.AdsAnalytics;

/// <summary>The app analytics for code that does not hold the service: the app events and the start-up's timed steps.</summary>
public static class AppAnalyticsHelper
{
    private static readonly OnDemandServiceBridge<IAppAnalyticsService> Service = new();

    private static bool listening;

    /// <summary>
    /// Reports the profiler's tracked stats as timed tasks: their start, and their end with the time they took, each under the stat's
    /// name and with its tag. The launch calls it once as the app's code starts; later calls change nothing.
    /// </summary>
    public static void ListenToProfiler()
    {
        if (listening)
            return;

        listening = true;
        ScriptProfiler.OnHandleStarted += OnStatStarted;
        ScriptProfiler.OnHandleFinished += OnStatFinished;
    }

    private static void OnStatStarted(IStatHandle handle)
    {
        if (handle.Track)
            LogTaskStart(handle.Name, handle.Tag, CropLimit.CropFromRight);
    }

    private static void OnStatFinished(IStatHandle handle)
    {
        if (handle.Track)
            LogTaskFinish(handle.Name, handle.StopWatch?.ElapsedMilliseconds ?? 0, handle.Tag, CropLimit.CropFromRight);
    }

    public static void LogOnPause(bool paused) => Service.Service.LogOnPause(paused);

    public static void LogOnLogin() => Service.Service.LogOnLogin();

    public static void LogOnLogout() => Service.Service.LogOnLogout();

    public static void LogOnApplicationExit() => Service.Service.LogOnApplicationExit();

    public static void LogOnStartupScene() => Service.Service.LogOnStartupScene();

    public static void LogOnEntryScene() => Service.Service.LogOnEntryScene();

    public static void LogOnLoginScene() => Service.Service.LogOnLoginScene();

    public static void LogOnLobbyScene() => Service.Service.LogOnLobbyScene();

    public static void LogOnGameScene() => Service.Service.LogOnGameScene();

    public static void LogOnTravelStartedEvent(string previous, string next) => Service.Service.LogOnTravelStartedEvent(previous, next);

    public static void LogOnTravelCompletedEvent(string previous, string next) => Service.Service.LogOnTravelCompletedEvent(previous, next);

    public static void LogRoomJoinEvent(string roomName) => Service.Service.LogRoomJoinEvent(roomName);

    public static void LogLobbyJoinEvent(string roomName) => Service.Service.LogLobbyJoinEvent(roomName);

    /// <summary>Waits, in order, until the analytics back end is bound.</summary>
    public static void LogTaskStart(string task, string? data, CropLimit crop) =>
        ActiveContainer.WithService<IOnlineSystemAnalytics>(() => Service.Service.LogTaskStart(task, data, crop));

    public static void LogTaskFinish(string task, long milliseconds, string? data, CropLimit crop) =>
        ActiveContainer.WithService<IOnlineSystemAnalytics>(() => Service.Service.LogTaskFinish(task, milliseconds, data, crop));
}
