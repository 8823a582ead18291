/*
 * Narrows RemoteSprite to loading by URL: LoadFromURL hands the address to SetSpriteInternal,
 * while SetSprite throws, even when called through a RemoteSprite reference.
 */
namespace Quorrel.Assets;

/// <summary>A picture from a full URL on a legacy screen.</summary>
public class URLRemoteSprite : RemoteSprite
{
    public override void SetSprite(string? resource, Action<bool>? onFinished = null) =>
        throw new InvalidOperationException("URLRemoteSprite sprites can not be used using SetSprite. Please use Load method instead!");

    public void LoadFromURL(string? url, Action<bool>? onFinished = null) => SetSpriteInternal(url, onFinished);

    protected override void OnReset()
    {
        base.OnReset();
        // Set after the base reset, so these values win over any the base gives.
        CacheType = CacheType.ApplicationLifeTime;
        Spinner = SpinnerType.Default;
    }
}
