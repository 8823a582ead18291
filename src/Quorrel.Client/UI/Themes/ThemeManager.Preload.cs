using Quorrel.Assets;
using Quorrel.Data;
using KorvaneLib.Guest.Settings;
using Korvane.SDK.Profiling.ScriptProfiler;

namespace KorvaneLib;

// The theme's pictures loaded ahead at start-up, so that the first scenes show them at once.
public partial class ThemeManager
{
    private const string DefaultLoginName = "login";

    /// <param name="onFinished">At once, unless the server asks start-up to wait for the downloads.</param>
    public static void StartupPreload(Action? onFinished)
    {
        using var _ = ScriptProfiler.Create<EntryPreloadStat>().Start();
        var blocking = Quorrel.Data.ThemeSettings.BlockingStartupPreload;
        var (login, lobby, game) = (Quorrel.Data.ThemeSettings.PreloadLogin, Quorrel.Data.ThemeSettings.PreloadLobby, Quorrel.Data.ThemeSettings.PreloadGame);
        var knocks = 1 + (login ? 2 : 0) + (lobby ? 1 : 0) + (game ? 1 : 0);
        var preload = new MultiGate(knocks, blocking ? () => onFinished.SafeInvoke() : null);
        if (login)
        {
            var name = GuestLoginSettings.LoginSceneBackgroundName is { Length: > 0 } configured ? configured : DefaultLoginName;
            Download(GetBackgroundPathStatic(name, null, localized: false), _ => preload.Knock());
            Download(GetLogoPathStatic(name, null, localized: true), _ => preload.Knock());
        }

        if (lobby)
            Download(GetBackgroundPathStatic("lobby", null, localized: false), _ => preload.Knock());
        if (game)
            Download(GetBackgroundPathStatic("game", null, localized: false), _ => preload.Knock());
        Quorrel.Data.ThemeSettings.StartupPreload(() => preload.Knock());
        if (!blocking)
            onFinished.SafeInvoke();
    }

    /// <summary>Downloads one configured picture into the cache and says whether that worked.</summary>
    public static void PreloadAsset(PreloadAssetDefinition asset, Action<bool>? onFinished)
    {
        var path = asset.Type switch
        {
            PreloadAssetDefinition.AssetType.RawPath => asset.Path,
            PreloadAssetDefinition.AssetType.Background => GetBackgroundPathStatic(asset.Path, null, asset.IsLocalized),
            PreloadAssetDefinition.AssetType.Logo => GetLogoPathStatic(asset.Path, null, asset.IsLocalized),
            _ => GetResourcePathStatic(asset.Path, null, asset.IsLocalized),
        };
        Download(path, success => onFinished.SafeInvoke(success));
    }

    // A failed download counts as done: a theme never holds up the start on a missing picture.
    private static void Download(string path, Action<bool> onFinished)
    {
        if (DownloadController.Current is not { } downloads)
        {
            onFinished(false);
            return;
        }

        downloads.DownloadImage(path, CacheType.Version, null, (success, handle) =>
        {
            handle?.Dispose();
            onFinished(success);
        }, tryLocalizedUrl: false, FileType.texture);
    }
}
