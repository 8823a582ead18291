/*
 * Prepares the addressable content, then hands out location handles and assets. SetupAsync comes
 * first: it fills the static path and hash, installs the id transform and runs Initialize and
 * UpdateCatalog. LoadLocations then filters sets, looks up those not yet cached and returns a
 * handle for each, and LoadAssetAsync loads from a set's locations. The set-up state is static and
 * shared by all loaders, while the cache of persistent sets belongs to one instance.
 */
using System.Globalization;
using KorvaneLib;

namespace Quorrel.Assets;

/// <summary>
/// Connects the game to its addressable content: points it at the remote root, pins the remote catalogue to the hash the server
/// hands out, and looks up, downloads and loads the content that location sets describe. Persistent sets stay looked up for the
/// rest of the run.
/// </summary>
public class AddressableLoader : IAddressableLoader
{
    public const string RemoteHashKey = "AddressablesMainContentCatalogRemoteHash";

    /// <summary>
    /// Keyed by the sets' equality, so an equal set finds the entry of an earlier one. The handles
    /// held here are not released by this class, which keeps the lookups alive after callers
    /// release theirs.
    /// </summary>
    private readonly Dictionary<IResourceLocations, SharedPointerHandle<ResourceLocationsSharedPointer>> persistentLocations = [];

    public static bool IsInitialized { get; private set; }

    public static bool IsCatalogUpdated { get; private set; }

    /// <summary>
    /// Null until SetupAsync has passed its first checks; the catalogue reports no updates while it
    /// is null or empty.
    /// </summary>
    public static string? RuntimeRemotePath { get; private set; }

    public static string? BuildHash { get; private set; }

    /// <summary>Sets the content up in the background and reports to the callback whether it is ready to use.</summary>
    public static void Setup(AddressableDeployMode mode, string host, string hash, Action<bool>? onCompleted) =>
        SetupAsync(mode, host, hash, onCompleted).Forget();

    /// <summary>
    /// The callback gets true when addressables are disabled, as there is nothing to prepare, and
    /// false when the player version is missing or when initializing or updating fails.
    /// </summary>
    public static async FrameTask SetupAsync(AddressableDeployMode mode, string host, string hash, Action<bool>? onCompleted)
    {
        if (!AddressableRuntimeSettings.IsEnabled)
        {
            onCompleted?.Invoke(true);
            return;
        }

        var version = AddressableRuntimeSettings.PlayerVersion;
        if (string.IsNullOrEmpty(version))
        {
            CoreLogger.Addressables.Warning("No player version set for build, addressables wont work");
            onCompleted?.Invoke(false);
            return;
        }

        // Path, hash and transform must be in place before UpdateCatalog, because the catalogue's
        // check reads the path and resolves the hash file through the transform. The whole path is
        // lower-cased, host and version included.
        RuntimeRemotePath = string.Format(CultureInfo.InvariantCulture, WebRoutes.Addressables.Root, host, WebRoutes.Segment(mode),
            WebRoutes.Segment(ProjectSettings.GetGameName()), WebRoutes.Segment(ProjectSettings.Environment), WebRoutes.Segment(version)).ToLowerInvariant();
        BuildHash = hash;
        AddressableCatalogue.InternalIdTransform = TransformResourceLocation;
        CoreLogger.Addressables.Info("RemotePath: {0}, Hash: {1}", RuntimeRemotePath, hash);

        // Each stage is skipped once it has succeeded, so calling again after a failure repeats
        // only what is still undone. If initializing worked and the update failed, the next call
        // goes straight to the update.
        if (!IsInitialized && !await Initialize())
        {
            onCompleted?.Invoke(false);
            return;
        }

        onCompleted?.Invoke(IsCatalogUpdated || await UpdateCatalog(hash));
    }

    public static async FrameTask<bool> Initialize()
    {
        try
        {
            await AddressableCatalogue.InitializeAsync();
            CoreLogger.Addressables.Info("Initialized");
            IsInitialized = true;
            return true;
        }
        catch (Exception failure)
        {
            CoreLogger.Addressables.Error("Failed to initialize with error '{0}'", failure);
            return false;
        }
    }

    public static async FrameTask<bool> UpdateCatalog(string hash)
    {
        try
        {
            var check = AddressableCatalogue.CheckForCatalogUpdates();
            IReadOnlyList<string> catalogs;
            try
            {
                catalogs = await check.Task;
            }
            finally
            {
                // Released whether the check succeeded or threw; the list of catalogues has
                // already been taken from it.
                check.Release();
            }

            if (catalogs.Count == 0)
            {
                CoreLogger.Addressables.Info("No catalog updated required, content stays the same with hash '{0}'", hash);
            }
            else
            {
                var update = AddressableCatalogue.UpdateCatalogs(catalogs);
                try
                {
                    await update.Task;
                }
                finally
                {
                    update.Release();
                }

                CoreLogger.Addressables.Info("Catalogs tp be updated");
            }

            // Reached as well when no catalogue needed an update, so a later set-up does not check
            // again.
            IsCatalogUpdated = true;
            return true;
        }
        catch (Exception failure)
        {
            CoreLogger.Addressables.Error("Failed to update catalog with error '{0}'", failure);
            return false;
        }
    }

    /// <summary>Asks for the catalogue's hash file under the server's hash, whatever hash the built catalogue named.</summary>
    public static string TransformResourceLocation(ResourceLocation location)
    {
        // An exact, case-sensitive match with the key that the catalogue gives its hash file;
        // other locations keep their internal id.
        if (location.PrimaryKey != RemoteHashKey)
        {
            return location.InternalId;
        }

        var uri = AddressableUtils.TransformCatalogUri(location.InternalId, BuildHash ?? "");
        CoreLogger.Addressables.Info("Generating Remote Hash Resource URI: {0}", uri);
        return uri;
    }

    /// <summary>The sets that pass their constraints, in order, the later of two equal sets in the place of the earlier.</summary>
    public static List<IResourceLocations> FilterLocations(List<IResourceLocations> sets, IReadOnlyDictionary<string, object?>? data = null)
    {
        // One context serves the checks of all sets, and the finally disposes it even when a check
        // throws.
        var context = ConstraintsContext.Create(sets, data);
        List<IResourceLocations> kept;
        try
        {
            kept = sets.FindAll(set => set.Check(context));
        }
        finally
        {
            context.Dispose();
        }

        return FilterDuplicates(kept);
    }

    /// <summary>
    /// The later set wins but keeps the earlier one's position: for A, B, C where C equals A, the
    /// result is C, B.
    /// </summary>
    public static List<IResourceLocations> FilterDuplicates(IEnumerable<IResourceLocations> sets)
    {
        var unique = new List<IResourceLocations>();
        foreach (var set in sets)
        {
            var index = unique.FindIndex(other => other.Equals(set));
            if (index >= 0)
            {
                unique[index] = set;
            }
            else
            {
                unique.Add(set);
            }
        }

        return unique;
    }

    public static void InvokeAutoLoads(SceneObject sceneObject)
    {
        foreach (var component in sceneObject.GetComponents<IAutoLoadAsset>())
        {
            component.OnLoaded();
        }
    }

    /// <summary>
    /// Without auto loads the callback is returned as it is, null included. Otherwise a wrapper is
    /// returned even for a null callback, so the components' OnLoaded still runs, and it runs
    /// before the caller's callback.
    /// </summary>
    public static Action<T>? SetupCallback<T>(Action<T>? callback, bool invokeAutoLoads) => !invokeAutoLoads ? callback : asset =>
    {
        // Only an asset of exactly the SceneObject type qualifies, not one of a derived type. The
        // cast goes through object because T has no constraint that would allow a direct one.
        if (asset?.GetType() == typeof(SceneObject))
        {
            InvokeAutoLoads((SceneObject)(object)asset);
        }

        callback?.Invoke(asset);
    };

    public static SharedPointerHandle<TPointer> CreateSharedPointerHandle<TPointer>(TPointer pointer) where TPointer : class, ISharedPointer =>
        SharedPointerHandle<TPointer>.MakeShareable(pointer);

    /// <summary>
    /// Locations are compared by their text, not by reference, and a cached set counts only while
    /// its own handle is valid.
    /// </summary>
    public virtual bool IsLocationPersistent(ResourceLocation location)
    {
        var text = location.ToString();
        return persistentLocations.Keys.Any(set => set.Handle is { IsValid: true } && set.Locations.Any(found => found.ToString() == text));
    }

    /// <summary>
    /// The handles do not follow the order of the sets: cached ones come first, then those just
    /// looked up, so A, B, C with only B cached gives B, A, C. Filtering can also make the array
    /// shorter than the list. The caller releases the handles.
    /// </summary>
    public virtual async FrameTask<SharedPointerHandle<ResourceLocationsSharedPointer>[]> LoadLocations(
        List<IResourceLocations> sets, IProgress<float>? progress = null, CancellationToken token = default)
    {
        var filtered = FilterLocations(sets);
        var handles = new SharedPointerHandle<ResourceLocationsSharedPointer>[filtered.Count];
        var missing = new List<IResourceLocations>();
        var next = 0;
        foreach (var set in filtered)
        {
            if (TryFindPersistentLocationHandle(set) is { } found)
            {
                handles[next++] = found;
            }
            else
            {
                missing.Add(set);
            }
        }

        // Must finish before the handles are made, because a persistent set is cached only if it
        // already has locations.
        await AddressableUtils.LoadAllLocations(missing, progress, token);
        foreach (var set in missing)
        {
            handles[next++] = RegisterPersistentLocations(CreateSharedPointerHandle(new ResourceLocationsSharedPointer(set)));
        }

        return handles;
    }

    public virtual async FrameTask PreLoadLocations(List<IResourceLocations> sets, IProgress<float>? progress, CancellationToken token = default)
    {
        var filtered = FilterLocations(sets);
        // Sets with a valid handle are used as they are. The others are looked up for the length
        // of the download, and the finally releases their handles even on failure or cancellation.
        var unlooked = filtered.FindAll(set => set.Handle is not { IsValid: true });
        var handles = unlooked.Count > 0 ? await LoadLocations(unlooked, progress, token) : [];
        try
        {
            await AddressableUtils.PreLoadAllLocations(filtered, progress, token);
        }
        finally
        {
            Array.ForEach(handles, handle => handle.Release());
        }
    }

    /// <summary>
    /// Starts one load for each set, in the order given. Constraints and duplicates are not
    /// filtered here, so callers pass the sets they want loaded.
    /// </summary>
    public virtual IAddressableLoad<T>[] LoadAssetsAsync<T>(
        List<IResourceLocations> sets, Action<T>? callback = null, bool releaseDependenciesOnFailure = true, bool invokeAutoLoads = true,
        IProgress<float>? progress = null, CancellationToken token = default) where T : class =>
        [.. sets.Select(set => LoadAssetAsync(set, callback, releaseDependenciesOnFailure, invokeAutoLoads, progress, token))];

    /// <summary>
    /// Reads the set's locations at once, so they must have been looked up beforehand, for example
    /// by LoadLocations.
    /// </summary>
    public virtual IAddressableLoad<T> LoadAssetAsync<T>(
        IResourceLocations set, Action<T>? callback = null, bool releaseDependenciesOnFailure = true, bool invokeAutoLoads = true,
        IProgress<float>? progress = null, CancellationToken token = default) where T : class =>
        AddressableCatalogue.LoadAssets(set.Locations, SetupCallback(callback, invokeAutoLoads), releaseDependenciesOnFailure);

    /// <summary>
    /// Makes a further handle over the cached pointer, so the caller releases its own and not the
    /// one the cache holds.
    /// </summary>
    private SharedPointerHandle<ResourceLocationsSharedPointer>? TryFindPersistentLocationHandle(IResourceLocations set) =>
        persistentLocations.TryGetValue(set, out var handle) ? SharedPointerHandle<ResourceLocationsSharedPointer>.MakeShareable(handle.Pointer) : null;

    private SharedPointerHandle<ResourceLocationsSharedPointer> RegisterPersistentLocations(SharedPointerHandle<ResourceLocationsSharedPointer> handle)
    {
        // A set that found no locations is not cached, so a later call looks it up again instead
        // of reusing the empty result.
        if (handle.Pointer is { } pointer && pointer.IsValid() && pointer.Data is { IsPersistent: true, Locations.Count: > 0 } set)
        {
            persistentLocations[set] = SharedPointerHandle<ResourceLocationsSharedPointer>.MakeShareable(pointer);
        }

        return handle;
    }
}

/// <summary>The loader as the core service that travels and the entry scene ask for.</summary>
public sealed class AddressableLoaderService : AddressableLoader, IAddressableLoaderService;
