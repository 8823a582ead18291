namespace Quorrel.Core;

public static partial class UriUtils
{
    /// <summary>The address of the static content server, as the server settings have it now.</summary>
    public static string GetCDNUrl() => ActiveContainer.Get<IGameConfigurationSettingsProvider>().StaticContentServerUrl;
}
