namespace Quorrel.AdsAnalytics;

// TODO(ads-analytics): forward each call to IAppAnalyticsService
public static class AppAnalyticsHelper
{
    public static void LogOnPause(bool paused) { }

    public static void LogOnLogin() { }

    public static void LogOnLogout() { }

    public static void LogOnApplicationExit() { }

    public static void LogOnStartupScene() { }

    public static void LogOnEntryScene() { }

    public static void LogOnLoginScene() { }

    public static void LogOnLobbyScene() { }

    public static void LogOnGameScene() { }

    public static void LogOnTravelStartedEvent(string previous, string next) { }

    public static void LogOnTravelCompletedEvent(string previous, string next) { }

    public static void LogRoomJoinEvent(string roomName) { }

    public static void LogLobbyJoinEvent(string roomName) { }
}
