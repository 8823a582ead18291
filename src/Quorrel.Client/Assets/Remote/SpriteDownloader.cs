/*
 * Fetches a texture by resource name and turns it into a sprite. SetSprite filters the request,
 * numbers it and passes it to DownloadSprite, which asks the downloader service; the answer
 * reaches the owner's callback only if no newer request has started since. The owner then calls
 * SwitchRemoteSprite to put the texture on its graphic. Initialize has to come first: without it
 * SetSprite and SwitchRemoteSprite return without doing anything.
 */
namespace Quorrel.Assets;

/// <summary>Asks for one remote picture at a time for its owner. Only the newest request's answer is passed on.</summary>
public sealed class SpriteDownloader
{
    public const float PixelsPerUnit = 100;

    private IDownloaderService? downloaderService;
    private string? resource;
    private uint nounce;
    private bool initialized;
    private FileType downloadPriority = FileType.texture;
    private CacheType cacheType = CacheType.ExpireTime;
    private object? cacheValue;

    /// <summary>The picture asked for last, before it has arrived.</summary>
    public string? Resource => resource;

    /// <summary>Whether its owner has come to life and set it up; until then it loads nothing.</summary>
    public bool IsInitialized => initialized;

    public void Initialize(string? resource, FileType downloadPriority, CacheType cacheType, object? cacheValue)
    {
        downloaderService = ActiveContainer.Get<IDownloaderService>();
        (this.resource, this.downloadPriority, this.cacheType, this.cacheValue) = (resource, downloadPriority, cacheType, cacheValue);
        initialized = true;
    }

    public void SetSprite(
        string? remoteResource, Action<bool, SharedPointerHandle<TextureSharedPointer>?, Action<bool>?>? onDownloadSpriteCompleted,
        Action<bool>? onFinished, bool force = false, bool tryLocalizedUrl = false)
    {
        if (!initialized)
        {
            return;
        }

        // False here means that nothing was started: the name is empty, or it equals the last one
        // asked for, ignoring case, and force is off.
        if (string.IsNullOrEmpty(remoteResource) || (!force && string.Equals(remoteResource, resource, StringComparison.InvariantCultureIgnoreCase)))
        {
            onFinished.SafeInvoke(false);
            return;
        }

        var request = ++nounce;
        resource = remoteResource;
        DownloadSprite(remoteResource, (success, handle) =>
        {
            // With A asked for as request 1 and B as request 2, A's late answer finds nounce at 2,
            // so neither of its callbacks is run.
            if (request == nounce)
            {
                onDownloadSpriteCompleted.SafeInvoke(success, handle, onFinished);
            }
            else
            {
                // Overtaken: nobody will show it, so it is let go at once rather than at the next travel.
                handle?.Release();
            }
        }, tryLocalizedUrl);
    }

    public void DownloadSprite(string remoteResource, Action<bool, SharedPointerHandle<TextureSharedPointer>?> onFinished, bool tryLocalizedUrl)
    {
        if (downloaderService is null)
        {
            onFinished.SafeInvoke(false, null);
            return;
        }

        downloaderService.DownloadImage(remoteResource, cacheType, cacheValue, (success, handle) =>
        {
            if (!success || handle is null)
            {
                CoreLogger.Core.Warning("Failed to download remote resource: " + remoteResource);
                onFinished.SafeInvoke(false, null);
                return;
            }

            onFinished.SafeInvoke(true, handle);
        }, tryLocalizedUrl, downloadPriority);
    }

    /// <summary>
    /// Lets the same name be asked for again without force. The request number is untouched, so a
    /// download already running is still delivered.
    /// </summary>
    public void ClearCachedResource() => resource = null;

    public void SwitchRemoteSprite(Texture? texture, ref RemoteGraphic targetGraphic)
    {
        if (!initialized || texture == null)
        {
            return;
        }

        try
        {
            // The sprite takes the whole texture and pivots at its centre; a texture 400 pixels
            // wide becomes 4 units wide.
            targetGraphic.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), PixelsPerUnit);
            targetGraphic.SetPosition(0, 0);
        }
        catch (Exception failure)
        {
            CoreLogger.Core.Fatal(failure, "Failed to apply texture to remote image.");
        }
    }
}
