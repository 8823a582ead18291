/*
 * Chooses which assets are loaded ahead and reports when they are done. StartupPreload looks up
 * the set named by StartupPreloadSetName, the set starts every asset it lists, and each asset
 * hands itself to the theme manager. Completion travels back through a MultiGate to the one
 * callback given at the top.
 */
namespace Quorrel.Data;

/// <summary>What the theme manager loads ahead at start-up.</summary>
[Name("theme")]
public sealed class ThemeSettings : SettingsGroup<ThemeSettings, ThemeSettingsChangedEvent>
{
    [HashableField("preload_splash", false)] private readonly bool preloadSplash = false;
    [HashableField("preload_login", true)] private readonly bool preloadLogin = true;
    [HashableField("preload_lobby", true)] private readonly bool preloadLobby = true;
    [HashableField("preload_game", true)] private readonly bool preloadGame = true;
    [HashableField("startup_set_name")] private readonly string startupPreloadSetName = "";
    [HashableField("startup_preload")] private readonly PreloadSet[] preloadSets = [];

    // The back-quote is part of the key that the server sends.
    [HashableField("`startup_blocking_preload", false)] private readonly bool blockingStartupPreload = false;

    public static bool PreloadSplash => Instance.preloadSplash;

    public static bool PreloadLogin => Instance.preloadLogin;

    public static bool PreloadLobby => Instance.preloadLobby;

    public static bool PreloadGame => Instance.preloadGame;

    public static string StartupPreloadSetName => Instance.startupPreloadSetName;

    public static bool BlockingStartupPreload => Instance.blockingStartupPreload;

    /// <summary>
    /// Returns the first set whose name matches, ignoring case, or null. The length test keeps a
    /// set without a name from being picked when the requested name is blank too.
    /// </summary>
    public static PreloadSet? FindPreloadSet(string? setName) =>
        Array.Find(Instance.preloadSets, set => set.SetName.Length > 0 && set.SetName.EqualsIgnoreCase(setName));

    public static void StartupPreload(Action? onFinished)
    {
        // With no matching set there is nothing to wait for, so the callback runs at once and
        // start-up can go on.
        if (FindPreloadSet(StartupPreloadSetName) is { } set)
            set.Preload(onFinished);
        else
            onFinished.SafeInvoke();
    }
}

public sealed class ThemeSettingsChangedEvent : BaseSettingsChangedEvent<ThemeSettings>;

public sealed class PreloadSet : Hashable
{
    [HashableField("name")] public string SetName { get; private set; } = "";
    [HashableField("preloads")] public PreloadAssetDefinition[] Preloads { get; private set; } = [];

    public void Preload(Action? onFinished)
    {
        // Counts one knock for each asset plus one from this method. Three assets need four
        // knocks, and an empty set needs only the last one below, so onFinished still runs.
        var gate = new MultiGate(Preloads.Length + 1, onFinished);
        foreach (var asset in Preloads)
            asset.Preload(() => gate.Knock());

        gate.Knock();
    }
}

public sealed class PreloadAssetDefinition : Hashable
{
    public enum AssetType
    {
        RawPath,
        Background,
        Logo,
        Resources,
    }

    [HashableField("path")] public string Path { get; private set; } = "";
    [HashableField("is_localized", false)] public bool IsLocalized { get; private set; }
    [HashableField("type", AssetType.Resources)] public AssetType Type { get; private set; }

    /// <summary>
    /// The theme manager's result is dropped, so the gate only learns that the asset has ended, not
    /// how.
    /// </summary>
    public void Preload(Action? onFinished) => KorvaneLib.ThemeManager.PreloadAsset(this, _ => onFinished.SafeInvoke());
}
