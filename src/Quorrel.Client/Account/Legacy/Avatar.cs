/*
 * Turns a request for an account's picture, or for an address, into a child sprite. The account
 * overload of InitImage builds the address and calls the address overload, which stores the
 * placement, starts the download and leaves the rest to Completed. The stored address marks the
 * latest request, and Completed drops an answer for any other. The widget owns the texture handle
 * it accepts and releases it in DestroyPic or OnDie.
 */
using System.Globalization;

namespace KorvaneLib;

/// <summary>
/// A user's picture on the older screens: downloaded from the avatar service for an account (or from any address), drawn at the
/// asked scale, turn, place and draw order, with the default sprite while no picture shows; touching it opens the user's profile.
/// Only the latest request is ever shown.
/// </summary>
public class Avatar : Button
{
    public const int DefaultSize = 150;
    public const string DefaultSpriteName = "AvatarDefault";

    private static readonly OnDemandServiceBridge<IBackendWebServiceEndpointResolverService> endpoints = new();

    private float scale;
    private float scaleDefault;
    private float rotation;
    private Vector3 position;
    private string sortingLayerName = "";
    private int sortingOrder;
    private string? currentUrl;
    private SpriteRenderer? picture;
    private ToolkitSprite? defaultSprite;
    /// <summary>
    /// Set by OnDie, so that a download ending later gives its handle back instead of building a
    /// sprite on a dead widget.
    /// </summary>
    private bool dead;

    public float AvatarSize { get; set; }

    /// <summary>
    /// When it is not practically zero, this replaces the requested position instead of being added
    /// to it.
    /// </summary>
    public Vector2 AvatarImageOffset { get; set; }

    public bool Touchable { get; set; } = true;

    /// <summary>Draws the picture inside the circle of its box, as the kit's round avatar does.</summary>
    public bool Round { get; set; }

    public long KorvaneId { get; private set; }

    public SharedPointerHandle<TextureSharedPointer>? RemoteTexture { get; private set; }

    public bool HasAvatar => KorvaneId != -1;

    /// <summary>The shown picture; none while the default sprite shows.</summary>
    public SpriteRenderer? Picture => picture;

    public string? CurrentUrl => currentUrl;

    /// <summary>
    /// A null or empty endpoint falls back to the game's own host.
    /// </summary>
    public static string GetBaseUrl() =>
        endpoints.Service.ResolveEndpoint(BackendWebService.ZrAvatar) is { Length: > 0 } endpoint ? endpoint : ProjectSettings.GetGameHost();

    public void InitImage(long korvaneId, float scale, float scaleDefault, float rotation, Vector3 position, string sortingLayerName,
        int sortingOrder, Action<bool, SceneObject?>? onCompleted)
    {
        // Id 0 means there is nobody to show: the default sprite returns, and onCompleted is not
        // called.
        if (korvaneId == 0)
        {
            DestroyPic();
            return;
        }

        // A repeat of the last request starts no download and calls no callback.
        if (IsSameImage(korvaneId, scale, scaleDefault, rotation, position, sortingLayerName, sortingOrder))
        {
            return;
        }

        // An AvatarSize of 0 gives 150, and 96.7 is cut to 96. The same number is asked for as
        // width and height and later used as imageSize to scale the sprite.
        var size = AvatarSize > 0 ? (int)AvatarSize : DefaultSize;
        var side = size.ToString(CultureInfo.InvariantCulture);
        var url = (GetBaseUrl() + WebRoutes.Fill(WebRoutes.Avatar.ApiGameUserPicture, GameClient.Get()?.IdVideoGame ?? ProjectSettings.GetGameId(), korvaneId))
            .BuildURL(new Dictionary<string, string> { [WebRoutes.Avatar.PictureQueryKeys.Width] = side, [WebRoutes.Avatar.PictureQueryKeys.Height] = side });
        InitImage(url, scale, scaleDefault, rotation, position, sortingLayerName, sortingOrder, size, korvaneId, onCompleted);
    }

    public void InitImage(long korvaneId, float scale, float scaleDefault, float rotation, float x, float y, float z, string sortingLayerName,
        int sortingOrder, Action<bool, SceneObject?>? onCompleted) =>
        InitImage(korvaneId, scale, scaleDefault, rotation, new Vector3(x, y, z), sortingLayerName, sortingOrder, onCompleted);

    public void InitImage(string url, float scale, float scaleDefault, float rotation, Vector3 position, string sortingLayerName,
        int sortingOrder, float imageSize, long korvaneId, Action<bool, SceneObject?>? onCompleted)
    {
        (KorvaneId, this.scale, this.scaleDefault, this.rotation, this.position) = (korvaneId, scale, scaleDefault, rotation, position);
        (this.sortingLayerName, this.sortingOrder) = (sortingLayerName, sortingOrder);
        // The placement is stored before the download because Completed reads these fields when
        // the answer arrives.
        DefaultSprite?.Transform.LocalScale = new Vector3(scaleDefault, scaleDefault, 0);
        if (Touchable)
        {
            // Assigned, not added, so repeated requests leave one handler. It reads KorvaneId at
            // the touch, and so opens the profile of the latest account.
            OnTouched = _ => GameClient.Get()?.RequestUserProfile(KorvaneId);
        }
        else
        {
            Disable();
        }

        // Must be set before the download is asked for: an answer given at once would otherwise
        // count as outdated in Completed.
        currentUrl = url;
        // With no download controller the request takes the ordinary failure path, so the default
        // sprite shows and the caller still hears false.
        if (DownloadController.Current is not { } downloads)
        {
            Completed(url, korvaneId, imageSize, false, null, onCompleted);
            return;
        }

        downloads.DownloadImage(url, CacheType.ApplicationLifeTimeMem, null,
            (success, handle) => Completed(url, korvaneId, imageSize, success, handle, onCompleted), tryLocalizedUrl: false, FileType.texture);
    }

    /// <summary>
    /// Compares with the last request, not with what is on screen. Scales and rotation must match
    /// exactly, while positions may differ by less than 0.00001, whose square is the 1e-10 limit.
    /// </summary>
    public bool IsSameImage(long korvaneId, float scale, float scaleDefault, float rotation, Vector3 position, string sortingLayerName,
        int sortingOrder) =>
        korvaneId == KorvaneId && scale == this.scale && scaleDefault == this.scaleDefault && rotation == this.rotation
        && Vector3.DistanceSquared(position, this.position) < 1e-10f && sortingLayerName == this.sortingLayerName && sortingOrder == this.sortingOrder;

    /// <summary>
    /// Gives back the texture, destroys the sprite's object and shows the default. With no picture
    /// it only does the last of these.
    /// </summary>
    public void DestroyPic()
    {
        RemoteTexture?.Release();
        RemoteTexture = null;
        picture?.SceneObject.Destroy();
        picture = null;
        ActivateDefault(true);
    }

    public void ActivateDefault(bool active) => DefaultSprite?.SceneObject.SetActive(active);

    /// <summary>
    /// Clearing the id also makes IsSameImage fail for the earlier account, so its picture can be
    /// requested again.
    /// </summary>
    public void ResetState()
    {
        KorvaneId = 0;
        OnTouched = _ => { };
        Disable();
        DestroyPic();
    }

    /// <summary>The frame drawn around the picture.</summary>
    public void SetBorderSprite(string name)
    {
        EnabledSprite = name;
        UpdateState();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        defaultSprite = FindDefaultSprite();
    }

    protected override void OnDie()
    {
        dead = true;
        RemoteTexture?.Release();
        RemoteTexture = null;
        base.OnDie();
    }

    /// <summary>
    /// Looked up on demand as well as in OnAwake, so a request made before OnAwake can still reach
    /// the default sprite.
    /// </summary>
    private ToolkitSprite? DefaultSprite => defaultSprite ??= FindDefaultSprite();

    private ToolkitSprite? FindDefaultSprite() => Transform.Find(DefaultSpriteName)?.SceneObject.GetComponent<ToolkitSprite>();

    private void Completed(string url, long korvaneId, float imageSize, bool success, SharedPointerHandle<TextureSharedPointer>? handle,
        Action<bool, SceneObject?>? onCompleted)
    {
        // The handle of an unwanted answer is released here because nobody else will hold it, and
        // its callback is dropped.
        if (dead || currentUrl != url)
        {
            handle?.Release();
            return;
        }

        // Read before DestroyPic removes the old renderer, so a tint carries over to the next
        // picture; the first one starts white.
        var colour = picture?.Color ?? Color.White;
        // The old picture goes whatever the outcome, so a failed download leaves the default
        // sprite and not an earlier user's face.
        DestroyPic();
        if (!success || handle is null || !handle.IsValid())
        {
            onCompleted?.Invoke(false, null);
            CoreLogger.Core.Warning(":avatar: Failed to download avatar");
            return;
        }

        // Kept before the checks below, so DestroyPic or OnDie can release the texture even when
        // no sprite comes of it.
        RemoteTexture = handle;
        if (KorvaneId != korvaneId || handle.Pointer?.Data is not { } texture
            || (Round ? RenderUtils.CreateSpriteFromTexture<Quorrel.LegacyUI.RoundSpriteRenderer>(texture)
                : RenderUtils.CreateSpriteFromTexture<SpriteRenderer>(texture)) is not { } made)
        {
            CoreLogger.Core.Warning(":avatar: Download successful but data was null");
            return;
        }

        ActivateDefault(false);
        picture = made;
        made.Color = colour;
        made.Transform.SetParent(Transform, keepWorldPosition: false);
        made.Transform.LocalPosition = position;
        // Runs before size, turn and draw order are set, so a caller's changes to those are
        // overwritten below.
        onCompleted?.Invoke(true, made.SceneObject);
        var bounds = made.LocalBounds.Size;
        // Makes each side scale * imageSize long, whatever the texture's own size. With scale 0.5,
        // imageSize 150 and bounds 300 wide, the factor is 75 / 300 = 0.25. The axes are worked
        // out apart, so an oblong texture is stretched square, and 1e-6 prevents division by zero.
        made.Transform.LocalScale = new Vector3(scale * imageSize / Math.Max(bounds.X, 1e-6f), scale * imageSize / Math.Max(bounds.Y, 1e-6f), 1);
        made.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        if (AvatarImageOffset.LengthSquared() >= 1e-10f)
        {
            made.Transform.LocalPosition = new Vector3(AvatarImageOffset, 0);
        }

        made.SortingLayer = sortingLayerName;
        made.SortingOrder = sortingOrder;
    }
}
