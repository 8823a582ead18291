using Quorrel.UI;

namespace Quorrel.Assets;

/// <summary>
/// A UI image that shows a downloaded picture over its own sprite, which stays as the placeholder. The picture is drawn by a
/// child image that fades in; while the image is hidden for more than a second, the picture's texture is let go.
/// </summary>
public class RemoteImage : Image
{
    public static readonly Color TransparentWhite = new(1, 1, 1, 0);

    private const float ReleaseDelaySeconds = 1;

    private bool? tornOff;
    private bool remoteExists;
    private Image? oldImage;
    private Image? remoteImage;
    private AspectFitter? aspectRatioFitter;
    private string lastResource = "";
    private string releasedResource = "";
    private string? reloading;
    private RemoteGraphic remoteGraphic;
    private Tween? remoteImageFadeTween;
    private Tween? oldImageFadeTween;
    private ITaskRunnerService? taskRunnerService;

    public bool HideOriginalSprite { get; set; } = true;

    public float fadeTime { get; set; } = 1;

    public FileType DownloadPriority { get; set; } = FileType.texture;

    public CacheType CacheType { get; set; } = CacheType.ExpireTime;

    public object? Cachevalue { get; set; } = 3600;

    public AspectMode? AspectMode { get; set; }

    public bool UseCustomImageAspectRatio { get; set; }

    public float CustomAspectRatio { get; set; } = 1.6f;

    public bool UseParentTransformValues { get; set; }

    /// <summary>Kept for the authored screens; the canvas masks every image alike.</summary>
    public bool Maskable { get; set; } = true;

    public SceneObject? MaskTemplate { get; set; }

    public bool PreserveAspectOfPicture { get; set; }

    public SceneObject? ComplementaryImage { get; set; }

    public bool SkipIfSame { get; set; }

    public bool hideOnDisable { get; set; } = true;

    /// <summary>Shown when the image starts.</summary>
    public string resource { get; set; } = "";

    public string? Resource { get; set; }

    /// <summary>What the picture fades to; negative is fully opaque.</summary>
    public float remoteImageOpacity { get; set; } = -1;

    public float remoteImageAspectRatio { get; private set; }

    public bool IsActiveInHierarchy => SceneObject.ActiveInHierarchy;

    public bool GetUseCustomImageAspectRatio => UseCustomImageAspectRatio;

    public SpriteDownloader SpriteDownloader => field ??= new SpriteDownloader();

    /// <summary>The child image that shows the picture, once there is one.</summary>
    public Image? RemoteChild => remoteImage;

    public void Initialize()
    {
        if (!AppRuntime.IsPlaying)
        {
            return;
        }

        taskRunnerService = ActiveContainer.Get<ITaskRunnerService>();
        SpriteDownloader.Initialize(Resource, DownloadPriority, CacheType, Cachevalue);
    }

    public void SetSprite(string? resource, Action<bool>? onFinished = null, bool force = false, bool tryLocalizedUrl = false)
    {
        // An owner that asks for the picture being shown again takes its answer over, so that it hears whether it was shown.
        if (reloading is { } again)
        {
            force |= string.Equals(resource, again, StringComparison.InvariantCultureIgnoreCase);
            reloading = null;
        }

        releasedResource = "";

        // An image under a parent that has never been shown has not come to life yet, and could not load it now: it becomes the
        // picture that the image starts with. Taken as the one already shown, it would never be asked for.
        if (!SpriteDownloader.IsInitialized && AppRuntime.IsPlaying)
        {
            this.resource = resource ?? "";
            return;
        }

        Show(resource, onFinished, force, tryLocalizedUrl);
    }

    private void Show(string? resource, Action<bool>? onFinished, bool force, bool tryLocalizedUrl)
    {
        if (SkipIfSame && !string.IsNullOrEmpty(resource) && resource == lastResource)
        {
            onFinished?.Invoke(false);
            return;
        }

        Resource = resource;
        SpriteDownloader.SetSprite(resource, this != null ? OnDownloadCompleted : null, success =>
        {
            // A child that a release emptied stays off: with no picture it would cover the placeholder with a blank square.
            if (remoteImage is { Enabled: false, Sprite: not null })
            {
                remoteImage.Enabled = true;
                RemoveOldImages();
            }

            if (success)
            {
                lastResource = resource!;
            }

            onFinished?.Invoke(success);
        }, force, tryLocalizedUrl);
    }

    public void SetSpriteFallback(string? resource, string? fallback, Action<bool>? onFinished = null, bool force = false) =>
        SetSprite(resource, success =>
        {
            if (success)
            {
                onFinished.SafeInvoke(true);
            }
            else
            {
                SetSprite(fallback, shown => onFinished.SafeInvoke(shown), force);
            }
        }, force);

    public void ShowParent()
    {
        if (remoteImage == null)
        {
            return;
        }

        Color = Color.White;
        remoteImage.Color = TransparentWhite;
    }

    public void Clear()
    {
        Release();
        releasedResource = "";
        if (remoteImage != null)
        {
            remoteImage.Enabled = false;
        }

        Color = Color.White;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Initialize();
        if (resource.Length > 0)
        {
            Resource = resource;
            tornOff = true;
        }
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (!AppRuntime.IsPlaying)
        {
            return;
        }

        remoteExists = false;
        if (!string.IsNullOrEmpty(Resource) && tornOff == true)
        {
            tornOff = false;
            var shown = Resource;
            Resource = null;
            SpriteDownloader.SetSprite(shown, OnDownloadCompleted, null);
        }
    }

    /// <summary>A picture let go while the image was hidden comes back when it is shown again, whether or not its owner asks.</summary>
    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (tornOff == true && releasedResource.Length > 0 && AppRuntime.IsPlaying)
        {
            var again = releasedResource;
            (tornOff, releasedResource, reloading) = (false, "", releasedResource);
            Show(again, _ => reloading = null, force: false, tryLocalizedUrl: false);
        }
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        if (!string.IsNullOrEmpty(Resource) && tornOff != true && hideOnDisable)
        {
            tornOff = false;
            taskRunnerService?.QueueOnMainThread(Release, ReleaseDelaySeconds);
        }
    }

    protected override void WhenDestroyed()
    {
        remoteGraphic.Clear();
        base.WhenDestroyed();
    }

    private void OnDownloadCompleted(bool success, SharedPointerHandle<TextureSharedPointer>? handle, Action<bool>? onFinished)
    {
        if (this == null || SceneObject == null)
        {
            handle?.Release();
            return;
        }

        if (!success || handle?.Pointer is not { } pointer || !pointer.IsValid())
        {
            if (MaskTemplate != null && !remoteExists && GetComponent<CanvasMask>() == null)
            {
                SceneObject.Add<CanvasMask>();
            }

            onFinished.SafeInvoke(false);
            return;
        }

        var texture = pointer.Data!;
        remoteImageAspectRatio = (float)texture.Width / texture.Height;
        if (remoteExists)
        {
            if (!remoteImage!.Enabled)
            {
                remoteImage.Enabled = true;
                RemoveOldImages();
            }
        }
        else
        {
            remoteImageFadeTween?.Kill();
            oldImageFadeTween?.Kill();
            if (remoteImage != null)
            {
                oldImage = remoteImage;
            }

            CreateChildImage();
        }

        remoteGraphic.TexturePointerHandle = handle;
        ApplyAspectRatio();
        SpriteDownloader.SwitchRemoteSprite(texture, ref remoteGraphic);
        Enabled = true;
        FadeIn(onFinished);
    }

    private void CreateChildImage()
    {
        remoteImageFadeTween?.Kill();
        var child = new SceneObject(SceneObject.Name, new RectTransform());
        remoteImage = child.Add<Image>();
        child.Transform.SetParent(Transform, keepWorldPosition: false);
        child.Transform.SetAsFirstSibling();
        remoteGraphic = new RemoteGraphic(remoteImage);
        aspectRatioFitter = child.GetOrAddComponent<AspectFitter>();
        remoteExists = true;
        if (UseParentTransformValues)
        {
            var rect = remoteImage.RectTransform;
            (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
            rect.LocalScale = Vector3.One;
            remoteImage.PreserveAspect = PreserveAspectOfPicture;
        }

        ComplementaryImage?.Transform.SetParent(child.Transform, keepWorldPosition: false);
        if (MaskTemplate != null)
        {
            GetComponent<CanvasMask>()?.Destroy();
            child.Add<CanvasMask>();
            MaskTemplate.Transform.SetParent(child.Transform, keepWorldPosition: false);
        }
    }

    private void ApplyAspectRatio()
    {
        if (aspectRatioFitter == null)
        {
            return;
        }

        aspectRatioFitter.Enabled = AspectMode is not null;
        if (AspectMode is { } mode)
        {
            aspectRatioFitter.Mode = mode;
        }

        aspectRatioFitter.AspectRatio = UseCustomImageAspectRatio ? CustomAspectRatio : remoteImageAspectRatio;
    }

    private void FadeIn(Action<bool>? onFinished)
    {
        if (remoteImage == null)
        {
            onFinished.SafeInvoke(true);
            return;
        }

        remoteImage.Color = TransparentWhite;
        var target = remoteImageOpacity >= 0 ? remoteImageOpacity : 1;
        if (fadeTime > 0)
        {
            if (oldImage != null)
            {
                oldImageFadeTween = oldImage.FadeTo(0, fadeTime).OwnedBy(oldImage);
            }

            remoteImageFadeTween = remoteImage.FadeTo(target, fadeTime).OwnedBy(remoteImage).OnComplete(() =>
            {
                onFinished.SafeInvoke(true);
                RemoveOldImages();
            });
        }
        else
        {
            remoteImage.Alpha = 1;
            onFinished.SafeInvoke(true);
            RemoveOldImages();
        }
    }

    private void RemoveOldImages()
    {
        if (oldImage != null)
        {
            oldImage.SceneObject.Destroy();
            oldImage = null;
        }

        if (HideOriginalSprite)
        {
            Color = new Color(0, 0, 0, 0);
        }
    }

    private void Release()
    {
        if (this == null || SceneObject == null || SceneObject.ActiveInHierarchy || tornOff == true)
        {
            return;
        }

        tornOff = true;
        remoteGraphic.Clear();
        lastResource = "";
        remoteExists = false;
        // Forgotten here as well as in the downloader, or the owner's next Initialize would hand it back as the one already shown.
        releasedResource = Resource ?? "";
        Resource = null;
        SpriteDownloader.ClearCachedResource();
    }
}
