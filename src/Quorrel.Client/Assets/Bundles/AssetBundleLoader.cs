/*
 * Connects requests for sprite collections and atlases to the code that can serve them.
 * RuntimeInit hooks the handlers up once; a collection request then tries the sprite asset cache
 * before the bundle manager, an atlas request goes through SpriteAssetLoader with the bundles as
 * its source, and a remote atlas request asks RemoteAtlasManager to refresh the sprite. The
 * handlers look their manager up at call time, and a missing one yields null or no action.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Assets;

/// <summary>Connects the sprite toolkit and the sprite bindings' atlas requests to the atlas loader and the bundle manager.</summary>
public static class AssetBundleLoader
{
    private static bool installed;

    /// <summary>Called once at launch; calling it again changes nothing.</summary>
    public static void RuntimeInit()
    {
        // The two toolkit loaders are plain assignments, but a second += on the event would answer
        // an atlas request twice.
        if (installed)
        {
            return;
        }

        installed = true;
        SpriteToolkit.CollectionLoader = OnLoadCollection;
        SpriteToolkit.RemoteCollectionLoader = (_, sprite) => OnLoadRemoteAtlasCollection(sprite);
        SpriteAtlasBinding.OnAtlasRequested += AtlasRequested;
    }

    public static AssetBundleManager? GetAssetBundleManager() => AssetBundleManager.Current;

    /// <summary>
    /// HD uses the bare tag; another quality is added after an @, so "ui" becomes "ui@" plus the
    /// quality's name.
    /// </summary>
    public static string ToAtlasTagWithQualityVariant(string tag) =>
        ScreenUtils.GetPlatformQuality() == SpriteAtlasQuality.HD ? tag : $"{tag}@{ScreenUtils.GetPlatformQuality()}";

    public static void AtlasRequested(string tag, Action<SpriteAtlas?> callback) => LoadAtlasAsync(tag, callback).Forget();

    public static void AtlasRequestedNoop(string tag, Action<SpriteAtlas?> callback) { }

    public static async FrameTask LoadAtlasAsync(string tag, Action<SpriteAtlas?> callback)
    {
        var atlas = await SpriteAssetLoader.LoadSpriteAssetAsync(
            tag, ProjectSettings.GetGameName(), ScreenUtils.GetPlatformQuality(),
            wanted => LoadAssetFromBundles(wanted, ToAtlasTagWithQualityVariant(wanted)));
        callback(atlas);
    }

    /// <summary>
    /// Without a manager the caller still gets a finished task, holding null, that it can await.
    /// </summary>
    public static FrameTask<SpriteAtlas?> LoadAssetFromBundles(string tag, string tagWithQualityVariant) =>
        GetAssetBundleManager()?.LoadAtlasAsync<SpriteAtlas>(tag, tagWithQualityVariant) ?? FrameTask.FromResult<SpriteAtlas?>(null);

    public static SpriteCollection? OnLoadCollection(string name, ToolkitSprite sprite) =>
        SpriteAssetLoader.TryGetAssetFromCache<SpriteCollection>(name, out var cached) ? cached : GetAssetBundleManager()?.LoadCollection(name);

    public static void OnLoadRemoteAtlasCollection(ToolkitSprite? sprite)
    {
        if (sprite != null && RemoteAtlasManager.Current is { } atlases)
        {
            atlases.TryRefreshSprite(sprite);
        }
    }
}
