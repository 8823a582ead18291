/*
 * Tests analytics, push messaging, attribution and crash reporting, mostly by reading what reached
 * the cloud journal and the game's log. Those tests run a whole online game and wait for its
 * services to become ready. The queueing and cropping rules are tested on RecordedAnalytics
 * instead, a subclass that keeps delivered events in a list, so that order and parameters can be
 * compared exactly.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Client.Tests.Net;
using Quorrel.Platform.Attribution;
using Quorrel.Platform.Cloud;

namespace Quorrel.Client.Tests.AdsAnalytics;

public class AnalyticsTests
{
    [GameFact]
    public void The_online_system_starts_its_features_and_an_event_arrives_cropped_in_the_journal()
    {
        using var online = new OnlineGame();
        var analytics = (FirebaseAnalytics)ActiveContainer.Get<IOnlineSystemAnalytics>();
        // The topic is awaited as well because its subscription line is checked at the end, and
        // readiness alone does not show that it was written.
        online.Game.RunUntil(() => analytics.IsReady && CloudMessaging.Topics.Contains("NotLoggedIn"));

        // The crop names say which end is kept: of 150 characters, CropFromLeft keeps the first
        // 100, here all a, and CropFromRight the last 100, here all b.
        analytics.LogEvent("long_event", "value", new string('a', 100) + new string('b', 50), CropLimit.CropFromLeft);
        analytics.LogEvent("tail_event", "value", new string('a', 50) + new string('b', 100), CropLimit.CropFromRight);

        var lines = CloudJournal.ReadLines();
        var head = Assert.Single(lines, line => line.Contains("event long_event"));
        Assert.Contains($"value=\"{new string('a', 100)}\"", head);
        // The test passed neither of these values; the service adds them to the event.
        Assert.Contains("startup_time=", head);
        Assert.Contains("app_version=", head);
        Assert.Contains($"value=\"{new string('b', 100)}\"", Assert.Single(lines, line => line.Contains("event tail_event")));
        Assert.Contains(lines, line => line.Contains("[messaging] subscribe NotLoggedIn"));
    }

    [GameFact]
    public void The_push_token_reaches_the_attribution_service_and_stays_out_of_the_log()
    {
        // Set before the launch so that the search for a leaked token also covers the debug lines
        // written while the game starts.
        OnlineSystemLogger.Instance.SetLevel(LogLevels.Debug);
        AppsFlyerLogger.Instance.SetLevel(LogLevels.Debug);
        using var online = new OnlineGame();
        online.Game.RunUntil(() => online.Game.Log.Any(line => line.Message.Contains("Received Registration Token: <token>")));
        online.Game.RunUntil(() => AttributionSdk.HasUninstallToken);

        Assert.Contains(online.Game.Log, line => line.Message.Contains("Updating uninstall token <token>"));
        Assert.Contains(online.Game.Log, line => line.Message.Contains("onConversionDataSuccess"));
        // The waits and checks above found the masked lines, so the token's absence is not just
        // due to nothing having been logged. The journal is searched too, as a second place it
        // could end up.
        Assert.DoesNotContain(online.Game.Log, line => line.Message.Contains(CloudMessaging.Token));
        Assert.DoesNotContain(CloudJournal.ReadLines(), line => line.Contains(CloudMessaging.Token));
    }

    [GameFact]
    public void Events_asked_for_before_the_service_is_ready_go_out_in_order_with_the_globals_of_their_delivery()
    {
        using var online = new OnlineGame();
        var game = online.Game;
        var analytics = new RecordedAnalytics();

        analytics.LogEvent("first");
        // Asked for second but delivered last: this call also names "first", and the two init
        // events go out ahead of it.
        analytics.LogEvent("finish", "first", [analytics.CreateParameter("n", 1)]);
        analytics.SetSessionId("s1");
        // Repeating the same session id must not add another event; the expected list has a single
        // app_session_init.
        analytics.SetSessionId("s1");
        analytics.SetDeviceId("d1");
        // The first device id wins: every event below carries d1, although d2 was set before
        // anything was sent.
        analytics.SetDeviceId("d2");
        // device_id is reserved for the service itself, so adding it as a global is refused with
        // false and a logged error, which the next line expects.
        Assert.False(analytics.AddGlobalParameter(analytics.CreateParameter("device_id", "other", CropLimit.CropFromLeft)));
        game.ExpectError("Can not modify required parameter device_id");
        Assert.Empty(analytics.Sent);

        // Delivery starts here; until now the events were only held back.
        analytics.Initialize(new OnlineSystemNullService(), null);
        game.Step(2);

        Assert.Equal(["first", "app_session_init", "app_init", "finish"], analytics.Sent.Select(sent => sent.Name));
        // Globals are attached when an event is delivered, not when it is asked for: "first" was
        // logged before the session id was set and still carries s1.
        Assert.All(analytics.Sent, sent => Assert.Contains("session_id=s1", sent.Parameters));
        Assert.All(analytics.Sent, sent => Assert.Contains("device_id=d1", sent.Parameters));
        // An event's own parameters follow the globals, so the text of "finish" ends with n=1.
        Assert.EndsWith("n=1", analytics.Sent[^1].Parameters);
    }

    [GameFact]
    public void The_crash_reporter_hears_the_log_until_the_game_quits()
    {
        // The test owns the folder, so the journal can still be read after the game has been
        // disposed; the finally block removes it.
        var folder = Directory.CreateTempSubdirectory("quorrel-test-").FullName;
        try
        {
            using (var online = new OnlineGame(folder))
            {
                online.Game.RunUntil(() => ((FirebaseCrashlytics)ActiveContainer.Get<IOnlineSystemCrashlytics>()).IsReady);
                EngineLog.Info("Before the quit");
                // Shows that the reporter was listening, without which the missing line after the
                // quit would prove nothing.
                Assert.Contains(CloudJournal.ReadLines(), line => line.Contains("[Log]: Before the quit"));
            }

            // As a web call that ends after the quit logs from its own thread.
            RealTime.Finish(Task.Run(() => EngineLog.Warning("After the quit")), "a warning from another thread");
            Assert.DoesNotContain(CloudJournal.ReadLines(), line => line.Contains("After the quit"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The rows cover a value over the limit from either end, one exactly at the limit, which stays
    /// whole, and a limit of -1, which means no cropping.
    /// </summary>
    [Theory]
    [InlineData(100, CropLimit.CropFromLeft, 150, 100)]
    [InlineData(100, CropLimit.CropFromRight, 150, 100)]
    [InlineData(100, CropLimit.CropFromLeft, 100, 100)]
    [InlineData(-1, CropLimit.CropFromLeft, 150, 150)]
    public void Text_values_are_cropped_to_the_limit(int limit, CropLimit crop, int length, int kept)
    {
        // Runs through the alphabet so that the two ends differ: with 150 characters and 100 kept,
        // the head starts at index 0 with a, and the tail at index 50 with y, as 50 % 26 is 24.
        var value = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)));
        var cropped = new RecordedAnalytics(limit).CropValue(value, crop)!;

        Assert.Equal(kept, cropped.Length);
        Assert.Equal(crop == CropLimit.CropFromLeft ? value[..kept] : value[^kept..], cropped);
        // A value made only of blanks comes back whole, even at 150 characters against a limit of
        // 100.
        Assert.Equal(new string(' ', 150), new RecordedAnalytics(limit).CropValue(new string(' ', 150), crop));
    }

    /// <summary>
    /// Records events in place of sending them; the limit is passed in so that cropping can be
    /// tested with different bounds.
    /// </summary>
    private sealed class RecordedAnalytics(int limit = 100) : OnlineSystemAnalytics
    {
        public List<(string Name, string Parameters)> Sent { get; } = [];

        public override int StringParamMaxLength => limit;

        /// <summary>
        /// Only text is cropped, and already when the parameter is created; the number overloads
        /// keep their value as it is.
        /// </summary>
        public override IOnlineSystemAnalyticsParameter CreateParameter(string name, string? value, CropLimit crop) =>
            new Parameter(name, CropValue(value, crop));

        public override IOnlineSystemAnalyticsParameter CreateParameter(string name, double value) => new Parameter(name, value);

        public override IOnlineSystemAnalyticsParameter CreateParameter(string name, long value) => new Parameter(name, value);

        public override IOnlineSystemAnalyticsParameter CreateParameter(string name, int value) => new Parameter(name, value);

        protected override void SetSessionIdImpl(string sessionId)
        {
        }

        protected override void SetDeviceIdImpl(string? deviceId)
        {
        }

        /// <summary>
        /// Flattens the parameters to text such as "session_id=s1 n=1". The cast throws for a
        /// parameter that was not made by this class's own CreateParameter.
        /// </summary>
        protected override void LogEventImpl(string name, IOnlineSystemAnalyticsParameter[] parameters) =>
            Sent.Add((name, string.Join(' ', parameters.Cast<Parameter>().Select(parameter => $"{parameter.ParameterName}={parameter.Value}"))));

        private sealed class Parameter(string name, object? value) : IOnlineSystemAnalyticsParameter
        {
            public string ParameterName => name;

            public object? Value => value;
        }
    }
}
