namespace Quorrel.Assets;

// TODO(assets): the download queue and its caches. Until then every download fails.
public sealed class DownloadController
{
    public static void DownloadAudio(
        string path, CacheType cacheType, int cacheValue, Action<bool, SharedPointerHandle<AudioClipSharedPointer>?> onCompleted) =>
        onCompleted(false, null);
}
