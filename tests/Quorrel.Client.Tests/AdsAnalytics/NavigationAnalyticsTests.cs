/*
 * Checks what navigation logging writes to the cloud journal and how the registration age reaches
 * a button. The first test waits for Firebase to be ready, logs an enter and a leave, steps the
 * game, then reads the events back in order. The second needs no journal, since RecordingSetter
 * catches the parameter directly.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Client.Tests.Net;
using Quorrel.Platform.Cloud;
using static Quorrel.UI.UINavigationSignal;

namespace Quorrel.Client.Tests.AdsAnalytics;

public class NavigationAnalyticsTests
{
    [GameFact]
    public void Entering_a_view_sends_its_funnel_event_first_and_leaving_sends_only_the_leave()
    {
        using var online = new OnlineGame();
        ActiveContainer.Get<INavigationAnalyticsService>();
        online.Game.RunUntil(() => ActiveContainer.Get<IOnlineSystemAnalytics>() is FirebaseAnalytics { IsReady: true });

        UIAnalyticsHelper.LogNavigationSignal("Store", NavAction.Enter, NavType.View, UIAnalyticsHelper.BuildSingleEntryAnalyticsData("coins"));
        UIAnalyticsHelper.LogNavigationSignal("Store", NavAction.Leave, NavType.View, new Dictionary<string, string>());
        online.Game.Step(2);

        // Cuts each line just past "event ", six characters long, so the event name comes first
        // and can be filtered and split off.
        var events = CloudJournal.ReadLines().Select(line => line[(line.IndexOf("event ", StringComparison.Ordinal) + 6)..])
            .Where(line => line.StartsWith("ui_nav_", StringComparison.Ordinal)).ToList();
        // Entering gives two events, the view's own ui_nav_store and then ui_nav_enter; leaving
        // gives one.
        Assert.Equal(["ui_nav_store", "ui_nav_enter", "ui_nav_leave"], events.Select(line => line.Split(' ')[0]));
        Assert.EndsWith("name=\"Store\" type=\"View\" extra_data=\"coins\"", events[1]);
        Assert.EndsWith("name=\"Store\" type=\"View\"", events[2]);
    }

    [GameFact]
    public void A_button_is_told_the_players_days_since_registering_whole_days_only()
    {
        using var online = new OnlineGame();
        var button = new RecordingSetter();
        // Three days and one second ago: the spare second must be dropped, giving "3" and not "4".
        KorvaneLib.GameClient.Current!.Player.RegistrationDate = TimeUtils.CurrentTimeMillis() - (3 * TimeSpan.MillisecondsPerDay) - 1000;

        button.SetNDayEventParam();

        Assert.Equal(new Dictionary<string, string> { ["n_day"] = "3" }, button.Params);
    }

    private sealed class RecordingSetter : IUIAnalyticsDataSetter
    {
        public Dictionary<string, string> Params { get; } = [];

        /// <summary>
        /// Setting by index keeps the last value for an id, so a repeated call would not throw.
        /// </summary>
        public void SetAnalyticsEventParam(string eventId, string value) => Params[eventId] = value;
    }
}
