namespace Quorrel.Engine;

/// <summary>The assets that ship with the game, by path without extension, ignoring case. Each is made when first asked for.</summary>
public static class PackagedResources
{
    private static readonly Dictionary<string, List<Entry>> Entries = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Paths => Entries.Keys;

    /// <summary>Replaces what was registered with the same path and type.</summary>
    public static void Register<T>(string path, Func<T> create) where T : EngineObject
    {
        if (!Entries.TryGetValue(path, out var entries))
            Entries[path] = entries = [];
        entries.RemoveAll(entry => entry.Type == typeof(T));
        entries.Add(new Entry(NameOf(path), typeof(T), create));
    }

    public static void RegisterTemplate(string path, Func<SceneObject> build) => Register(path, () => new Template(NameOf(path), build));

    public static bool Exists(string path) => Entries.ContainsKey(path);

    /// <summary>Null when there is none. A template also answers as its prototype, or as a component of its prototype.</summary>
    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public static object? Load(string path, Type type)
    {
        if (!Entries.TryGetValue(path, out var entries))
        {
            if (type == typeof(Template) || type == typeof(SceneObject) || type.IsSubclassOf(typeof(Component)))
                MissingContent.Report(ContentKind.Template, path);
            return null;
        }

        if (entries.Find(entry => type.IsAssignableFrom(entry.Type)) is { } match)
            return match.Asset;
        if (entries.Find(entry => entry.Type == typeof(Template))?.Asset is not Template template)
            return null;
        return type == typeof(SceneObject) ? template.Prototype : template.Prototype.GetComponent(type);
    }

    public static async FrameTask<T?> LoadAsync<T>(string path) where T : class
    {
        await FrameTask.NextFrame();
        return Load<T>(path);
    }

    /// <summary>
    /// Whether a change of scene asks for a collection of the whole heap, as the game does to hand back what the scene it left held.
    /// A host that keeps many copies of the game in one process turns it off: there each such collection walks every copy's memory,
    /// and a test host or the gallery spent about a fifth of its processor's time so.
    /// </summary>
    public static bool CollectsBetweenScenes { get; set; } = true;

    /// <summary>An asset goes with its last reference, so this only tells the collector that now is a good moment.</summary>
    public static FrameTask UnloadUnused()
    {
        if (CollectsBetweenScenes)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        return FrameTask.NextFrame();
    }

    /// <summary>
    /// Between two scenes, once the one that was left has let go of its assets: the rasters made for what is no longer drawn go too,
    /// and the next scene makes again the few it draws. Behind the loading screen nothing moves for a collection to stall, so it runs
    /// at once and whole, and hands what the left scene held back to the system.
    /// </summary>
    public static FrameTask UnloadLeftScene()
    {
        RasterCache.ForgetUnused();
        if (CollectsBetweenScenes)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return FrameTask.NextFrame();
    }

    /// <summary>The assets of a type in a folder and beneath it; the empty folder is everything.</summary>
    public static T[] LoadAll<T>(string folder = "") where T : EngineObject =>
    [
        .. Entries
            .Where(pair => folder == "" || pair.Key.StartsWith(folder.TrimEnd('/') + '/', StringComparison.OrdinalIgnoreCase))
            .SelectMany(pair => pair.Value)
            .Where(entry => typeof(T).IsAssignableFrom(entry.Type))
            .Select(entry => (T)entry.Asset)
            .ToList(),
    ];

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private sealed class Entry(string name, Type type, Func<EngineObject> create)
    {
        private EngineObject? asset;

        public Type Type => type;

        public EngineObject Asset
        {
            get
            {
                if (asset != null)
                    return asset;
                asset = Template.BuildDormant(create);
                if (asset.Name == "")
                    asset.Name = name;
                return asset;
            }
        }
    }
}
