/*
 * Shares loaded content by reference count, one entry for each URL hash. The registry holds a
 * share of its own and hands further shares to callers, and the memory cache holds more for what
 * was asked to stay. When a release leaves only the registry's share, OnHashPointerDecremented
 * drops that too. A scene travel releases everything at once, whoever still holds it.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quorrel.Assets;

// What loaded content is shared through: the handle registry, the memory cache, and their release at a scene travel.
public sealed partial class DownloadController
{
    public const int DEFAULT_MEM_CACHE_SIZE = 10_485_760;
    public const int AVATAR_MEM_CACHE_SIZE = 86_400;

    private readonly Dictionary<string, ISharedPointerHandle> sharedPointerCache = [];
    private LRUCache<ILruSharedPointerHandle, LRUCacheFeatureFlag>? memCache;

    /// <summary>
    /// Setting this alone changes nothing until Initialize or ResizeMemCache applies it.
    /// </summary>
    public int MemCacheSize { get; set; } = DEFAULT_MEM_CACHE_SIZE;

    /// <summary>The name of a URL's file in every cache: its MD5 in upper-case hexadecimal.</summary>
    public static string FileHash(string url) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(url)));

    public static ContentLoadRequest CreateLoadRequest(string url, string cacheValue, FileType kind) => ContentLoadRequest.Create(url, cacheValue, kind);

    /// <exception cref="UnkownFileTypeException">The kind has no root kind.</exception>
    public object? GetContent(ContentLoadRequest request, FileType kind, string hash) => GetContentPerType(request, kind, hash);

    /// <summary>
    /// Returns a new share that the caller must release. If the hash already has a valid handle,
    /// the share is of that content and the pointer passed in is not registered.
    /// </summary>
    public ISharedPointerHandle CreateSharedPointerHandle<T>(T pointer, string hash) where T : class, IHashSharedPointer
    {
        if (!sharedPointerCache.TryGetValue(hash, out var registered) || !registered.IsValid())
        {
            registered = SharedPointerHandle<T>.MakeShareable(pointer);
            pointer.OnDecrement = OnHashPointerDecremented;
            sharedPointerCache[hash] = registered;
        }

        return registered.MakeShareable();
    }

    public void ReleaseSharedPointerCache(string hash)
    {
        // Taken out before the release, so that code run by the release no longer finds the entry.
        if (sharedPointerCache.Remove(hash, out var handle) && handle.IsValid())
        {
            handle.Release();
        }
    }

    public void SetInMemCache(string name, ISharedPointerHandle handle)
    {
        if (name.Length > 0 && handle.IsValid() && memCache is not null)
        {
            memCache.AddToCache(name, new LruSharedPointerHandle(handle.MakeShareable()));
        }
    }

    /// <summary>
    /// A hit is a new share for the caller to release; an entry whose content is gone counts as a
    /// miss.
    /// </summary>
    public ISharedPointerHandle? FindMemCache(string name)
    {
        if (name.Length == 0 || memCache is null || !memCache.GetFromCache(name, out var entry))
        {
            return null;
        }

        return entry.IsValid() ? entry.MakeShareable() : null;
    }

    public void ResizeMemCache(int size)
    {
        MemCacheSize = Math.Max(0, size);
        // Keeps the contents when the size is the same, as at most scene changes. A negative size
        // becomes 0.
        if (memCache?.MaxCacheSize == MemCacheSize)
        {
            return;
        }

        memCache?.Clear();
        memCache = new LRUCache<ILruSharedPointerHandle, LRUCacheFeatureFlag>(MemCacheSize, evicted => evicted.Release());
    }

    public void ClearMemCache() => memCache?.Clear();

    protected override void OnTravelToSceneTransition(string currentScene, string newScene)
    {
        // The list is a copy, because a release can call back and remove entries from the
        // registry.
        foreach (var handle in sharedPointerCache.Values.Where(handle => handle.IsValid()).ToList())
        {
            handle.ReleaseAll();
        }

        sharedPointerCache.Clear();
        ClearMemCache();
    }

    /// <summary>
    /// Matches the kind asked for against what was loaded. A mismatch or missing content gives
    /// null, and text comes back as a plain string without a handle.
    /// </summary>
    private object? GetContentPerType(ContentLoadRequest request, FileType kind, string hash) => (kind.RootType(), request.Content) switch
    {
        (FileType.audioClip, AudioClip clip) => CreateSharedPointerHandle(new AudioClipSharedPointer(clip, hash), hash),
        (FileType.texture, Texture texture) => CreateSharedPointerHandle(new TextureSharedPointer(texture, hash), hash),
        (FileType.assetBundle, AssetBundle bundle) => CreateSharedPointerHandle(new AssetBundleSharedPointer(bundle, hash), hash),
        (FileType.textFile, var text) => text as string,
        (null, _) => throw new UnkownFileTypeException(kind),
        _ => null,
    };

    // Once only the registry holds the content, it goes.
    private void OnHashPointerDecremented(ISharedPointer pointer)
    {
        if (pointer.RefCount == 1 && pointer is IHashSharedPointer hashed)
        {
            // Detached first, so that releasing the registry's share does not call back here.
            pointer.OnDecrement = null;
            ReleaseSharedPointerCache(hashed.Hash);
        }
    }
}
