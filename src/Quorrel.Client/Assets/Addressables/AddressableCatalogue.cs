using System.Globalization;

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

    /// <summary>The hash of the remote catalogue applied last; none while only the packaged content is known.</summary>
    public static string? LoadedHash { get; private set; }

    /// <summary>
    /// The catalogues that have a newer version: none for packaged content, else the remote one when its hash file names another
    /// hash than the one applied last. The hash file sits at the remote root, where the built catalogue expects it.
    /// </summary>
    public static AddressableOperation<IReadOnlyList<string>> CheckForCatalogUpdates() => new(CheckRemote());

    /// <summary>Downloads the catalogues and adds the labels they list to the content of the same keys.</summary>
    public static AddressableOperation<bool> UpdateCatalogs(IReadOnlyList<string> catalogs) => new(UpdateRemote(catalogs));

    private static async FrameTask<IReadOnlyList<string>> CheckRemote()
    {
        if (AddressableRuntimeSettings.BuildMode != AddressableBuildMode.Remote || AddressableLoader.RuntimeRemotePath is not { Length: > 0 } root)
        {
            return [];
        }

        var hashFile = ResolveInternalId(new ResourceLocation(AddressableLoader.RemoteHashKey) { InternalId = string.Format(CultureInfo.InvariantCulture, WebRoutes.Addressables.Catalogue, root, "content", "hash") });
        var hash = System.Text.Encoding.UTF8.GetString(await Fetch(hashFile)).Trim();
        return hash.Length == 0 || hash == LoadedHash ? [] : [$"{hashFile[..^".hash".Length]}.json"];
    }

    private static async FrameTask<bool> UpdateRemote(IReadOnlyList<string> catalogs)
    {
        foreach (var url in catalogs)
        {
            var remote = System.Text.Json.JsonSerializer.Deserialize<RemoteCatalogue>(await Fetch(url), JsonOptions)
                ?? throw new InvalidDataException($"No catalogue at {url}");
            foreach (var entry in remote.Locations ?? [])
            {
                for (var i = 0; i < Locations.Count; i++)
                {
                    if (Locations[i].PrimaryKey.Equals(entry.Key, StringComparison.OrdinalIgnoreCase))
                    {
                        Locations[i] = Locations[i] with
                        {
                            Labels = new HashSet<string>(Locations[i].Labels.Concat(entry.Labels ?? []), StringComparer.OrdinalIgnoreCase),
                        };
                    }
                }
            }

            LoadedHash = remote.Hash;
        }

        return true;
    }

    private static async FrameTask<byte[]> Fetch(string url)
    {
        using var call = WebCall.Get(url).Send();
        await FrameTask.WaitUntil(() => call.IsDone);
        return call.Succeeded && call.StatusCode is >= 200 and < 300 && call.Body is { } body
            ? body
            : throw new InvalidOperationException($"Failed to download {url}: {call.Error ?? call.StatusCode.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }

    private static readonly System.Text.Json.JsonSerializerOptions JsonOptions = new() { PropertyNameCaseInsensitive = true };

    private sealed record RemoteCatalogue(string? Hash, List<RemoteLocation>? Locations);

    private sealed record RemoteLocation(string Key, List<string>? Labels);

    /// <summary>The catalogue is in memory, so the lookup has its answer at once: a travel does not wait a frame for it.</summary>
    public static AddressableOperation<IReadOnlyList<ResourceLocation>> LoadResourceLocations(IEnumerable<string> keys, MergeMode mode, Type? type) =>
        new(FrameTask.FromResult<IReadOnlyList<ResourceLocation>>(Locate(keys, mode, type)));

    /// <summary>Packaged content has nothing to download; the operation ends at once.</summary>
    public static AddressableOperation<bool> DownloadDependencies(IReadOnlyList<ResourceLocation> locations) => new(FrameTask.FromResult(true));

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

    private static bool Matches(ResourceLocation location, string key) =>
        location.PrimaryKey.Equals(key, StringComparison.OrdinalIgnoreCase) || location.Labels.Contains(key);
}
