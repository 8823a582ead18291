/*
 * Checks when user settings are saved on the device, when they are pushed to the backend, and
 * which side wins at login. Tests change static settings classes, trigger a save through an event
 * or SaveUserSettings, and read the outcome from the rig's pushed payloads. A second
 * LoadLocalSettings plays the part of a restart, since it reads back what the device kept.
 */
using System.Collections;
using Quorrel.Admin;

namespace Quorrel.Client.Tests.Data;

public sealed class UserSettingsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the engine exists before the rig registers
    /// content and builds its container.
    /// </summary>
    private readonly TestEngine engine = new();
    private readonly SettingsRig rig = new();

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void A_change_is_pushed_with_its_whole_bucket_when_a_travel_starts()
    {
        LogIn();
        AudioUserSettings.IsMusicEnabled = false;

        StartTravel();
        // The second travel has no new change to send, so one payload is expected for two travels.
        StartTravel();

        var payload = Assert.Single(rig.Pushed);
        // The step was never changed, yet its -1 is in the payload beside the music switch. The
        // fallback of true proves that false was really sent.
        Assert.Equal((1, false, -1), (payload.GetInt("metadata.nounce"), payload.GetBool("audio.music", true), payload.GetInt("tutorial.step")));
    }

    /// <summary>
    /// With 7 the backend is ahead, so its music value is taken and nothing is pushed. With 1 the
    /// device keeps its own value without a push, and with 0 the device is ahead and pushes once.
    /// </summary>
    [GameTheory]
    [InlineData(7, true, 0)]
    [InlineData(1, false, 0)]
    [InlineData(0, false, 1)]
    public void The_side_that_has_saved_more_often_wins(int remoteCount, bool music, int pushes)
    {
        AudioUserSettings.IsMusicEnabled = false;
        AudioUserSettings.Instance.Definition.SaveDeviceSettings(updateDirty: false);
        rig.Buckets["prefs#2"] = $$$"""{"metadata": {"nounce": {{{remoteCount}}}}, "audio": {"music": true}}""";

        LogIn();

        Assert.Equal((music, pushes), (AudioUserSettings.IsMusicEnabled, rig.Pushed.Count));
    }

    [GameFact]
    public void Each_bucket_keeps_its_own_count_across_a_restart()
    {
        Prefs.Set("user.config.metadata", new Hashtable { ["nounce"] = 5 });
        rig.User.LoadLocalSettings();
        // These three saves change only the admin port, which must neither reach the backend nor
        // raise the count of the other bucket.
        foreach (var port in new[] { 1, 2, 3 })
        {
            DebugUserSettings.AdminServerPort = port;
            rig.User.SaveUserSettings();
        }

        rig.User.LoadLocalSettings();
        AudioUserSettings.IsMusicEnabled = false;
        rig.User.SaveUserSettings();

        // The stored 5 plus the one music save gives 6; had the three port saves counted too, it
        // would be 9.
        Assert.Equal(6, Assert.Single(rig.Pushed).GetInt("metadata.nounce"));
        Assert.Equal(3, DebugUserSettings.AdminServerPort);
    }

    [GameFact]
    public void A_failed_push_is_reported_and_sent_again_by_the_next_save()
    {
        var outcomes = new List<bool>();
        AudioUserSettings.IsSfxEnabled = false;

        rig.IsReachable = false;
        rig.User.SaveUserSettings(outcomes.Add);
        rig.IsReachable = true;
        // Nothing changes between the two saves, so the second sends only because the failed push
        // left the change pending.
        rig.User.SaveUserSettings(outcomes.Add);

        Assert.Equal([false, true], outcomes);
        Assert.False(Assert.Single(rig.Pushed).GetBool("audio.fx", true));
    }

    [GameFact]
    public void Saving_goes_on_after_logging_in_again()
    {
        LogIn();
        GlobalEventManager.TriggerEvent(new AppLogoutEvent());
        AudioUserSettings.IsMusicEnabled = false;
        StartTravel();
        Assert.Empty(rig.Pushed);

        // Recovery is announced twice, and one travel must still lead to a single push.
        ActiveContainer.Get<IAppEventService>().NotifyOnLoginRecovered();
        ActiveContainer.Get<IAppEventService>().NotifyOnLoginRecovered();
        StartTravel();

        Assert.Single(rig.Pushed);
    }

    [GameFact]
    public void Resetting_everything_reaches_the_device_and_the_backend()
    {
        LogIn();
        TutorialUserSettings.Step = 4;
        rig.User.SaveUserSettings();

        ActiveContainer.Get<ISignalBus>().Publish(new AllSettingsResetSignal());
        rig.User.LoadLocalSettings();

        // The 4 comes from the explicit save and the -1 from the reset. Payloads without a
        // tutorial part are passed over.
        Assert.Equal([4, -1], rig.Pushed.Where(payload => payload.ContainsKey("tutorial")).Select(payload => payload.GetInt("tutorial.step")));
        Assert.Equal(-1, TutorialUserSettings.Step);
    }

    [GameFact]
    public void Recent_players_are_the_last_fifteen_others_newest_first()
    {
        // Ids 1 to 17 arrive oldest first. Dropping the player's own 17 leaves sixteen, and the
        // limit of fifteen drops 1, which gives 16 down to 2. Adding 5 again moves it to the front
        // under its new name, so the list reads 5, 16, 15 and so on to 2.
        QuorrelRecentPlayersUserSettings.AddRecentPlayers(Enumerable.Range(1, 17).Select(id => ((long)id, $"P{id}")), userId: 17);
        QuorrelRecentPlayersUserSettings.AddRecentPlayers([(5, "Renamed")], userId: 17);

        rig.User.LoadLocalSettings();

        var recent = QuorrelRecentPlayersUserSettings.RecentPlayers!;
        Assert.Equal((15, "Renamed", 16, 2), (recent.Count, recent[0].Nickname, recent[1].Id, recent[^1].Id));
    }

    [GameFact]
    public void A_log_profile_of_ones_own_outlives_a_restart()
    {
        DebugUserSettings.NewProfile(DebugUserSettings.LogProfile.CreateProfile("Mine", ["http"]));
        DebugUserSettings.EnableLog("Chat", true);

        rig.User.SaveUserSettings();
        rig.User.LoadLocalSettings();

        Assert.Equal("Mine", DebugUserSettings.Profile!.ProfileName);
        // The log was enabled as "Chat" but is kept in lower case.
        Assert.Equal(["chat", "http"], DebugUserSettings.Profile.LogItems.Order());
    }

    private static void LogIn() => GlobalEventManager.TriggerEvent(new AppLoginEvent());

    private static void StartTravel() => GlobalEventManager.TriggerEvent(new AppLifeCycleTravelStartedEvent("LobbyScene", "GameScene"));
}
