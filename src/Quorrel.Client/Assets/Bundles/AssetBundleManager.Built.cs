/*
 * Builds sprite collections and atlases on demand from bundles that are already active, and caches
 * them by name. Collections are built synchronously from the bundle's definition asset, atlases
 * are loaded one at a time across frames. A cached object that has been destroyed counts as absent
 * and is replaced. ForgetBuiltAssets is the counterpart, run when a bundle is unloaded by its
 * item.
 */
namespace Quorrel.Assets;

// Sprite collections and atlases made from loaded bundles, which live until their bundle item is unloaded.
public partial class AssetBundleManager
{
    public const string CollectionDefinitionAsset = "definition.asset";

    private readonly Dictionary<string, (SceneObject Holder, SpriteCollection Collection)> collectionDataCache = [];
    private readonly Dictionary<string, SpriteAtlas> atlasDataCache = [];
    /// <summary>
    /// True while one atlas load runs. Other calls wait frame by frame, so a second request for the
    /// same atlas finds it in the cache instead of loading it again.
    /// </summary>
    private bool loadingAtlas;

    public SpriteCollection? LoadCollection(BundleItem item) => LoadCollection(item.BaseName);

    public SpriteCollection? LoadCollection(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (!collectionDataCache.TryGetValue(name, out var built) || built.Collection.IsDestroyed)
        {
            if (LoadFromBundle<CollectionDefinitionConfig>(name, CollectionDefinitionAsset) is not { } definition)
            {
                CoreLogger.Bundles.Warning("Missing definition for collection: {0}", name);
                return null;
            }

            collectionDataCache[name] = built = CreateCollectionData(name, definition, SceneObject);
        }

        return built.Collection;
    }

    public async FrameTask<T?> LoadAtlasAsync<T>(string? name, string? nameWithQualityVariant) where T : class
    {
        while (loadingAtlas)
        {
            await FrameTask.NextFrame();
        }

        loadingAtlas = true;
        try
        {
            if (string.IsNullOrEmpty(name))
            {
                return null;
            }

            if (atlasDataCache.TryGetValue(name, out var cached) && !cached.IsDestroyed)
            {
                // A cached atlas that is not a T gives null, not a new load.
                return cached as T;
            }

            // The task itself is null when no bundle is active under the name, hence the null test
            // ahead of the await.
            var load = LoadFromBundleAsync<SpriteAtlas>(name, string.IsNullOrEmpty(nameWithQualityVariant) ? name : nameWithQualityVariant);
            if (load is null || await load is not { } atlas)
            {
                CoreLogger.Bundles.Warning("Missing atlas bundle: {0}", name);
                return null;
            }

            atlasDataCache[name] = atlas;
            // The cached atlas now serves later requests. The overload taking a name must be used:
            // the one taking an item runs ForgetBuiltAssets, which would destroy the atlas just
            // cached.
            UnLoadAssetBundle(name, false);
            return atlas as T;
        }
        finally
        {
            // Also reached by the early returns and by exceptions; a flag left true would keep
            // later callers waiting forever.
            loadingAtlas = false;
        }
    }

    private static (SceneObject, SpriteCollection) CreateCollectionData(string name, CollectionDefinitionConfig definition, SceneObject parent)
    {
        var holder = parent.AddChild($"SpriteCollection_{name}");
        var sprites = definition.Definitions.Select(sprite => sprite.Copy());
        return (holder, new SpriteCollection(name, sprites));
    }

    private void ForgetBuiltAssets(BundleItem item)
    {
        if (item.CheckType(BundleType.Collection) && collectionDataCache.Remove(item.BaseName, out var built) && !built.Collection.IsDestroyed)
        {
            // The textures are reached through the collection, so they go before it.
            foreach (var texture in built.Collection.Textures)
            {
                texture.DestroyNow();
            }

            built.Collection.DestroyNow();
            built.Holder.DestroyNow();
        }

        if (item.CheckType(BundleType.SpriteAtlas) && atlasDataCache.Remove(item.BaseName, out var atlas) && !atlas.IsDestroyed)
        {
            atlas.DestroyNow();
        }
    }
}
