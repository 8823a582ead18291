namespace Quorrel.Assets;

/// <summary>
/// The addressable content that ships with the game: every asset under a primary key, with labels, a type and the way to make
/// it. Keys and labels ignore case. An unknown key has no locations, which is no fault.
/// </summary>
public static class AddressableCatalogue
{
    private static readonly List<ResourceLocation> Locations = [];

    public static IReadOnlyList<ResourceLocation> All => Locations;

    /// <summary>Replaces what was registered under the same key and type.</summary>
    public static ResourceLocation Register<T>(string primaryKey, IEnumerable<string> labels, Func<T?> load) where T : class
    {
        Locations.RemoveAll(location => location.ResourceType == typeof(T) && location.PrimaryKey.Equals(primaryKey, StringComparison.OrdinalIgnoreCase));
        var location = new ResourceLocation(primaryKey)
        {
            ResourceType = typeof(T),
            Labels = new HashSet<string>(labels, StringComparer.OrdinalIgnoreCase),
            Loader = load,
        };
        Locations.Add(location);
        return location;
    }

    /// <summary>The locations of assets of the type (any type for null) that the keys name, by primary key or label.</summary>
    public static List<ResourceLocation> Locate(IEnumerable<string> keys, MergeMode mode, Type? type)
    {
        List<ResourceLocation>? found = null;
        foreach (var key in keys)
        {
            var forKey = Locations.Where(location => Matches(location, key) && (type is null || type.IsAssignableFrom(location.ResourceType))).ToList();
            if (found is null)
            {
                found = forKey;
                if (mode == MergeMode.UseFirst && found.Count > 0)
                {
                    break;
                }
            }
            else if (mode == MergeMode.Union)
            {
                found.AddRange(forKey.Where(location => !found.Contains(location)));
            }
            else if (mode == MergeMode.Intersection)
            {
                found.RemoveAll(location => !forKey.Contains(location));
            }
            else if (found.Count == 0)
            {
                found = forKey;
            }
        }

        return found ?? [];
    }

    public static async FrameTask<T?> LoadAsync<T>(ResourceLocation location) where T : class
    {
        await FrameTask.NextFrame();
        return location.Loader?.Invoke() as T;
    }

    /// <summary>Rewrites the internal id of each location that is resolved; none leaves ids as they are.</summary>
    public static Func<ResourceLocation, string>? InternalIdTransform { get; set; }

    /// <summary>The id a location is read from once the transform had its say.</summary>
    public static string ResolveInternalId(ResourceLocation location) => InternalIdTransform?.Invoke(location) ?? location.InternalId;

    /// <summary>The content ships inside the game, so there is nothing to prepare: the start always succeeds.</summary>
    public static FrameTask<bool> InitializeAsync() => FrameTask.FromResult(true);

    /// <summary>The catalogues that have a newer version; the packaged one never has.</summary>
    public static AddressableOperation<IReadOnlyList<string>> CheckForCatalogUpdates() =>
        new(FrameTask.FromResult<IReadOnlyList<string>>([]));

    public static AddressableOperation<bool> UpdateCatalogs(IReadOnlyList<string> catalogs) => new(FrameTask.FromResult(true));

    public static AddressableOperation<IReadOnlyList<ResourceLocation>> LoadResourceLocations(IEnumerable<string> keys, MergeMode mode, Type? type) =>
        new(NextFrame<IReadOnlyList<ResourceLocation>>(Locate(keys, mode, type)));

    /// <summary>Packaged content has nothing to download; the operation ends on the next frame.</summary>
    public static AddressableOperation<bool> DownloadDependencies(IReadOnlyList<ResourceLocation> locations) => new(NextFrame(true));

    /// <summary>
    /// Loads every location of the list, handing each asset to the callback as it arrives. A location whose asset cannot be made
    /// fails the load; with <paramref name="releaseDependenciesOnFailure"/> the assets made before it are given up.
    /// </summary>
    public static AddressableLoad<T> LoadAssets<T>(IReadOnlyList<ResourceLocation> locations, Action<T>? callback, bool releaseDependenciesOnFailure)
        where T : class => new(LoadAll(locations, callback, releaseDependenciesOnFailure));

    private static async FrameTask<IReadOnlyList<T>> LoadAll<T>(IReadOnlyList<ResourceLocation> locations, Action<T>? callback, bool releaseOnFailure)
        where T : class
    {
        var assets = new List<T>();
        foreach (var location in locations.Where(location => typeof(T).IsAssignableFrom(location.ResourceType)))
        {
            if (await LoadAsync<T>(location) is not { } asset)
            {
                if (releaseOnFailure)
                {
                    assets.Clear();
                }

                throw new InvalidOperationException($"Failed to load the asset of {location}");
            }

            assets.Add(asset);
            callback?.Invoke(asset);
        }

        return assets;
    }

    private static async FrameTask<T> NextFrame<T>(T value)
    {
        await FrameTask.NextFrame();
        return value;
    }

    private static bool Matches(ResourceLocation location, string key) =>
        location.PrimaryKey.Equals(key, StringComparison.OrdinalIgnoreCase) || location.Labels.Contains(key);
}
