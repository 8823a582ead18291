namespace Quorrel.Support;

/// <summary>Where the terms of service and the privacy policy are published: the built-in texts give only the pages' paths.</summary>
public sealed class TermsOfServiceSettings : ProjectSettingsAsset<TermsOfServiceSettings>
{
    public string host = "";

    /// <summary>A path of the built-in texts on the terms host; a text table's address as it stands.</summary>
    public static string Resolve(string pageOrPath) =>
        pageOrPath.StartsWith('/') && Load() is { host.Length: > 0 } settings ? settings.host.TrimEnd('/') + pageOrPath : pageOrPath;
}
