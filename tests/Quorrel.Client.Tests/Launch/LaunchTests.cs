using Quorrel.Domain.Settings;
using Quorrel.Content;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Launch;

public class LaunchTests
{
    [GameFact]
    public void The_launch_builds_the_root_container_opens_the_log_and_reaches_the_entry_scene()
    {
        using var game = LaunchToEntry();
        var root = ActiveContainer.Container;
        var relaunched = false;

        AppLauncher.Launch(() => relaunched = true);

        Assert.True(relaunched);
        Assert.Same(root, ActiveContainer.Container);
        Assert.IsType<DuroredAndroidLaunchService>(ActiveContainer.Get<ILaunchService>());
        Assert.IsType<QuorrelServerSettingsManager>(ActiveContainer.Get<IServerSettingsManager>());
        var path = Path.Combine(AppRuntime.DataFolder, "logs", "game.log");
        using var log = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Assert.Contains(" - Name: Quorrel", new StreamReader(log).ReadToEnd());
    }

    [GameTheory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    public void Only_an_update_clears_the_download_cache(int? previousVersion, bool kept)
    {
        var download = "";
        using var game = LaunchToEntry(before: () =>
        {
            File.WriteAllText(download = Path.Combine(AppRuntime.CacheFolder, "bundle"), "");
            if (previousVersion is { } version)
            {
                Prefs.Set(ProjectSettings.PREV_GAME_VERSION, version);
            }
        });

        Assert.Equal(kept, File.Exists(download));
    }

    [GameFact]
    public void The_second_wave_starts_once_at_the_first_sync_of_the_user_settings_even_a_failed_one()
    {
        using var game = LaunchToEntry(before: () => ProjectSettings.IoCSettings.SubsystemLoaderClass = typeof(CountingLoader).FullName!);
        var loader = Assert.IsType<CountingLoader>(AppLauncher.Loader);

        GlobalEventManager.TriggerEvent(new SyncCompleteEvent(ActiveContainer.Get<IServerSettingsManager>(), default, success: false));
        Assert.Equal(0, loader.SecondWaves);
        GlobalEventManager.TriggerEvent(new SyncCompleteEvent(ActiveContainer.Get<IUserSettingsManager>(), default, success: false));
        GlobalEventManager.TriggerEvent(new SyncCompleteEvent(ActiveContainer.Get<IUserSettingsManager>(), default, success: false));

        Assert.Equal(1, loader.SecondWaves);
    }

    [GameFact]
    public void Every_frame_of_the_launch_asks_for_the_next_until_the_entry_scene()
    {
        using var game = Game.Launch();
        SceneLoader.Register(ProjectSettings.ENTRY_SCENE_NAME, () => []);
        var (frames, rested) = (0, 0);

        // What the window reads between two frames: a launch frame that asks for none lets it rest a quarter of a second.
        game.RunUntil(() =>
        {
            if (SceneLoader.Active.Name == GameContent.FirstScene)
            {
                frames++;
                rested += FrameLoop.SecondsUntilAskedFrame > 0 ? 1 : 0;
            }

            return SceneLoader.Active.Name == ProjectSettings.ENTRY_SCENE_NAME;
        });

        Assert.True(frames > 2);
        Assert.Equal(0, rested);
    }

    // An empty entry scene, so that these tests stop where the launch does.
    private static Game LaunchToEntry(Action? before = null)
    {
        var game = Game.Launch();
        SceneLoader.Register(ProjectSettings.ENTRY_SCENE_NAME, () => []);
        before?.Invoke();
        game.RunUntil(() => SceneLoader.Active.Name == ProjectSettings.ENTRY_SCENE_NAME);
        return game;
    }

    public sealed class CountingLoader : QuorrelSubsystemLoader
    {
        public int SecondWaves { get; private set; }

        protected override void ResolveNonLazyServicesAfterUserSettingSyncCompleted() => SecondWaves++;
    }
}
