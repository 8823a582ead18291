/*
 * Gives the attribution keys from an optional settings asset. Each property asks for the asset
 * when read and falls back to an empty string or false, so callers need no null check.
 */
namespace Quorrel.AdsAnalytics;

/// <summary>The attribution service's keys, from an optional packaged asset.</summary>
public sealed class AppsFlyerRuntimeSettings : ProjectSettingsAsset<AppsFlyerRuntimeSettings>
{
    public string devKey = "";
    public string appId = "";
    public bool debug;
}

public static class AppsFlyerSettings
{
    public static string DevKey => AppsFlyerRuntimeSettings.Load()?.devKey ?? "";

    public static string AppId => AppsFlyerRuntimeSettings.Load()?.appId ?? "";

    public static bool Debug => AppsFlyerRuntimeSettings.Load()?.debug ?? false;
}
