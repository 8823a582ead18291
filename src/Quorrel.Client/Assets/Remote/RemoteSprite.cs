/*
 * Shows a downloaded texture in place of a toolkit sprite and lets the texture go while the node
 * is hidden. A request runs from SetSprite through SetSpriteInternal and DownloadSprite to
 * SetSpriteCompleted, which stores the handle, has SwitchRemoteSprite put the texture on a
 * renderer and has ShowRenderer size, sort and reveal it. Resource names the picture wanted now,
 * nounce tells the current answer from stale ones, and tornOff records whether hiding has released
 * the texture. Reactivating the node after a release, or clearing the picture from the download
 * cache, sets Resource to null and sends the same request again.
 */
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace Quorrel.Assets;

/// <summary>
/// A downloaded picture on a legacy screen object, whose toolkit sprite is the placeholder. The picture is drawn by a sprite
/// renderer under the node, scaled to the placeholder, the screen or its own size. Only the answer to the latest request shows.
/// </summary>
public class RemoteSprite : Node
{
    private const float ReleaseDelaySeconds = 1;

    /// <summary>
    /// Number of the latest request. Each download remembers its own number and is shown only if
    /// the two still match when it answers.
    /// </summary>
    private uint nounce;
    /// <summary>
    /// Null before the node is first hidden with a picture, false while a release may be waiting or
    /// after the picture was asked for again, true once the texture has been let go.
    /// </summary>
    private bool? tornOff;
    private ToolkitSprite? originalSprite;
    private EventDelegate<OnDownloadCacheCleared>? cacheCleared;
    private Spinner? spinner;

    public bool HideOriginalSprite { get; set; } = true;

    /// <summary>Draws the picture inside the circle of the placeholder, as the kit's round avatar does.</summary>
    public bool Round { get; set; }

    public float AnimFadeTimeWhenShowing { get; set; }

    public int AddSortingOrderValue { get; set; }

    public FileType DownloadPriority { get; set; } = FileType.texture;

    public CacheType CacheType { get; set; } = CacheType.ExpireTime;

    public object? Cachevalue { get; set; } = 3600;

    public bool UniformScale { get; set; } = true;

    public bool ScaleToFit { get; set; }

    public bool ScaleToFitBelow4x { get; set; }

    public bool FullScreen { get; set; }

    /// <summary>
    /// The node owns this handle: whoever replaces it or sets it to null must release it first, as
    /// Clear and SetSpriteCompleted do.
    /// </summary>
    public SharedPointerHandle<TextureSharedPointer>? RemoteTexture { get; set; }

    /// <summary>
    /// Set as soon as a picture is requested, not when it shows. It stays set through a release
    /// while hidden, so that the node knows what to load again.
    /// </summary>
    public string? Resource { get; set; }

    public bool AlreadyDead { get; private set; }

    public Renderer? RemoteRenderer { get; private set; }

    /// <summary>The picture's opacity at the next completion; negative leaves the renderer's colour alone.</summary>
    public float RemoteRendererOpacity { get; set; } = -1;

    public SpinnerType Spinner { get; set; }

    public float SpinnerScale { get; set; } = 1;

    public ToolkitSprite? OriginalSprite => originalSprite != null ? originalSprite : originalSprite = GetComponent<ToolkitSprite>();

    public static string GenerateLocaleResource(string resource, string localeCode) => $"{resource}/{localeCode}";

    public virtual void SetSprite(string? resource, Action<bool>? onFinished = null) => SetSpriteInternal(resource, onFinished);

    /// <summary>
    /// The second request starts only when the first reports false. The caller hears at most once:
    /// true from the first picture, or else what the fallback attempt reports.
    /// </summary>
    public void SetSpriteFallback(string? resource, string? fallback, Action<bool>? onFinished = null) =>
        SetSprite(resource, success =>
        {
            if (success)
            {
                onFinished.SafeInvoke(true);
            }
            else
            {
                SetSprite(fallback, shown => onFinished.SafeInvoke(shown));
            }
        });

    /// <summary>
    /// Without a locale code the current locale is used. A resource "banner" with code "fr" asks
    /// for "banner/fr" first, then for "banner/" followed by the fallback locale's code.
    /// </summary>
    public void SetSpriteLocale(string resource, string? localeCode = null, Action<bool>? onFinished = null) =>
        SetSpriteFallback(
            GenerateLocaleResource(resource, localeCode ?? Locales.LocaleCode),
            GenerateLocaleResource(resource, LocaleCodes.GetFallbackLocaleCode()), onFinished);

    /// <summary>Moves the numbering on, so that every answer still pending is dropped, as a reused row must not show the last one's.</summary>
    public void ClearNounce() => nounce++;

    /// <summary>Hides the placeholder while the picture loads, when the sprite is set up so.</summary>
    public void ConditionalHideOriginal() => HidePlaceholder();

    public void ScaleToSize(Vector2 size)
    {
        if (OriginalSprite?.Definition is not { } definition)
        {
            return;
        }

        var bounds = definition.Bounds.Size;
        // Scales the placeholder, not the picture. Bounds of 2 by 4 and a wanted size of 4 by 4
        // give a scale of (2, 1); an axis without extent gets 0 instead of a division by zero.
        OriginalSprite.Transform.LocalScale = new Vector3(bounds.X > 0 ? size.X / bounds.X : 0, bounds.Y > 0 ? size.Y / bounds.Y : 0, 0);
    }

    public override void SetOpacity(float opacity)
    {
        base.SetOpacity(opacity);
        // Stored for ShowRenderer, which applies it when the next picture completes; a picture
        // already showing isn't recoloured here.
        RemoteRendererOpacity = Math.Clamp(opacity, 0, 1);
    }

    /// <summary>
    /// Puts the placeholder back and forgets the picture, so the same name can be requested again.
    /// The numbering is left alone: a download still in flight can show after this call unless
    /// ClearNounce is called too.
    /// </summary>
    public virtual void Clear(bool destroyRenderer = false, bool unloadResources = false)
    {
        if (RemoteRenderer != null)
        {
            if (destroyRenderer)
            {
                RemoteRenderer.SceneObject.DestroyNow();
                RemoteRenderer = null;
            }
            else
            {
                RemoteRenderer.Material.MainTexture = null;
                RemoteRenderer.Enabled = false;
            }
        }

        RemoteTexture?.Release();
        RemoteTexture = null;
        if (unloadResources)
        {
            CurrentScene?.BaseScene?.UnloadUnusedAssets();
        }

        if (HideOriginalSprite && OriginalSprite != null)
        {
            OriginalSprite.Enabled = true;
        }

        Resource = null;
    }

    protected virtual void SetSpriteInternal(string? resource, Action<bool>? onFinished)
    {
        // An empty name, or the current one in any letter case, reports false and changes nothing.
        // False therefore means that nothing new was shown, not necessarily that a download
        // failed. Code that wants the same picture again must set Resource to null first.
        if (string.IsNullOrEmpty(resource) || (!string.IsNullOrEmpty(Resource) && string.Equals(Resource, resource, StringComparison.OrdinalIgnoreCase)))
        {
            onFinished.SafeInvoke(false);
            return;
        }

        var request = ++nounce;
        Resource = resource;
        ShowSpinner(true);
        DownloadSprite(resource, (success, handle) =>
        {
            if (this != null && request == nounce)
            {
                SetSpriteCompleted(success, handle, onFinished);
            }
            else
            {
                // A superseded answer only gives its handle back. Its onFinished is not called, so
                // callers must not count on hearing about every request.
                handle?.Release();
            }
        });
    }

    /// <summary>
    /// Reports success only together with a handle; a missing controller, a failed download and a
    /// missing handle all arrive as false and null.
    /// </summary>
    protected virtual void DownloadSprite(string resource, Action<bool, SharedPointerHandle<TextureSharedPointer>?> onFinished)
    {
        if (DownloadController.Current is not { } downloads)
        {
            onFinished.SafeInvoke(false, null);
            return;
        }

        downloads.DownloadImage(resource, CacheType, Cachevalue, (success, handle) =>
        {
            if (!success || handle is null)
            {
                CoreLogger.Core.Warning("Failed to download remote sprite: {0}", resource);
                onFinished.SafeInvoke(false, null);
                return;
            }

            onFinished.SafeInvoke(true, handle);
        }, tryLocalizedUrl: false, DownloadPriority);
    }

    protected virtual void SetSpriteCompleted(bool success, SharedPointerHandle<TextureSharedPointer>? handle, Action<bool>? onFinished)
    {
        ShowSpinner(false);
        // An answer can come in after OnDie has cleared everything. Showing it would create a
        // renderer and hold a texture that nothing would clean up again.
        if (AlreadyDead)
        {
            handle?.Release();
            onFinished.SafeInvoke(false);
            return;
        }

        if (success && handle?.Pointer is { } pointer && pointer.IsValid())
        {
            RemoteTexture?.Release();
            // From here the field owns the handle. If no renderer can be made, the Clear at the
            // end releases it through this field, which is why that path has no release of its
            // own.
            RemoteTexture = handle;
            RemoteRenderer = SwitchRemoteSprite(pointer.Data);
            if (RemoteRenderer != null)
            {
                ShowRenderer(RemoteRenderer, pointer.Data!, onFinished);
                return;
            }

            EngineLog.Warning(":RemoteSprite: Failed to download sprite. Not a valid texture");
        }
        else
        {
            handle?.Release();
        }

        onFinished.SafeInvoke(false);
        Clear(false, false);
    }

    protected virtual Renderer? SwitchRemoteSprite(Texture? texture)
    {
        if (texture == null)
        {
            return null;
        }

        try
        {
            // The existing renderer is used again for later pictures, and a new one is made only
            // when there is none. Position and rotation are reset below because the renderer is
            // drawn relative to this node.
            var renderer = RenderUtils.CreateSpriteFromTexture<SpriteRenderer>(texture, RemoteRenderer ?? NewRemoteRenderer());
            if (renderer == null)
            {
                return null;
            }

            renderer.Transform.SetParent(Transform, keepWorldPosition: false);
            renderer.Transform.LocalPosition = Vector3.Zero;
            renderer.Transform.LocalEulerAngles = Vector3.Zero;
            return renderer;
        }
        catch (Exception failure)
        {
            CoreLogger.UI.Fatal(failure, "Failed to apply texture to remote sprite, returning null instead.");
            return null;
        }
    }

    /// <summary>The renderer that the first picture is shown on.</summary>
    protected virtual SpriteRenderer NewRemoteRenderer() =>
        Round ? new SceneObject("RenderSprite").Add<RoundSpriteRenderer>() : new SceneObject("RenderSprite").Add<SpriteRenderer>();

    protected override void OnAwake()
    {
        base.OnAwake();
        if (AppRuntime.IsPlaying && Spinner != SpinnerType.None)
        {
            // A child already named "Spinner" is preferred over a new copy of the project's
            // template. The field stays null when neither exists, and ShowSpinner then does
            // nothing.
            spinner = GetChildWidget<Spinner>("Spinner") ?? AddSpinner();
        }

        ShowSpinner(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        cacheCleared = OnCacheCleared;
        AddEventListener(cacheCleared);
    }

    protected override void OnDie()
    {
        // The renderer is destroyed, not just switched off, and the texture handle is released
        // before the node is marked dead.
        Clear(true, false);
        AlreadyDead = true;
        base.OnDie();
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (string.IsNullOrEmpty(Resource))
        {
            return;
        }

        if (!enabled && tornOff != true)
        {
            // ReleaseWhileInactive acts only on exactly false, so the null of a node never hidden
            // before has to be changed here.
            tornOff = false;
            TaskRunner.QueueOnMainThread(ReleaseWhileInactive, ReleaseDelaySeconds);
        }
        else if (enabled && tornOff == true)
        {
            tornOff = false;
            var kept = Resource;
            // Without this, SetSpriteInternal would take the name for the picture already shown
            // and refuse to load it.
            Resource = null;
            SetSpriteInternal(kept, null);
        }
    }

    private void ShowRenderer(Renderer renderer, Texture texture, Action<bool>? onFinished)
    {
        renderer.Transform.LocalScale = ScaleFor(texture);
        var placeholder = OriginalSprite;
        renderer.SortingLayer = placeholder?.SortingLayer ?? renderer.SortingLayer;
        // With a placeholder at order 5 and AddSortingOrderValue 2 the picture is drawn at 7.
        // Without a placeholder the added value stands alone and the layer is left as it is.
        renderer.SortingOrder = (placeholder?.SortingOrder ?? 0) + AddSortingOrderValue;
        renderer.Enabled = true;
        if (renderer is SpriteRenderer shown && RemoteRendererOpacity >= 0)
        {
            shown.Color = shown.Color.WithAlpha(RemoteRendererOpacity);
        }

        if (AnimFadeTimeWhenShowing > 0)
        {
            var fading = renderer.GetComponent<Node>() ?? renderer.SceneObject.Add<Node>();
            fading.SetOpacity(0);
            // The callback and the hiding of the placeholder wait for the end of the fade, so the
            // placeholder stays visible behind the half-transparent picture.
            fading.RunAction(NodeActionSequence.Create(
                NodeActionFadeIn.Create(AnimFadeTimeWhenShowing),
                NodeActionInvoke.Create(() =>
                {
                    onFinished.SafeInvoke(true);
                    HidePlaceholder();
                })));
        }
        else
        {
            onFinished.SafeInvoke(true);
            HidePlaceholder();
        }
    }

    private Spinner? AddSpinner()
    {
        if (ProjectSettings.GetSpinner(Spinner) is not { } template)
        {
            return null;
        }

        var added = InstantiateObject(template);
        added.Name = "Spinner";
        added.Transform.LocalScale = new Vector3(SpinnerScale);
        added.Transform.LocalPosition = Vector3.Zero;
        if (OriginalSprite is { } placeholder)
        {
            added.SetSortingLayerRecursively(placeholder.SortingLayer);
            // One above the placeholder, so that the spinner is drawn over it while loading.
            added.SetSortingOrderRecursively(placeholder.SortingOrder + 1);
        }

        return added.GetComponent<Spinner>();
    }

    private void ShowSpinner(bool show)
    {
        if (spinner == null)
        {
            return;
        }

        spinner.SceneObject.SetActive(show);
        if (show)
        {
            spinner.Play();
        }
        else
        {
            spinner.Stop();
        }
    }

    private Vector3 ScaleFor(Texture texture)
    {
        var below4x = ScaleToFitBelow4x && SpriteToolkit.Platform != "4x";
        // With all three off the picture keeps its own size, even when FullScreen is set.
        if (!UniformScale && !ScaleToFit && !below4x)
        {
            return new Vector3(1, 1, 0);
        }

        // A sliced placeholder is as large as its dimensions, whatever the size of the picture it is cut from.
        var target = FullScreen ? ScreenUtils.GetScreenRect().Size
            : OriginalSprite is ToolkitSlicedSprite { Collection: not null, Definition: { } slices } sliced ? sliced.Dimensions / slices.PixelsPerUnit
            : OriginalSprite is { Collection: not null, Definition: { } definition } ? definition.Bounds.Size.XY()
            : Vector2.One;
        var (sx, sy) = (target.X / texture.Width, target.Y / texture.Height);
        if (UniformScale)
        {
            // The smaller factor fits the whole picture inside the target, the larger one covers
            // it. A texture of 200 by 100 on a target of 4 by 4 gives 0.02 and 0.04: fitting takes
            // 0.02 for 4 by 2, covering takes 0.04 for 8 by 4. Without UniformScale each axis
            // keeps its own factor and the picture is stretched.
            sx = sy = ScaleToFit || below4x ? Math.Min(sx, sy) : Math.Max(sx, sy);
        }

        return new Vector3(sx, sy, 0);
    }

    private void HidePlaceholder()
    {
        if (HideOriginalSprite && OriginalSprite != null)
        {
            OriginalSprite.Enabled = false;
        }
    }

    private void ReleaseWhileInactive()
    {
        try
        {
            // The delay has passed, so the state is checked again: a node shown in the meantime
            // keeps its texture. If several hides queued several releases, those after the one
            // that did the work find tornOff true and leave.
            if (this == null || AlreadyDead || IsActiveInHierarchy || tornOff != false)
            {
                return;
            }

            tornOff = true;
            if (RemoteRenderer != null)
            {
                RemoteRenderer.Material.MainTexture = null;
                RemoteRenderer.Enabled = false;
            }

            RemoteTexture?.Release();
            RemoteTexture = null;
        }
        catch (Exception)
        {
            // The node went with its object while the release waited.
        }
    }

    private void OnCacheCleared(OnDownloadCacheCleared cleared)
    {
        // The event carries a hashed file name, so the current resource is hashed the same way
        // before comparing; other files' events are ignored.
        if (Resource is { Length: > 0 } shown && string.Equals(cleared.FileName, DownloadController.FileHash(shown), StringComparison.OrdinalIgnoreCase))
        {
            Resource = null;
            SetSpriteInternal(shown, null);
        }
    }
}
