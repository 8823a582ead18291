/*
 * Shows a downloaded picture over the sprite renderer on the same object, then hides that
 * renderer's own sprite. SetSprite passes the request to the SpriteDownloader made in OnAwake,
 * whose answer comes back to OnDownloadSpriteCompleted. There a child renderer is made or reused,
 * given the texture, sized by Place and shown by FadeIn. The child is kept between pictures, while
 * remoteGraphic is replaced with each one and cleared in OnDie.
 */
namespace Quorrel.Assets;

/// <summary>A downloaded picture over a world-space sprite renderer, which stays as the placeholder, scaled to cover or fit it.</summary>
public class RemoteSpriteRenderer : Actor
{
    public const float FIX_ORTHOGONAL_CAMERA_SIZE = 2;
    public const string REMOTE_IMAGE_GAME_OBJECT_NAME = "Remote";

    public static readonly Color TransparentWhite = new(1, 1, 1, 0);

    private SpriteRenderer? originalSprite;
    private SpriteRenderer? remoteSprite;
    private Camera? mainCamera;
    private RemoteGraphic remoteGraphic;
    private SpriteDownloader? spriteDownloader;

    public bool HideOriginalSprite { get; set; } = true;

    public float fadeTime { get; set; } = 1;

    public int AddSortingOrderValue { get; set; }

    public FileType DownloadPriority { get; set; } = FileType.texture;

    public CacheType CacheType { get; set; } = CacheType.ExpireTime;

    public object? Cachevalue { get; set; } = 3600;

    public bool UniformScaleValue { get; set; } = true;

    public bool ScaleToFitValue { get; set; }

    public bool FullScreenValue { get; set; }

    public string? Resource { get; set; }

    /// <summary>What the picture fades to; negative is fully opaque.</summary>
    public float RemoteSpriteOpacity { get; set; } = -1;

    public bool IsActiveInHierarchy => SceneObject.ActiveInHierarchy;

    /// <summary>The renderer that shows the picture, once there is one.</summary>
    public SpriteRenderer? RemoteSprite => remoteSprite;

    /// <summary>
    /// Before OnAwake there is no downloader, so the call does nothing and onFinished is not
    /// called.
    /// </summary>
    public virtual void SetSprite(string? resource, Action<bool>? onFinished = null) =>
        spriteDownloader?.SetSprite(resource, this != null ? OnDownloadSpriteCompleted : null, onFinished);

    protected override void OnAwake()
    {
        base.OnAwake();
        originalSprite = GetComponent<SpriteRenderer>();
        spriteDownloader = new SpriteDownloader();
        // The downloader takes these four values once, here; changing the properties afterwards
        // does not reach it.
        spriteDownloader.Initialize(Resource, DownloadPriority, CacheType, Cachevalue);
    }

    protected override void OnDie()
    {
        base.OnDie();
        remoteGraphic.Clear();
    }

    protected virtual void OnDownloadSpriteCompleted(bool success, SharedPointerHandle<TextureSharedPointer>? handle, Action<bool>? onFinished)
    {
        // The actor can be destroyed while a download runs, and then compares equal to null. In
        // all these cases the handle is released, as nothing will show it, and an earlier picture
        // stays as it was.
        if (!success || handle?.Pointer is not { } pointer || !pointer.IsValid() || this == null)
        {
            handle?.Release();
            onFinished.SafeInvoke(false);
            return;
        }

        if (remoteSprite == null)
        {
            remoteSprite = new SceneObject(REMOTE_IMAGE_GAME_OBJECT_NAME).Add<SpriteRenderer>();
        }
        else
        {
            // Puts a reused renderer in the state of a new one: with no parent, local scale is
            // world scale, which Place counts on.
            remoteSprite.Transform.SetParent(null);
        }

        remoteGraphic.TexturePointerHandle = null;
        remoteGraphic = new RemoteGraphic(remoteSprite, handle);
        var texture = pointer.Data!;
        spriteDownloader!.SwitchRemoteSprite(texture, ref remoteGraphic);
        if (remoteSprite == null)
        {
            CoreLogger.Core.Warning("RemoteSprite: Failed to download sprite. Not a valid texture");
            onFinished.SafeInvoke(false);
            return;
        }

        Place(remoteSprite, texture);
        remoteSprite.SortingLayer = originalSprite?.SortingLayer ?? remoteSprite.SortingLayer;
        remoteSprite.SortingOrder = (originalSprite?.SortingOrder ?? 0) + AddSortingOrderValue;
        remoteSprite.Enabled = true;
        FadeIn(remoteSprite, onFinished);
    }

    /// <summary>
    /// UniformScaleValue alone makes the picture cover the target, both flags make it fit inside,
    /// ScaleToFitValue alone stretches each axis separately, and with neither the scale stays 1.
    /// For a 400x400 picture over a 200x100 sprite at world scale 1, the ratios are 0.5 and 0.25:
    /// covering takes 0.5 and gives 200x200, fitting takes 0.25 and gives 100x100.
    /// </summary>
    private void Place(SpriteRenderer picture, Texture texture)
    {
        var scale = Vector2.One;
        if (UniformScaleValue || ScaleToFitValue)
        {
            Vector2 target;
            if (FullScreenValue)
            {
                var camera = mainCamera != null ? mainCamera : mainCamera = Camera.Main;
                target = new Vector2(camera?.PixelWidth ?? Display.Width, camera?.PixelHeight ?? Display.Height) * FIX_ORTHOGONAL_CAMERA_SIZE;
            }
            else
            {
                target = originalSprite?.Sprite?.Texture is { } own ? own.Size : Vector2.One;
            }

            scale = target / texture.Size;
            if (!FullScreenValue)
            {
                // The scale is set before the picture gets its parent, so this object's world
                // scale has to be multiplied in by hand; a full-screen target does not depend on
                // it.
                scale *= Transform.WorldScale.XY();
            }

            if (UniformScaleValue)
            {
                scale = new Vector2(ScaleToFitValue ? Math.Min(scale.X, scale.Y) : Math.Max(scale.X, scale.Y));
            }
        }

        picture.Transform.LocalScale = new Vector3(scale, 0);
        picture.Transform.SetParent(Transform, keepWorldPosition: true);
        picture.Transform.LocalPosition = Vector3.Zero;
    }

    private void FadeIn(SpriteRenderer picture, Action<bool>? onFinished)
    {
        picture.Color = TransparentWhite;
        if (fadeTime > 0)
        {
            // The placeholder is hidden only once the fade is complete, so it shows through until
            // then.
            picture.FadeTo(RemoteSpriteOpacity >= 0 ? RemoteSpriteOpacity : 1, fadeTime).OwnedBy(picture).OnComplete(() =>
            {
                onFinished.SafeInvoke(true);
                HideOwnSprite();
            });
        }
        else
        {
            picture.Color = Color.White;
            onFinished.SafeInvoke(true);
            HideOwnSprite();
        }
    }

    private void HideOwnSprite()
    {
        if (HideOriginalSprite && originalSprite != null)
        {
            // Only the colour changes: the sprite stays assigned, because Place measures its
            // texture when the next picture arrives.
            originalSprite.Color = new Color(0, 0, 0, 0);
        }
    }
}
