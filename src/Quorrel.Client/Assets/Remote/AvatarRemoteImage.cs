/*
 * Builds the address of a player's avatar from the player's id and a size, and has the base class
 * fetch and show it. SetAvatarSprite is the way in, and remembers the last address that loaded.
 * From WhenStarted to WhenDestroyed the image also listens for cleared cache files and requests
 * its picture again when its own file is the one cleared. The static address and size helpers also
 * serve AvatarRemoteSprite.
 */
using System.Globalization;

namespace Quorrel.Assets;

public enum AvatarType
{
    SmallAvatar = 0,
    MediumAvatar = 1,
    BigAvatar = 2,
}

/// <summary>A player's avatar from the avatar service, fetched again when its cached file is cleared.</summary>
public class AvatarRemoteImage : RemoteImage
{
    private static readonly OnDemandServiceBridge<IBackendWebServiceEndpointResolverService> endpointResolver = new();

    /// <summary>
    /// The delegate is kept so that the very one added in WhenStarted can be removed in
    /// WhenDestroyed; it stays null if the image never started.
    /// </summary>
    private EventDelegate<OnDownloadCacheCleared>? cacheCleared;

    public static OnDemandServiceBridge<IBackendWebServiceEndpointResolverService> EndpointResolver => endpointResolver;

    /// <summary>
    /// The single number fills both sides, so a small avatar is 64 by 64. MediumAvatar, like any
    /// unlisted value, takes 180.
    /// </summary>
    public static Vector2 GetAvatarSize(AvatarType type) => new(type switch
    {
        AvatarType.SmallAvatar => 64,
        AvatarType.BigAvatar => 300,
        _ => 180,
    });

    public static string GenerateResourceURL(long id, string baseUrl, AvatarType type)
    {
        // The invariant culture keeps the player's language out of the address. Id 42 as a small
        // avatar gives "user/42" below the base address, with width and height both 64.
        var side = GetAvatarSize(type).X.ToString("0", CultureInfo.InvariantCulture);
        return Utils.CombineURL(baseUrl, "user", id.ToString(CultureInfo.InvariantCulture))
            .BuildURL(new Dictionary<string, string> { [WebRoutes.Avatar.PictureQueryKeys.Width] = side, [WebRoutes.Avatar.PictureQueryKeys.Height] = side });
    }

    public static string ChooseResourceURL(long id, string baseUrl, AvatarType type) => GenerateResourceURL(id, baseUrl, type);

    /// <summary>
    /// Reports whether the avatar is shown: true when it loaded, and when it was already the one asked for, so nothing was done;
    /// false when the download failed.
    /// </summary>
    public void SetAvatarSprite(long korvaneId, AvatarType type, Action<bool>? onFinished)
    {
        if (korvaneId < 1)
        {
            onFinished.SafeInvoke(false);
            return;
        }

        var url = GenerateResourceURL(korvaneId, EndpointResolver.Service.ResolveEndpoint(BackendWebService.ZrAvatar), type);
        // Decided before the request starts, because lastShown may have changed by the time the
        // callback reads the answer. It turns the false reported for a skipped request into true.
        var skipped = (SkipIfSame && url == lastShown) || string.Equals(url, SpriteDownloader.Resource, StringComparison.InvariantCultureIgnoreCase);
        SetSprite(url, success =>
        {
            if (success)
            {
                lastShown = url;
            }

            onFinished.SafeInvoke(success || skipped);
        });
    }

    /// <summary>
    /// Set only after a success, so an address that failed is not taken for the one on show.
    /// </summary>
    private string? lastShown;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        cacheCleared = OnCacheCleared;
        GlobalEventManager.AddListener(cacheCleared);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (cacheCleared is not null)
        {
            GlobalEventManager.RemoveListener(cacheCleared);
        }
    }

    private void OnCacheCleared(OnDownloadCacheCleared cleared)
    {
        // Cached files go by the hash of their address, so the address on show is hashed to see
        // whether the cleared file is its own. The local copy keeps that address while Resource is
        // emptied, and the forced request then uses it.
        if (Resource is { Length: > 0 } shown && string.Equals(cleared.FileName, DownloadController.FileHash(shown), StringComparison.OrdinalIgnoreCase))
        {
            Resource = null;
            SetSprite(shown, null, force: true);
        }
    }
}
