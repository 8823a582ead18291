/*
 * Maps each reported app moment to one call on AppAnalyticsHelper, which passes it to the app
 * analytics service. It holds no state, so the order and number of events are those of the
 * reports.
 */
using Quorrel.Util;

namespace Quorrel.AdsAnalytics;

/// <summary>The app's life as analytics events, as the app event service reports it.</summary>
public sealed class AnalyticsAppEvents : IAppEventReport
{
    public void Report(AppMoment moment, string? first = null, string? second = null)
    {
        // There is no default case: a moment not listed here is ignored without an error.
        switch (moment)
        {
            // One case serves both because LogOnPause takes a flag: Resume passes false and ends
            // as "app_resume".
            case AppMoment.Pause or AppMoment.Resume:
                AppAnalyticsHelper.LogOnPause(moment == AppMoment.Pause);
                break;
            case AppMoment.Startup:
                AppAnalyticsHelper.LogOnStartupScene();
                break;
            case AppMoment.EntryScene:
                AppAnalyticsHelper.LogOnEntryScene();
                break;
            case AppMoment.LoginScene:
                AppAnalyticsHelper.LogOnLoginScene();
                break;
            case AppMoment.LobbyScene:
                AppAnalyticsHelper.LogOnLobbyScene();
                break;
            case AppMoment.GameScene:
                AppAnalyticsHelper.LogOnGameScene();
                break;
            case AppMoment.TravelStarted:
                // For travels, first is the previous scene and second the new one; the join
                // moments use first as the room name. Null becomes an empty text, as the helper's
                // parameters are not nullable.
                AppAnalyticsHelper.LogOnTravelStartedEvent(first ?? "", second ?? "");
                break;
            case AppMoment.TravelCompleted:
                AppAnalyticsHelper.LogOnTravelCompletedEvent(first ?? "", second ?? "");
                break;
            case AppMoment.Login:
                AppAnalyticsHelper.LogOnLogin();
                break;
            case AppMoment.Logout:
                AppAnalyticsHelper.LogOnLogout();
                break;
            case AppMoment.ApplicationExit:
                AppAnalyticsHelper.LogOnApplicationExit();
                break;
            case AppMoment.RoomJoin:
                AppAnalyticsHelper.LogRoomJoinEvent(first ?? "");
                break;
            case AppMoment.LobbyJoin:
                AppAnalyticsHelper.LogLobbyJoinEvent(first ?? "");
                break;
        }
    }
}
