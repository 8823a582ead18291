/*
 * Checks which analytics events the app's life cycle, scene travels and timed work turn into, by
 * reading them back from the cloud journal. Each test waits until the Firebase analytics are
 * ready, triggers its actions, steps the game and then looks the events up by name. The order of
 * the lines in the journal stands for the order of sending.
 */
using Korvane.SDK.Profiling.ScriptProfiler;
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

        // The data is empty on purpose: such an event must leave out its data parameter
        // altogether, as checked below.
        AppAnalyticsHelper.LogTaskStart("Have_Settings", "", CropLimit.CropFromRight);
        AppAnalyticsHelper.LogTaskFinish("Have_Settings", 12, "", CropLimit.CropFromRight);
        // With logActions on, requiring the action reports the task's start and performing it
        // reports the end.
        new ConditionalGate().Setup(logActions: true).AddRequiredAction("Have_Texts").NotifyActionPerformed("Have_Texts");
        AppAnalyticsHelper.LogOnPause(true);
        AppAnalyticsHelper.LogOnPause(false);
        // Sits between the pause and the login so that both sides show: app_pause has no scene
        // yet, while app_login names LobbyScene, the destination.
        AppAnalyticsHelper.LogOnTravelCompletedEvent("EntryScene", "LobbyScene");
        AppAnalyticsHelper.LogOnLogin();
        online.Game.Step(2);

        var events = CloudJournal.ReadLines().Where(line => line.Contains("[analytics] event ")).ToList();
        // The word before and the space after pin the whole name, so task_have_settings cannot
        // match a longer one. Single also fails if the event was sent twice.
        string Named(string name) => Assert.Single(events, line => line.Contains($"event {name} "));
        Assert.True(events.IndexOf(Named("task_start_have_settings")) < events.IndexOf(Named("task_have_settings")));
        Assert.Contains("elapsed=12", Named("task_have_settings"));
        Assert.True(events.IndexOf(Named("task_start_have_texts")) < events.IndexOf(Named("task_have_texts")));
        Assert.DoesNotContain("data=", Named("task_have_settings"));
        Assert.Contains("scene=\"LobbyScene\"", Named("app_login"));
        Assert.DoesNotContain("scene=", Named("app_pause"));
        // Called only for its check that exactly one app_resume was sent.
        Named("app_resume");
    }
    /// <summary>
    /// From the launch on, a tracked stat of the profiler that starts and stops is reported as a timed task, under its name and with
    /// its tag, its end after its start and with the time it took; an untracked one is measured but sends nothing.
    /// </summary>
    [GameFact]
    public void A_tracked_stat_of_the_profiler_is_reported_as_a_timed_task_from_the_launch_on()
    {
        using var online = new OnlineGame();
        online.Game.RunUntil(() => ActiveContainer.Get<IOnlineSystemAnalytics>() is FirebaseAnalytics { IsReady: true });

        // Both stats start and stop around the same frames, so tracking is what decides whether an
        // event is sent.
        var tracked = new StatHandle<EntryTasksStat>().Init("lobby").Start();
        var untracked = new StatHandle<UntrackedStat>().Init("quiet").Start();
        online.Game.Step(3);
        tracked.Stop();
        untracked.Stop();
        online.Game.Step(2);

        var events = CloudJournal.ReadLines().Where(line => line.Contains("[analytics] event ")).ToList();
        string Named(string name) => Assert.Single(events, line => line.Contains($"event {name} "));
        Assert.True(events.IndexOf(Named("task_start_entrytasksstat")) < events.IndexOf(Named("task_entrytasksstat")));
        Assert.Contains("data=\"lobby\"", Named("task_start_entrytasksstat"));
        // Without digits after elapsed= the group is empty and Parse throws, so a missing time
        // fails here.
        var elapsed = long.Parse(System.Text.RegularExpressions.Regex.Match(Named("task_entrytasksstat"), "elapsed=(\\d+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The real time varies from run to run; the range only rules out negative or absurd
        // values.
        Assert.InRange(elapsed, 0, 60_000);
        Assert.Contains("data=\"lobby\"", Named("task_entrytasksstat"));
        // Searched in lower case because type names arrive so: EntryTasksStat became
        // task_entrytasksstat.
        Assert.DoesNotContain(events, line => line.Contains("untrackedstat", StringComparison.Ordinal));
    }

    private struct UntrackedStat : IStat;
}
