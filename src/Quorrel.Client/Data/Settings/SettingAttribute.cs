namespace Quorrel.Data;

/// <summary>Says where a settings group is kept. Groups of one bucket are saved and synced together.</summary>
/// <param name="source">The name or URL of a document that fills a server group in place of the global properties.</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SettingAttribute(bool isRemote = false, string? bucket = null, string? source = null) : Attribute
{
    public const string DEFAULT_BUCKET = "prefs";
    public const char VERSION_SEPARATOR = '#';
    public const int REMOTE_SETTINGS_VERSION = 2;

    public bool IsRemote => isRemote;

    /// <summary>A remote bucket carries the version of its format, as in prefs#2.</summary>
    public string Bucket { get; } = (bucket ?? DEFAULT_BUCKET) + (isRemote ? $"{VERSION_SEPARATOR}{REMOTE_SETTINGS_VERSION}" : "");

    public string? Source => source;

    public bool HasSource => !string.IsNullOrEmpty(source);

    public static string BucketWithoutVersion(string bucket) => bucket.Split(VERSION_SEPARATOR)[0];
}
