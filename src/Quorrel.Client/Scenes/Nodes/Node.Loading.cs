/*
 * Shows and hides the loading popup and puts downloaded pictures on scene objects. ShowLoading and
 * CloseLoading both branch on the kind of the current scene, so a popup opened on one kind has to
 * be closed while that kind is still current. DownloadImage measures the holder, starts the
 * request and finishes in a callback, which fits the texture to the holder. A static counter,
 * shared by all nodes, goes up just before each request and down first thing in its callback.
 */
using Quorrel.LegacyUI;

namespace KorvaneLib;

// The loading popup, and pictures downloaded into scene objects.
public partial class Node
{
    public const string DefaultLoadingMessage = "PopupLoading.loading";

    /// <summary>
    /// Stands in whenever the caller gives no cacheValue, whatever the cache type.
    /// </summary>
    private const int DefaultImageCacheSeconds = 3600;

    private static int activeDownloads;

    /// <summary>Image downloads started here and not yet finished.</summary>
    public static int PendingDownloads => activeDownloads;

    public bool IsLoadingShown => IsPopupOpen<PopupLoading>();

    /// <summary>On a scene of the newer kind this is the traveller's loading screen; the answer says whether a popup was asked for.</summary>
    public bool ShowLoading(
        string? message = null, string? popupTag = null, Action<PopupLoading>? onLoaded = null, Action<PopupLoading?>? onFinished = null,
        string? optionalMessage = null, bool locale = false)
    {
        // Here the tag, the optional message, locale and onLoaded play no part, and onFinished
        // receives null because there is no PopupLoading to hand over.
        if (CurrentScene is Scene)
        {
            Traveler.Current?.ShowLoadingPopup(() => onFinished.SafeInvoke(null), message, applyDim: true, isTravelling: true);
            return true;
        }

        void Init(PopupLoading popup)
        {
            var text = string.IsNullOrEmpty(message) ? DefaultLoadingMessage : message;
            var extra = string.IsNullOrEmpty(optionalMessage) ? null : optionalMessage;
            // With locale set the popup gets keys to translate itself. Otherwise it gets finished
            // words, so the default message, which is a key, has to be translated here first.
            if (locale)
            {
                popup.SetTextLocale(text, extra);
            }
            else if (string.IsNullOrEmpty(message))
            {
                popup.SetText(Locales.Get(DefaultLoadingMessage), extra);
            }
            else
            {
                popup.SetText(text, extra);
            }

            onLoaded.SafeInvoke(popup);
            popup.OnIntroFinished += shown => onFinished.SafeInvoke((PopupLoading)shown);
        }

        // A null name still checks for a game version of PopupLoading, but the null itself is
        // passed on as the template name.
        var name = GameClient.Current?.GetLoadingPopupPath();
        return Redirector.PopupGameExists(name ?? nameof(PopupLoading))
            ? OpenPopupUniqueGame<PopupLoading>(Init, popupTag: popupTag, templateName: name)
            : OpenPopupUnique<PopupLoading>(Init, popupTag: popupTag, templateName: name);
    }

    /// <summary>An empty tag closes nothing on a legacy scene.</summary>
    public void CloseLoading(string? popupTag = null)
    {
        if (CurrentScene is Scene)
        {
            Traveler.Current?.HideLoadingPopup();
        }
        else if (!string.IsNullOrEmpty(popupTag))
        {
            ClosePopup<PopupLoading>(popupTag);
        }
    }

    public void DownloadGraphicsResources(
        string url, SceneObject? holder, CacheType cacheType, object? cacheValue = null, Vector2 size = default,
        Action<bool, SceneObject?>? onCompleted = null) =>
        DownloadImage(Utils.CombinePaths("graphicsResources", ProjectSettings.GetGameName(), url), holder, cacheType, cacheValue, size,
            onCompleted);

    /// <summary>Shows a downloaded picture on the holder, keeping the holder's height and its aspect ratio's share of its width.</summary>
    public void DownloadImage(
        string url, SceneObject? holder, CacheType cacheType, object? cacheValue = null, Vector2 size = default,
        Action<bool, SceneObject?>? onCompleted = null)
    {
        // A missing holder or an inactive node reports failure at once, before the counter is
        // touched.
        if (holder == null || !IsActive)
        {
            onCompleted.SafeInvoke(false, holder);
            return;
        }

        // Measured before the request, because the callback replaces the holder's mesh and scale.
        var scale = holder.Transform.LocalScale.XY();
        var ratio = HolderRatio(holder, scale);
        activeDownloads++;
        DownloadController.Instance.DownloadImage(url, cacheType, cacheValue ?? DefaultImageCacheSeconds, (success, handle) =>
        {
            activeDownloads--;
            // The holder is tested again since it may have been destroyed while the download ran.
            if (!success || handle?.Pointer is not { } pointer || !pointer.IsValid() || holder == null)
            {
                onCompleted.SafeInvoke(false, holder);
                return;
            }

            var texture = pointer.Data!;
            // The component is reused, so a later picture on the same holder replaces the earlier
            // handle.
            holder.GetOrAddComponent<SharedPointerComponent>().PointerHandle = handle;
            RenderUtils.ConvertToQuadMesh(holder, cleanTexture: true);
            RenderUtils.CreateSpriteFromTexture<MeshRenderer>(texture, holder.GetComponent<Renderer>());
            // The size counts only when both of its sides are above zero; otherwise the scale
            // measured earlier is used.
            var (width, height) = size is { X: > 0, Y: > 0 } ? (size.X, size.Y) : (scale.X, scale.Y);
            // A holder scaled 2 by 1 over a square mesh has ratio 2. A 400 by 100 texture then
            // gives 2 * (4 / 2), so the width becomes 4 and the height stays 1. The float cast
            // keeps the division from dropping the fraction.
            holder.Transform.LocalScale = new Vector3(width * (texture.Width / (float)texture.Height / ratio), height, 0);
            onCompleted.SafeInvoke(true, holder);
        }, tryLocalizedUrl: true);
    }

    /// <summary>
    /// Mesh bounds are taken without the scale, so it is multiplied in: a 1 by 1 box at scale 2 by
    /// 1 gives 2. The fallback uses the renderer's bounds as they are, or a ratio of 1 when there
    /// is no renderer.
    /// </summary>
    private static float HolderRatio(SceneObject holder, Vector2 scale)
    {
        if (holder.GetComponent<MeshRenderer>() is { Mesh: { Vertices.Length: > 0 } mesh })
        {
            var box = mesh.Bounds.ToRect();
            return box.Width / box.Height * scale.X / scale.Y;
        }

        EngineLog.Warning($"{holder.Name} should have a mesh to show a downloaded picture on");
        var bounds = holder.GetComponent<Renderer>()?.Bounds.ToRect() ?? new Rect(0, 0, 1, 1);
        return bounds.Width / bounds.Height;
    }
}
