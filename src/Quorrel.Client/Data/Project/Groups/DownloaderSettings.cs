/*
 * Sets the limits for downloads and their cache. Without a document all of them are 0; a document
 * that omits the keys gives 5 for the counts and the purge rate, and 10,485,760 for the cache
 * size.
 */
namespace Quorrel.Data;

[Name("Downloader")]
public sealed class DownloaderSettings : SettingsGroup<DownloaderSettings, DownloaderSettingsChangedEvent>, IProjectSettings
{
    [HashableField("max_active_bundle_downloads", 5)] public int MaxActiveBundleDownloads { get; private set; }
    [HashableField("max_active_downloads", 5)] public int MaxActiveDownloads { get; private set; }
    [HashableField("purge_rate", 5)] public int PurgeRate { get; private set; }

    /// <summary>In bytes.</summary>
    [HashableField("max_download_cache_size", 10 * 1024 * 1024)] public int MaxDownloadCacheSize { get; private set; }
}

public sealed class DownloaderSettingsChangedEvent : BaseSettingsChangedEvent<DownloaderSettings>;
