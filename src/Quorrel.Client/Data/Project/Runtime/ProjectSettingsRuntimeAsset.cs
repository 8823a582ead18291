using Korvane.SDK.Versioning;
using Environment = Korvane.SDK.Settings.Environment;

namespace Quorrel.Data;

public interface IRuntimeSettings
{
    Environment Environment { get; }

    string EnvironmentLabel { get; }

    BackOfficeEnvironment BackOfficeEnvironment { get; }

    string GameName { get; }

    int GameId { get; }
}

/// <summary>What this build is and whom it talks to.</summary>
public sealed class ProjectSettingsRuntimeAsset : ProjectSettingsAsset<ProjectSettingsRuntimeAsset>, IRuntimeSettings
{
    public Environment Environment { get; set; } = Environment.Android;

    public BackOfficeEnvironment BackOfficeEnvironment { get; set; }

    public string GameName { get; init; } = "";

    public int GameId { get; init; }

    public SemVer Version { get; init; } = SemVer.NULL_VERSION;

    /// <summary>The number that caches and the review mode compare.</summary>
    public int GameVersion { get; init; }

    public int VersionCode { get; init; }

    public string BundleIdentifier { get; init; } = "";

    public AdminMenuSettings AdminMenuSettings { get; set; } = new();

    public Korvane.SDK.Settings.AnalyticsSettings AnalyticsSettings { get; set; } = new();

    public UiSettings UiSettings { get; set; } = new();

    public BackOfficeSettings BackOfficeSettings { get; set; } = new();

    public LocaleSettings LocaleSettings { get; set; } = new();

    public string EnvironmentLabel => Environment.ToPlatformString();

    public DeviceType Device => Environment.GetDeviceType();

    public string PaymentPlatform => Environment.ToPaymentPlatformString();

    public string PaymentEndpoint => Environment.ToPaymentEndpoint();
}

/// <param name="ContinuousIntegrationUrl">
/// The build's internal integration server; where it answers, the admin menu waits hidden. The shipped game names none, and asks nothing.
/// </param>
public sealed record AdminMenuSettings(bool OpenOnStartup = false, string ContinuousIntegrationUrl = "");

public sealed record UiSettings(bool AndroidNativeBackButton = false);

/// <summary>The base URLs of each back office, without a trailing slash.</summary>
public sealed record BackOfficeSettings(
    string GameHost = "",
    string GameHostDemo = "",
    string GameHostDev = "",
    string AdminHost = "",
    string AdminHostDemo = "",
    string AdminHostDev = "",
    string MicroServicesGateway = "");
