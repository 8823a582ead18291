/*
 * Keeps one StringAssetRef for each path and kind, so that repeated spawns reuse a template
 * already loaded. Load and LoadAsync find or create the reference and hand over the template;
 * Spawn and SpawnAsync add a copy under the parent through Instantiate. The Unique variants wrap
 * these in a lock held from the request until the copy is made. When a scene is about to load, the
 * references are unloaded and the cache is emptied.
 */
namespace Quorrel.Assets;

/// <summary>Loads templates by reference and copies them under a parent. It forgets its references before every scene load.</summary>
public sealed class TemplateSpawner : PersistentSingleton<TemplateSpawner, ShowInHierarchy>
{
    /// <summary>
    /// Shared by SpawnUnique and SpawnAsyncUnique, so either one blocks the other for the same
    /// template.
    /// </summary>
    private static readonly HashLock spawnLock = new();

    private readonly Dictionary<int, StringAssetRef> assetRefCache = [];

    protected override bool RequiresIOC => false;

    /// <summary>
    /// The kind is mixed in so that one path under Resources (1) and under ResourcesGame (2) gets
    /// two keys. Case in the path counts.
    /// </summary>
    public static int HashFunc(string path, StringAssetRefType type) => path.GetHashCode(StringComparison.Ordinal) ^ (int)type;

    public static void Load(string path, StringAssetRefType type, Action<Template?>? onCompleted)
    {
        if (CreateOrCachedRef(path, type) is { } reference)
        {
            reference.LoadObject(onCompleted);
        }
        else
        {
            // The callback is told of a missing template too, so a waiting caller is not left
            // hanging.
            onCompleted.SafeInvoke(null);
        }
    }

    public static void LoadAsync(string path, StringAssetRefType type, Action<Template?>? onCompleted)
    {
        if (CreateOrCachedRef(path, type) is { } reference)
        {
            reference.LoadObjectAsync(onCompleted);
        }
        else
        {
            onCompleted.SafeInvoke(null);
        }
    }

    public static void Spawn<T>(string path, StringAssetRefType type, Transform? parent, Action<T?>? onCompleted) where T : class =>
        Load(path, type, template => onCompleted.SafeInvoke(Instantiate<T>(template, parent)));

    public static void SpawnAsync<T>(string path, StringAssetRefType type, Transform? parent, Action<T?>? onCompleted) where T : class =>
        LoadAsync(path, type, template => onCompleted.SafeInvoke(Instantiate<T>(template, parent)));

    /// <summary>False, and nothing done, while a spawn of the same template is under way.</summary>
    public static bool SpawnUnique<T>(string path, StringAssetRefType type, Transform? parent, Action<T?>? onCompleted) where T : class =>
        Unique(path, type, onCompleted, done => Spawn(path, type, parent, done));

    public static bool SpawnAsyncUnique<T>(string path, StringAssetRefType type, Transform? parent, Action<T?>? onCompleted) where T : class =>
        Unique(path, type, onCompleted, done => SpawnAsync(path, type, parent, done));

    public static T? Instantiate<T>(
        Template? template, Transform? parent, Vector3? localScale = null, Vector3? localPosition = null, Vector3? localAngles = null)
        where T : class
    {
        if (template is null)
        {
            return null;
        }

        var copy = template.Instantiate(parent, keepWorldPosition: false);
        copy.Transform.LocalScale = localScale ?? Vector3.One;
        copy.Transform.LocalPosition = localPosition ?? Vector3.Zero;
        copy.Transform.LocalEulerAngles = localAngles ?? Vector3.Zero;
        // The copy itself is tried as T before its components, so T may be the template type or a
        // component on it. If neither fits, the copy is destroyed so that no stray object stays
        // under the parent.
        if ((copy as T ?? copy.GetComponent<T>()) is { } wanted)
        {
            return wanted;
        }

        copy.Destroy();
        return null;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        AddEventListener<AppLifeCycleTravelPreLoadSceneEvent>(_ => ForgetReferences());
    }

    private static StringAssetRef? CreateOrCachedRef(string path, StringAssetRefType type)
    {
        var key = HashFunc(path, type);
        var spawner = Current;
        // With no spawner alive the reference is still created and used, but not remembered.
        if (spawner != null && spawner.assetRefCache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        // No bundle name is passed on, so a template in a bundle carries it in its path, as
        // "bundle:asset". An invalid reference comes back null and is not cached, so its path is
        // checked afresh next time.
        var reference = StringAssetRef.CreateOrNull(path, type);
        if (reference is not null && spawner != null)
        {
            spawner.assetRefCache[key] = reference;
        }

        return reference;
    }

    private static bool Unique<T>(string path, StringAssetRefType type, Action<T?>? onCompleted, Action<Action<T?>> spawn) where T : class
    {
        var key = HashFunc(path, type);
        // The key covers path and kind but not T or the parent, so a spawn under another parent is
        // refused as well. A refused caller gets false and its callback is never run.
        if (!spawnLock.Lock(key))
        {
            return false;
        }

        spawn(spawned =>
        {
            // Unlocked before the callback, so that the callback may itself spawn the same
            // template again.
            spawnLock.Unlock(key);
            onCompleted.SafeInvoke(spawned);
        });
        return true;
    }

    private void ForgetReferences()
    {
        // Each reference is unloaded before the cache lets go of it; after that, the next request
        // creates and loads a new one.
        foreach (var reference in assetRefCache.Values)
        {
            reference.UnloadObject();
        }

        assetRefCache.Clear();
    }
}
