namespace Quorrel.Engine;

/// <summary>Scenes by name. Loads and unloads happen in the order asked, at the start of a frame.</summary>
public static class SceneLoader
{
    private static readonly Dictionary<string, Func<SceneObject[]>> Builders = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<LoadedScene> Scenes = [new("")];
    private static readonly Queue<SceneOperation> Operations = new();

    /// <summary>Raised after the scene's objects have been created and enabled, before they start.</summary>
    public static event Action<LoadedScene, SceneLoadMode>? SceneLoaded;

    public static event Action<LoadedScene>? SceneUnloaded;

    /// <summary>Where new root objects go.</summary>
    public static LoadedScene Active { get; set; } = Scenes[0];

    /// <summary>Holds the objects kept across loads.</summary>
    public static LoadedScene Persistent { get; } = new("Persistent");

    /// <summary>In load order; one name can be there several times.</summary>
    public static IReadOnlyList<LoadedScene> Loaded => Scenes;

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>The builder returns the root objects, which wake in that order.</summary>
    public static void Register(string name, Func<SceneObject[]> build) => Builders[name] = build;

    /// <summary>The builder registered under the name, or null.</summary>
    public static Func<SceneObject[]>? BuilderOf(string name) => Builders.GetValueOrDefault(NameOf(name));

    public static bool Exists(string name) => Builders.ContainsKey(NameOf(name));

    public static LoadedScene? Find(string name) => Scenes.Find(scene => scene.Name == NameOf(name));

    public static void Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => _ = LoadAsync(name, mode);

    /// <summary>Takes a name or a path that ends in one. An unknown scene is logged and gives null.</summary>
    public static SceneOperation? LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (Builders.TryGetValue(NameOf(name), out var build))
            return Enqueue(() => LoadNow(NameOf(name), build, mode));
        EngineLog.Error($"There is no scene named '{name}'.");
        return null;
    }

    public static SceneOperation UnloadAsync(LoadedScene scene) => Enqueue(() => UnloadNow(scene));

    public static void MoveToScene(SceneObject root, LoadedScene scene)
    {
        root.Transform.SetParent(null);
        root.JoinScene(scene);
    }

    internal static void RunOperations()
    {
        for (var waiting = Operations.Count; waiting > 0 && Operations.Peek().TryFinish(); waiting--)
            Operations.Dequeue();
    }

    internal static void DestroyEverything()
    {
        foreach (var scene in Scenes.Append(Persistent).ToList())
            DestroyRoots(scene);
    }

    private static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);

    private static SceneOperation Enqueue(Func<LoadedScene> work)
    {
        var operation = new SceneOperation(work);
        Operations.Enqueue(operation);
        return operation;
    }

    private static LoadedScene LoadNow(string name, Func<SceneObject[]> build, SceneLoadMode mode)
    {
        var scene = new LoadedScene(name);
        var replaced = mode == SceneLoadMode.Single ? Scenes.ToArray() : [];
        Scenes.Add(scene);
        foreach (var old in replaced)
            _ = UnloadNow(old);

        Template.Wake(Template.BuildDormant(build), scene);
        EngineLog.Guard(() => SceneLoaded?.Invoke(scene, mode));
        return scene;
    }

    private static LoadedScene UnloadNow(LoadedScene scene)
    {
        if (!Scenes.Remove(scene))
            return scene;
        if (Active == scene)
            Active = Scenes.LastOrDefault() ?? Persistent;
        DestroyRoots(scene);
        scene.IsLoaded = false;
        EngineLog.Guard(() => SceneUnloaded?.Invoke(scene));
        return scene;
    }

    private static void DestroyRoots(LoadedScene scene) => scene.RootList.ToList().ForEach(root => root.DestroyNow());
}
