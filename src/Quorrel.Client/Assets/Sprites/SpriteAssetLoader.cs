/*
 * Finds atlases and collections by tag, first in AtlasHandles, then at addressable locations, then
 * through the caller's fallback. LoadSpriteAssetAsync does the whole round, with LoadRequests
 * marking tags being loaded so that later callers wait; AddToCache stores assets already loaded,
 * and TryGetAssetFromCache only reads. The latter puts the type's prefix before the tag, so
 * "icons" finds an atlas under "sp_icons", and a tag given to LoadSpriteAssetAsync must already
 * carry the prefix to be found that way. ConditionalSetup subscribes to travel, which drops
 * entries that are not persistent.
 */
namespace Quorrel.Assets;

/// <summary>
/// Loads sprite atlases and sprite collections by tag in the device's quality, never the same tag twice at once, and keeps them
/// until the next travel unless their content is persistent.
/// </summary>
public static class SpriteAssetLoader
{
    public const string SpriteAtlasPrefix = "sp_";
    public const string CollectionPrefix = "col_";
    public const string UnknownAssetTag = "unkown_asset";

    private static readonly Dictionary<string, ISpriteAtlasHandle> AtlasHandles = [];
    private static readonly HashSet<string> LoadRequests = [];
    private static bool initialized;

    public static async FrameTask<T?> LoadSpriteAssetAsync<T>(
        string tag, string? gameName, SpriteAtlasQuality quality, Func<string, FrameTask<T?>>? fallback = null) where T : class
    {
        ConditionalSetup();
        if (AtlasHandles.GetValueOrDefault(tag) is SpriteAssetHandle<T> cached)
        {
            CoreLogger.Sprites.Info("Sprite Atlas Load from cache for tag: {0}", tag);
            return cached.Asset;
        }

        if (LoadRequests.Contains(tag))
        {
            // Polls once a frame until the other load ends. If that left nothing usable, this
            // caller loads the tag itself; there is no await between leaving the loop and
            // LoadRequests.Add, so other waiters on the same thread see the tag taken again and
            // keep waiting.
            while (LoadRequests.Contains(tag))
            {
                await FrameTask.NextFrame();
            }

            if (AtlasHandles.GetValueOrDefault(tag) is SpriteAssetHandle<T> loaded)
            {
                CoreLogger.Sprites.Info("Sprite Atlas Load from cache for tag: {0}", tag);
                return loaded.Asset;
            }
        }

        CoreLogger.Sprites.Info("Sprite Atlas Load Request for tag: {0}", tag);
        LoadRequests.Add(tag);
        try
        {
            return (await LoadAtlasHandle(tag, quality, fallback)).Asset;
        }
        finally
        {
            // Removed on failure too, or callers waiting for this tag would never leave their
            // loop.
            LoadRequests.Remove(tag);
        }
    }

    /// <summary>
    /// Uses only the first location found. A load that yields nothing is logged but not cached, so
    /// a later request tries again, and the returned handle has a null Asset.
    /// </summary>
    public static async FrameTask<SpriteAssetHandle<T>> LoadAtlasHandle<T>(
        string tag, SpriteAtlasQuality quality, Func<string, FrameTask<T?>>? fallback) where T : class
    {
        var handle = new SpriteAssetHandle<T>();
        if (LoadSpriteLocations<T>(tag, quality) is [var first, ..])
        {
            handle.Asset = await AddressableCatalogue.LoadAsync<T>(first);
            handle.IsPersistent = ActiveContainer.ContainsService(typeof(IAddressableLoaderService))
                && ActiveContainer.Get<IAddressableLoaderService>().IsLocationPersistent(first);
        }

        if (handle.Asset is null && fallback is not null)
        {
            handle.Asset = await fallback(tag);
        }

        if (handle.Asset is not null)
        {
            AtlasHandles[tag] = handle;
        }
        else
        {
            CoreLogger.Sprites.Error("Failed to load SpriteAtlas with tag '" + tag + "'");
        }

        return handle;
    }

    /// <summary>The locations labelled with the tag and the quality; failing those, the ones of the tag's quality variant.</summary>
    public static List<ResourceLocation> LoadSpriteLocations<T>(string tag, SpriteAtlasQuality quality)
    {
        var found = LoadSpriteLocations<T>([tag.ToLowerInvariant(), AddressableUtils.CreateTag("quality", quality.ToString().ToLowerInvariant())]);
        // For "sp_Icons" in LD, the first search takes the label "sp_icons" together with the
        // quality label, and this one takes "sp_Icons@LD" with its letter case kept; in HD it is
        // the tag alone.
        return found.Count > 0 ? found : LoadSpriteLocations<T>([quality == SpriteAtlasQuality.LD ? $"{tag}@{quality}" : tag]);
    }

    public static List<ResourceLocation> LoadSpriteLocations<T>(IEnumerable<string> labels) =>
        AddressableCatalogue.Locate(labels, MergeMode.Intersection, typeof(T));

    public static bool TryGetAssetFromCache<T>(string tag, out T? asset) where T : class
    {
        asset = AtlasHandles.GetValueOrDefault(GenerateAssetTagPrefix<T>() + tag)?.Asset as T;
        return asset is not null;
    }

    /// <summary>Keeps an atlas or collection that a scene brought, under its own tag; it goes at the next travel.</summary>
    public static void AddToCache<T>(T asset)
    {
        if (asset is null)
        {
            return;
        }

        ConditionalSetup();
        AtlasHandles[GenerateAssetTag(asset)] = new SpriteAssetHandle<object> { Asset = asset };
    }

    /// <summary>
    /// Judges by the asset itself, while GenerateAssetTagPrefix judges by the type argument;
    /// TryGetAssetFromCache finds an added asset only when both give the same prefix.
    /// </summary>
    public static string GenerateAssetTag<T>(T asset) => asset switch
    {
        SpriteAtlas atlas => SpriteAtlasPrefix + atlas.Tag,
        SpriteCollection collection => CollectionPrefix + collection.Name,
        _ => UnknownAssetTag,
    };

    public static string GenerateAssetTagPrefix<T>() =>
        typeof(T) == typeof(SpriteAtlas) ? SpriteAtlasPrefix : typeof(T) == typeof(SpriteCollection) ? CollectionPrefix : UnknownAssetTag;

    public static void ConditionalSetup()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        TravelNotices.Transition += (_, _) => OnTravelToTransition();
    }

    /// <summary>Forgets what is not persistent; the assets themselves go with their scene or their bundle.</summary>
    public static void OnTravelToTransition()
    {
        // The keys are copied first, so the dictionary is not changed while it is walked. A load
        // still running is not in it yet; its handle is stored later and stays until the following
        // travel at least.
        foreach (var tag in AtlasHandles.Where(entry => !entry.Value.IsPersistent).Select(entry => entry.Key).ToList())
        {
            AtlasHandles.Remove(tag);
        }
    }
}
