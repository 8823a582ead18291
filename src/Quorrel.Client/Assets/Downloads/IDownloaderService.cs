/*
 * Offers picture downloads behind an interface; the proxy keeps no state and looks up the current
 * DownloadController on each call.
 */
namespace Quorrel.Assets;

public interface IDownloaderService : IService
{
    void DownloadImage(
        string url, CacheType cacheType, object? cacheValue, Action<bool, SharedPointerHandle<TextureSharedPointer>?> onCompleted,
        bool tryLocalizedUrl = false, FileType fileType = FileType.texture);
}

public sealed class DownloadControllerProxy : IDownloaderService
{
    /// <summary>
    /// C# takes default arguments from the receiver's static type, so these must match the
    /// interface's.
    /// </summary>
    public void DownloadImage(
        string url, CacheType cacheType, object? cacheValue, Action<bool, SharedPointerHandle<TextureSharedPointer>?> onCompleted,
        bool tryLocalizedUrl = false, FileType fileType = FileType.texture)
    {
        if (DownloadController.Current is { } controller)
        {
            controller.DownloadImage(url, cacheType, cacheValue, onCompleted, tryLocalizedUrl, fileType);
        }
    }
}
