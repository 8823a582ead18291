namespace Quorrel.Data;

public interface IDownloaderSettings
{
    int MaxActiveBundleDownloads { get; }

    int MaxActiveDownloads { get; }

    int PurgeRate { get; }

    int MaxDownloadCacheSize { get; }
}

public sealed class DownloaderSettingsAdapter : IDownloaderSettings
{
    public int MaxActiveBundleDownloads => DownloaderSettings.Instance.MaxActiveBundleDownloads;

    public int MaxActiveDownloads => DownloaderSettings.Instance.MaxActiveDownloads;

    public int PurgeRate => DownloaderSettings.Instance.PurgeRate;

    public int MaxDownloadCacheSize => DownloaderSettings.Instance.MaxDownloadCacheSize;
}
