/*
 * Runs the game's launch in the harness and checks what it leaves behind: the root container, the
 * logs, the download cache, the second wave of services and the frames it asks for. Most tests go
 * through LaunchToEntry, which starts the game, registers an empty entry scene, lets the test
 * prepare files or settings, and steps until that scene is active. The log tests read files that
 * the running game may still hold open.
 */
using System.Globalization;
using System.Text;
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

        // A second launch must run its callback at once, since the next line checks it without a
        // frame between, and must keep the container of the first.
        AppLauncher.Launch(() => relaunched = true);

        Assert.True(relaunched);
        Assert.Same(root, ActiveContainer.Container);
        Assert.IsType<DuroredAndroidLaunchService>(ActiveContainer.Get<ILaunchService>());
        Assert.IsType<QuorrelServerSettingsManager>(ActiveContainer.Get<IServerSettingsManager>());
        var path = Path.Combine(AppRuntime.DataFolder, "logs", "game.log");
        // Sharing for writing as well lets the file open while the game still has it open to
        // write.
        using var log = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Assert.Contains(" - Name: Quorrel", new StreamReader(log).ReadToEnd());
    }

    [GameFact]
    public void An_arabic_games_logs_are_dated_alike_in_every_language_and_the_header_tells_its_window_and_language()
    {
        // The desktop gives the process the player's culture, whose calendar is the Hijri one and whose dates carry direction marks.
        var culture = CultureInfo.CurrentCulture;
        // Under this culture a date formatted without a fixed culture would give a Hijri year such
        // as 1446, which the patterns below, wanting 20 and two digits, reject.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
        MachineInfo.WindowPixels = () => (1280, 800);
        try
        {
            using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
            // Waits for the journal, since it is read as soon as the loop ends.
            game.RunUntil(() => File.Exists(Path.Combine(AppRuntime.DataFolder, "logs", "cloud-services.log")));
            var header = SharedRead("game.log").Split('\n').Take(22).ToArray();
            var journal = File.ReadAllBytes(Path.Combine(AppRuntime.DataFolder, "logs", "cloud-services.log"));

            Assert.Matches(@"^Startup 20\d\d-\d\d-\d\d \d\d:\d\d:\d\d\r?$", header[1]);
            Assert.Contains(" - Resolution: 1280x800", header.Select(line => line.TrimEnd('\r')));
            Assert.Contains(" - Locale: ar_SA", header.Select(line => line.TrimEnd('\r')));
            // These are the left-to-right, right-to-left and Arabic letter marks, which are
            // invisible in a log but break a search or a parser.
            Assert.DoesNotContain(header, line => line.Any(letter => letter is '\u200E' or '\u200F' or '\u061C'));
            // Looks through the raw bytes, because a reader that detects the encoding would
            // swallow a mark at the start. A mark further in, as from a file reopened to append,
            // is found too.
            Assert.False(journal.AsSpan().IndexOf("\uFEFF"u8) >= 0, "the journal holds a byte-order mark");
            Assert.All(Encoding.UTF8.GetString(journal).Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.Matches(@"^20\d\d-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[", line));
        }
        finally
        {
            (CultureInfo.CurrentCulture, MachineInfo.WindowPixels) = (culture, null);
        }
    }

    /// <summary>
    /// With no stored version the launch counts as no update and the file stays; with version 1
    /// stored it counts as one and the file goes.
    /// </summary>
    [GameTheory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    public void Only_an_update_clears_the_download_cache(int? previousVersion, bool kept)
    {
        var download = "";
        using var game = LaunchToEntry(before: () =>
        {
            // The path is worked out here because the hook runs once the game is created and its
            // folders are known, yet before the frames that may clear the cache.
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
        // The loader is chosen by its type name in the settings, so the name has to be in place
        // before the launch creates it.
        using var game = LaunchToEntry(before: () => ProjectSettings.IoCSettings.SubsystemLoaderClass = typeof(CountingLoader).FullName!);
        var loader = Assert.IsType<CountingLoader>(AppLauncher.Loader);

        // A sync of another manager must not start the wave. The zero also shows that reaching the
        // entry scene did not start it.
        GlobalEventManager.TriggerEvent(new SyncCompleteEvent(ActiveContainer.Get<IServerSettingsManager>(), default, success: false));
        Assert.Equal(0, loader.SecondWaves);
        GlobalEventManager.TriggerEvent(new SyncCompleteEvent(ActiveContainer.Get<IUserSettingsManager>(), default, success: false));
        GlobalEventManager.TriggerEvent(new SyncCompleteEvent(ActiveContainer.Get<IUserSettingsManager>(), default, success: false));

        Assert.Equal(1, loader.SecondWaves);
    }

    [GameFact]
    public void Every_frame_of_the_launch_asks_for_the_next_until_the_entry_scene()
    {
        // Launches without the helper, because it has to look at the loop between the frames on
        // the way to the entry scene.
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

        // Guards the next assertion, which would hold for nothing if no launch frame had been
        // seen.
        Assert.True(frames > 2);
        Assert.Equal(0, rested);
    }

    // An empty entry scene, so that these tests stop where the launch does.
    private static string SharedRead(string log)
    {
        using var file = File.Open(Path.Combine(AppRuntime.DataFolder, "logs", log), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd();
    }

    /// <summary>
    /// The preparation runs after the game exists and before its frames are stepped, the one moment
    /// when the folders and settings are there but the launch has not yet used them. The caller
    /// owns the game and disposes it.
    /// </summary>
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

        /// <summary>
        /// Leaves out the base call, so the wave is counted but its services are not resolved.
        /// </summary>
        protected override void ResolveNonLazyServicesAfterUserSettingSyncCompleted() => SecondWaves++;
    }
}
