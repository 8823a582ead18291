/*
 * Holds a path, the kind of place it points to and, once loaded, the object itself. CreateOrNull
 * is the guarded way in, giving null for a reference that is not valid. LoadObject and
 * LoadObjectAsync choose the loader by the kind and both end in OnFinishedLoading, which stores
 * the object and calls back. Later loads are answered from that stored object until UnloadObject
 * clears it.
 */
namespace Quorrel.Assets;

/// <summary>
/// An asset named by a path and where it lives: the common resources, the game's own, or a loaded bundle ("bundle:asset"). It
/// loads its object once and keeps it until it is unloaded.
/// </summary>
public sealed class StringAssetRef
{
    public const string InvalidBundleName = "INVALID_BUNDLE_NAME";

    private readonly string assetPath;
    private readonly string assetRef;
    private readonly StringAssetRefType refType;
    private object? loadedObjs;
    /// <summary>
    /// Can be kept because the path and kind it is made from are read-only.
    /// </summary>
    private int? cachedHashCode;

    public StringAssetRef(string path, StringAssetRefType type, params string[] extra)
    {
        assetPath = path;
        refType = type;
        // A bundle reference takes its bundle's name from the first extra argument, or the invalid
        // marker if that is missing or empty. Other kinds keep the part of the path after
        // "Resources/".
        assetRef = type == StringAssetRefType.Bundles
            ? extra is [{ Length: > 0 } bundle, ..] ? bundle : InvalidBundleName
            : Redirector.NormalizePath(path, true);
    }

    public string AssetRef => assetRef;

    public string AssetPath => assetPath;

    public StringAssetRefType RefType => refType;

    public string AssetName => assetPath.Length > 0 ? Path.GetFileNameWithoutExtension(assetPath) : assetRef;

    /// <summary>
    /// For a bundle only the names are checked; whether the bundle is present is asked when the
    /// object is loaded. AssetDatabase is never valid, so CreateOrNull returns null for it.
    /// </summary>
    public bool IsValid => refType switch
    {
        StringAssetRefType.Resources => Redirector.Exists(assetRef),
        StringAssetRefType.ResourcesGame => Redirector.GameExists(assetRef),
        StringAssetRefType.Bundles => assetRef.Length > 0 && assetPath.Length > 0,
        _ => false,
    };

    public bool IsLoaded => loadedObjs is not null;

    public static StringAssetRef? CreateOrNull(string path, StringAssetRefType type, params string[] extra)
    {
        // A null path throws in the constructor or in IsValid, and ends here as a logged failure
        // and a null.
        try
        {
            var reference = new StringAssetRef(path, type, extra);
            return reference.IsValid ? reference : null;
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.Editor, failure, "Failed to create asset reference");
            return null;
        }
    }

    public T? LoadObject<T>(Action<T?>? onCompleted = null) where T : class
    {
        if (loadedObjs is not null)
        {
            // If the stored object is not a T, the caller gets null and a warning is logged, but
            // the object stays stored for callers that ask for its own type.
            return OnFinishedLoading(loadedObjs as T, onCompleted);
        }

        var loaded = refType switch
        {
            StringAssetRefType.Bundles => LoadFromBundle<T>(),
            StringAssetRefType.ResourcesGame => Redirector.LoadResourceGame<T>(assetRef),
            StringAssetRefType.Resources => Redirector.LoadResource<T>(assetRef),
            _ => null,
        };
        return OnFinishedLoading(loaded, onCompleted);
    }

    public void LoadObjectAsync<T>(Action<T?>? onCompleted) where T : class
    {
        // A stored object or a bundle is handled by LoadObject, so the callback then runs before
        // this method returns.
        if (loadedObjs is not null || refType == StringAssetRefType.Bundles)
        {
            LoadObject(onCompleted);
        }
        else if (refType == StringAssetRefType.ResourcesGame)
        {
            Redirector.LoadResourceAsyncGame<T>(assetRef, loaded => OnFinishedLoading(loaded, onCompleted));
        }
        else if (refType == StringAssetRefType.Resources)
        {
            Redirector.LoadResourceAsync<T>(assetRef, loaded => OnFinishedLoading(loaded, onCompleted));
        }
    }

    public T? GetLoadedAsset<T>() where T : class => loadedObjs as T;

    public void UnloadObject()
    {
        (loadedObjs as EngineObject).Unload();
        // The field lets go of the object before the scene is asked to drop unused assets, as it
        // would otherwise still refer to it.
        loadedObjs = null;

        GameController.GetCurrentScene()?.BaseScene?.UnloadUnusedAssets();
    }

    public void GetBundleAndAssetName(out string bundleName, out string assetName)
    {
        // "Pets:Cat" gives bundle "pets" and asset "cat". Without a colon the file name serves as
        // both, so "icons/Cat.png" gives "cat" twice.
        var source = (assetPath.Contains(':') ? assetPath : AssetName).ToLowerInvariant();
        var parts = source.Split(':');
        bundleName = parts[0];
        assetName = parts.Length > 1 ? parts[1] : parts[0];
    }

    /// <summary>
    /// The bundle name passed to the constructor doesn't count here, and the hash leaves it out
    /// too, so equal references have equal hashes.
    /// </summary>
    public override bool Equals(object? other) => other is StringAssetRef reference && reference.assetPath == assetPath && reference.refType == refType;

    public override int GetHashCode() => cachedHashCode ??= assetPath.GetHashCode(StringComparison.Ordinal) ^ (int)refType;

    public override string ToString() => $"<StringAssetRef;{assetRef}:{assetPath}>";

    private T? LoadFromBundle<T>() where T : class
    {
        GetBundleAndAssetName(out var bundle, out var asset);
        return AssetBundleManager.HasAssetBundle(bundle) ? AssetBundleManager.LoadFromBundle<T>(bundle, asset) : null;
    }

    private T? OnFinishedLoading<T>(T? loaded, Action<T?>? onCompleted) where T : class
    {
        // A failed load stores nothing, so the next request tries again.
        if (loaded is null)
        {
            KVLog.W(LogCat.Core, "Failed to load StringAssetRef {0} ({1}).", assetPath, typeof(T).Name);
        }
        else
        {
            if (loaded is EngineObject named and not Template)
            {
                named.Name = AssetName;
            }

            // Stored before the callback runs, so the callback already finds IsLoaded true.
            loadedObjs = loaded;
        }

        onCompleted.SafeInvoke(loaded);
        return loaded;
    }
}
