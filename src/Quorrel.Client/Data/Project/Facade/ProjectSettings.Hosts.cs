using Quorrel.Admin;
using Sdk = Korvane.SDK.Settings.ProjectSettings;

namespace KorvaneLib;

// The back office and its hosts are settled once: an admin's override takes effect at the next start.
public sealed partial class ProjectSettings
{
    public const string HOST_URL_PROP = "hosturl";
    public const string CDN_GR_BASE_PATH = "graphicsResources/mobile/{0}";
    public const string CDN_GAME_ICONS_PATH = "icons/{0}";
    public const string CDN_GAME_WELCOME_PATH = "welcome/{0}";
    public const string CDN_GAME_ITEMS_PATH = "items/{0}";

    private static BackOfficeEnvironment? backOfficeEnvironment;
    private static string? gameHost;
    private static string? adminHost;

    public static bool IsProd => GetBackOfficeEnvironment() == BackOfficeEnvironment.Production;

    public static bool IsDemo => GetBackOfficeEnvironment() == BackOfficeEnvironment.Demo;

    public static bool IsDev => GetBackOfficeEnvironment() == BackOfficeEnvironment.Dev;

    public static BackOfficeEnvironment GetBackOfficeEnvironment() =>
        backOfficeEnvironment ??= AdminMenuGameView.ValidateEnvironment(Sdk.BackOfficeEnvironment);

    public static string GetBackofficeEnvironmentLabel() => GetBackOfficeEnvironment().ToBackOfficeString();

    public static int GetAddressablesMode() => AdminMenuGameView.GetAddressablesMode();

    public static string GetGameHost() => gameHost ??= AdminMenuGameView.ValidateHost(GetGameHost(GetBackOfficeEnvironment()));

    /// <summary>The packaged host of a back office, without any override.</summary>
    public static string GetGameHost(BackOfficeEnvironment environment) => environment switch
    {
        BackOfficeEnvironment.Dev => Sdk.BackOfficeSettings.GameHostDev,
        BackOfficeEnvironment.Demo => Sdk.BackOfficeSettings.GameHostDemo,
        _ => Sdk.BackOfficeSettings.GameHost,
    };

    public static string GetAdminHost() => adminHost ??= AdminMenuGameView.ValidateHost(GetAdminHost(GetBackOfficeEnvironment()));

    public static string GetFacebookAppId() => GetBackOfficeEnvironment() switch
    {
        BackOfficeEnvironment.Dev => Quorrel.Account.FacebookRuntimeSettings.Current.appIdDev,
        BackOfficeEnvironment.Demo => Quorrel.Account.FacebookRuntimeSettings.Current.appIdDemo,
        _ => Quorrel.Account.FacebookRuntimeSettings.Current.appId,
    };

    public static string GetFacebookClientToken() => GetBackOfficeEnvironment() switch
    {
        BackOfficeEnvironment.Dev => Quorrel.Account.FacebookRuntimeSettings.Current.clientTokenDev,
        BackOfficeEnvironment.Demo => Quorrel.Account.FacebookRuntimeSettings.Current.clientTokenDemo,
        _ => Quorrel.Account.FacebookRuntimeSettings.Current.clientToken,
    };

    public static string GetCDNGameUrl(string gameName) => CDN_GR_BASE_PATH.Fmt(gameName.ToLowerInvariant());

    public static string GetCDNIconUrl(string gameName, string icon) =>
        Utils.CombinePaths(GetCDNGameUrl(gameName), CDN_GAME_ICONS_PATH.Fmt(icon.ToLowerInvariant()));

    public static string GetCDNWelcomeUrl(string gameName, string image) =>
        Utils.CombinePaths(GetCDNGameUrl(gameName), CDN_GAME_WELCOME_PATH.Fmt(image.ToLowerInvariant()));

    public static string GetCDNItemURL(string item) => Utils.CombinePaths(GetCDNGameUrl("common"), CDN_GAME_ITEMS_PATH.Fmt(item));

    public static string GetCDNCurrentGameUrl() => GetCDNGameUrl(GetGameName());

    public static string GetCDNCurrentGameResourceUrl(string resource) =>
        Utils.CombineURL(GetCDNCurrentGameUrl(), resource.ToLowerInvariant());

    private static string GetAdminHost(BackOfficeEnvironment environment)
    {
        var packaged = environment switch
        {
            BackOfficeEnvironment.Dev => Sdk.BackOfficeSettings.AdminHostDev,
            BackOfficeEnvironment.Demo => Sdk.BackOfficeSettings.AdminHostDemo,
            _ => Sdk.BackOfficeSettings.AdminHost,
        };
        return packaged.Length > 0 ? packaged : $"{GetGameHost(environment)}/admin";
    }
}
