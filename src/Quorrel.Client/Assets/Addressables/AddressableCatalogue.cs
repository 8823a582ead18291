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

    private static bool Matches(ResourceLocation location, string key) =>
        location.PrimaryKey.Equals(key, StringComparison.OrdinalIgnoreCase) || location.Labels.Contains(key);
}
