/*
 * Gives static access to the packaged runtime asset, so callers need no reference to it. Each
 * property goes through Asset, which loads on first use and afterwards gets the instance that the
 * asset class caches. Without a packaged asset, these properties throw InvalidOperationException.
 */
using Korvane.SDK.Versioning;

namespace Korvane.SDK.Settings;

/// <summary>
/// Separate from the settings group of the same name in Quorrel.Data, which holds the on and off
/// switches.
/// </summary>
public sealed class AnalyticsSettings
{
    /// <summary>The names under which tutorial steps are reported.</summary>
    public StringStringDictionary TutorialUpdateStepMappings { get; } = [];
}

/// <summary>The values of the packaged <see cref="ProjectSettingsRuntimeAsset"/>, with no overrides applied.</summary>
public static class ProjectSettings
{
    public static Environment Environment => Asset.Environment;

    public static BackOfficeEnvironment BackOfficeEnvironment => Asset.BackOfficeEnvironment;

    public static string EnvironmentLabel => Asset.EnvironmentLabel;

    /// <summary>
    /// Derived from Environment, so an Unsupported build throws UnknownPlatformException here.
    /// </summary>
    public static DeviceType Device => Asset.Device;

    public static string BundleIdentifier => Asset.BundleIdentifier;

    public static string GameName => Asset.GameName;

    public static int GameId => Asset.GameId;

    public static SemVer Version => Asset.Version;

    public static int GameVersion => Asset.GameVersion;

    public static int VersionCode => Asset.VersionCode;

    /// <summary>
    /// Throws for WebGL as well as Unsupported, since neither has a payment platform.
    /// </summary>
    public static string PaymentPlatform => Asset.PaymentPlatform;

    public static string PaymentEndpoint => Asset.PaymentEndpoint;

    public static AdminMenuSettings AdminMenuSettings => Asset.AdminMenuSettings;

    public static AnalyticsSettings AnalyticsSettings => Asset.AnalyticsSettings;

    public static UiSettings UiSettings => Asset.UiSettings;

    public static BackOfficeSettings BackOfficeSettings => Asset.BackOfficeSettings;

    public static LocaleSettings LocaleSettings => Asset.LocaleSettings;

    /// <summary>
    /// A failed load is not remembered, so the next access searches the packaged resources again.
    /// </summary>
    private static ProjectSettingsRuntimeAsset Asset =>
        ProjectSettingsRuntimeAsset.Load() ?? throw new InvalidOperationException("The project settings have not been packaged.");

    /// <summary>
    /// Reads the asset only when common is false; the shared folder can be named without any
    /// packaged settings.
    /// </summary>
    public static string GetResourceFolder(bool common) => common ? "common" : GameName;
}
