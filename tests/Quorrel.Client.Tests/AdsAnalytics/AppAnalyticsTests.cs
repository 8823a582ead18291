using Quorrel.AdsAnalytics;
using Quorrel.Client.Tests.Net;
using Quorrel.Platform.Cloud;

namespace Quorrel.Client.Tests.AdsAnalytics;

public class AppAnalyticsTests
{
    [GameFact]
    public void Life_cycle_travels_and_timed_steps_become_events_and_a_finished_travel_names_the_scene_from_then_on()
    {
        using var online = new OnlineGame();
        online.Game.RunUntil(() => ActiveContainer.Get<IOnlineSystemAnalytics>() is FirebaseAnalytics { IsReady: true });

        AppAnalyticsHelper.LogTaskStart("Have_Settings", "", CropLimit.CropFromRight);
        AppAnalyticsHelper.LogTaskFinish("Have_Settings", 12, "", CropLimit.CropFromRight);
        new ConditionalGate().Setup(logActions: true).AddRequiredAction("Have_Texts").NotifyActionPerformed("Have_Texts");
        AppAnalyticsHelper.LogOnPause(true);
        AppAnalyticsHelper.LogOnPause(false);
        AppAnalyticsHelper.LogOnTravelCompletedEvent("EntryScene", "LobbyScene");
        AppAnalyticsHelper.LogOnLogin();
        online.Game.Step(2);

        var events = CloudJournal.ReadLines().Where(line => line.Contains("[analytics] event ")).ToList();
        string Named(string name) => Assert.Single(events, line => line.Contains($"event {name} "));
        Assert.True(events.IndexOf(Named("task_start_have_settings")) < events.IndexOf(Named("task_have_settings")));
        Assert.Contains("elapsed=12", Named("task_have_settings"));
        Assert.True(events.IndexOf(Named("task_start_have_texts")) < events.IndexOf(Named("task_have_texts")));
        Assert.DoesNotContain("data=", Named("task_have_settings"));
        Assert.Contains("scene=\"LobbyScene\"", Named("app_login"));
        Assert.DoesNotContain("scene=", Named("app_pause"));
        Named("app_resume");
    }
}
