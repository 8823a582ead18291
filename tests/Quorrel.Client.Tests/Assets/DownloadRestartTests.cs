/*
 * Checks that a picture fetched from a real backend in one run of the game is served from disk in
 * the next. ShowPicture is one complete run: it starts the game over the given folder, shows a
 * picture and reports its size and the number of web calls. RunIsolated calls it in a separately
 * loaded copy of the code, so static state does not carry over and the data folder is the only
 * link between the two runs.
 */
using System.Reflection;
using Quorrel.Backend;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

/// <summary>Two runs of the game, each in a copy of its own, over one data folder and one real backend.</summary>
public sealed class DownloadRestartTests
{
    [Fact]
    public async Task A_picture_is_downloaded_once_and_served_from_disk_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-test-").FullName;
        await using var backend = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder });
        try
        {
            var picture = $"{backend.Url}/zr-avatar/user/7?width=64&height=64";
            Assert.Equal("64x64 after 1 calls", RunIsolated(nameof(ShowPicture), picture, folder));
            Assert.Equal("64x64 after 0 calls", RunIsolated(nameof(ShowPicture), picture, folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Kept loaded: work of the copy that is still winding down on other threads must not find its code gone.
    private static string RunIsolated(string method, params object[] arguments) =>
        (string)new Isolation(isCollectible: false).Twin(typeof(DownloadRestartTests).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!)
            .Invoke(null, arguments)!;

    /// <summary>
    /// The result is a string because types of the loaded copy differ from the caller's, while
    /// strings are common to both.
    /// </summary>
    private static string ShowPicture(string url, string folder)
    {
        using var game = Game.Stage(new GameOptions { DataFolder = Path.Combine(folder, "client") });
        var launch = AppLauncher.LaunchRuntime();
        game.RunUntil(() => !launch.MoveNext());
        ActiveContainer.Get<IServerSettingsManager>();
        var web = new ScriptedWeb(allowNetwork: true);
        var downloads = DownloadController.Instance;
        downloads.Initialize("Lobby");
        string? shown = null;
        downloads.DownloadImage(url, CacheType.ExpireTime, 3600, (_, handle) =>
        {
            var texture = handle?.Pointer?.Data;
            shown = texture is null ? "nothing" : $"{texture.Width}x{texture.Height}";
            handle?.Release();
        });
        game.RunUntil(() => shown is not null);
        // The cache descriptor is saved with a delay; ending the game at once could leave the next
        // run without the entry.
        game.Run(6);
        return $"{shown} after {web.Calls.Count} calls";
    }
}
