/*
 * Checks the settings packed with the build and those synced from a server, with SettingsRig
 * playing the server. SyncProperties hands the rig a JSON text to serve and runs a sync, and the
 * tests then read the static settings classes that the sync fills. Those hold their values from
 * one sync to the next, so the tests with two syncs depend on their order.
 */
using Quorrel.Content;

namespace Quorrel.Client.Tests.Data;

public sealed class ServerSettingsTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly SettingsRig rig = new();

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void The_packaged_settings_describe_this_build()
    {
        Assert.Equal($"{GameContent.HostUrl}/api/country", ProjectSettings.ConnectionProjectSettings.CountryEndPoint);
        Assert.Equal("EntryScene", ProjectSettings.SceneSettings.EntryScene.SceneName);
        Assert.Equal("LobbyScene", ProjectSettings.SceneSettings.LobbySceneName);
        Assert.Equal(typeof(QuorrelSubsystemLoader), ProjectSettings.IoCSettings.SubsystemLoaderClass.AsType());
        Assert.True(ProjectSettings.UISettings.GetLayerIndex("System popups") > ProjectSettings.UISettings.GetLayerIndex("UI"));
        Assert.False(ProjectSettings.Features.IsHorizontal);
        Assert.Equal("payment/android", ProjectSettings.GetPaymentEndpoint());
    }

    [GameFact]
    public void Synced_properties_outlive_a_restart_and_are_asked_for_by_checksum()
    {
        rig.SyncProperties("""
            {"game": {"cache_version": 4, "theme": {"presets": {"snow": {"music": "bells"}}}, "addressables": {"hashes": {"a": "b"}}},
             "endpoints": {"web": "http://web"},
             "authentications": {"enabled": true, "providers": {"guest": {"enabled": true}}}}
            """);

        // Loading the locally saved settings plays the part of a restart. The sync after it has no
        // properties to offer, so all the values checked below come from what was saved.
        rig.Server.LoadLocalSettings();
        rig.SyncProperties(null);

        // The first request has no checksum to give; the second repeats the one that came with the
        // first answer.
        Assert.Equal(["", "SUM"], rig.AskedChecksums);
        Assert.Equal(4, DefaultGameServerSettings.CacheVersion);
        Assert.Equal("bells", DefaultGameServerSettings.Theme.Presets.GetThemeMusicOrDefault("snow", "plain").Music);
        Assert.Equal("b", DefaultGameServerSettings.Addressables.Hashes["a"]);
        Assert.Equal("http://web", BackendServiceEndpointSettings.Instance.Endpoints["web"]);
        Assert.True(AuthenticationsServerSettings.Providers.Guest.Enabled);
    }

    [GameFact]
    public void A_group_that_the_server_stops_sending_returns_to_its_defaults()
    {
        rig.SyncProperties("""{"connection": {"server_reconnect_time": 5}}""");
        // The second answer has no connection group at all, so the 5 seconds set before must not
        // linger and the default of 30 returns.
        rig.SyncProperties("""{"game": {}}""");

        Assert.Equal(30, ConnectionSettings.Instance.ServerReconnectTime);
        Assert.True(DefaultGameServerSettings.Options.EnableLagDisconnect);
        // The default thresholds apply again too: 12,999 falls in step 1, 30,000 in step 3 and
        // 150,000 in step 5.
        Assert.Equal([1, 3, 5], new long[] { 12_999, 30_000, 150_000 }.Select(DefaultGameServerSettings.GetBetSprite));
    }

    [GameFact]
    public void An_unreachable_server_is_reported_and_the_held_settings_stay()
    {
        var outcomes = new List<bool>();
        rig.SyncProperties("""{"game": {"cache_version": 4}}""");
        // Added after the successful sync, so the list holds only the outcome of the failed one.
        GlobalEventManager.AddListener<ServerSettingsSyncedEvent>(synced => outcomes.Add(synced.Success));

        rig.IsReachable = false;
        // The 5 is on offer but cannot be fetched, so a cache version of 4 afterwards shows that
        // the held settings were kept.
        rig.SyncProperties("""{"game": {"cache_version": 5}}""");
        engine.Step(2);

        Assert.Equal([false], outcomes);
        Assert.Equal(4, DefaultGameServerSettings.CacheVersion);
    }

    [GameFact]
    public void Only_a_listed_feature_can_be_overridden()
    {
        var features = ActiveContainer.Get<IFeatureService>();
        // The enabled list runs parallel to the groups: voice is on for a and off for b, while
        // pets has no groups and a single value.
        rig.SyncProperties("""
            {"feature_flags": {"features": [{"name": "pets", "enabled": [true]},
                                            {"name": "voice", "groups": ["a", "b"], "enabled": [true, false]}]}}
            """);
        Assert.Equal((true, false), (features.IsEnabled("pets"), features.IsEnabled("voice")));

        features.Enable("pets", false);
        // The server has not listed this name, so the override has no effect and the feature stays
        // off.
        features.Enable("unlisted", true);
        Assert.Equal((false, false), (features.IsEnabled("pets"), features.IsEnabled("unlisted")));

        // Resetting drops the override on pets, and the server's own value shows again without
        // another sync.
        features.Reset();
        Assert.True(features.IsEnabled("pets"));
    }
}
