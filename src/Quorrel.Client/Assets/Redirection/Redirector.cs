/*
 * Turns the resource path or scene name a caller asks for into the one to load, by rules taken
 * from the settings. Init sorts those rules into three tables and fills the list of known
 * resources; until it runs, paths pass through unchanged and Exists answers false. Redirect
 * applies the exact and folder rules and remembers each answer, and both the load methods and
 * Exists go through it, while scenes have a table of their own. The methods for the game's own
 * resources put the game's folder ahead of the path before redirecting it.
 */
namespace Quorrel.Assets;

/// <summary>
/// Every load of a packaged resource or a scene goes through here, so that a game can put its own copy in place of a common one.
/// Existence is answered from the list of known resources, without loading anything.
/// </summary>
public static class Redirector
{
    private static readonly Dictionary<string, string> ResourceRedirectorMap = [];
    private static readonly List<(string Prefix, string Replacement)> ResourceFolderRedirectorList = [];
    private static readonly Dictionary<string, string> SceneRedirectorMap = [];
    private static readonly HashSet<string> ResourceDB = [];
    /// <summary>
    /// Keyed by the path just as the caller wrote it, so two spellings that differ in case are
    /// resolved and kept separately.
    /// </summary>
    private static readonly Dictionary<string, string> ResolvedRedir = [];
    private static readonly Dictionary<string, FrameTask<object?>> RequestCache = [];

    public static void Init(ResourceSettings settings)
    {
        // Whatever came from the earlier rules has to go, the resolved paths and shared loads
        // included, or a path asked for before would keep its old target.
        ResourceRedirectorMap.Clear();
        ResourceFolderRedirectorList.Clear();
        SceneRedirectorMap.Clear();
        ResolvedRedir.Clear();
        RequestCache.Clear();
        foreach (var entry in settings.Redirectors)
        {
            var (source, target) = (entry.Original.ToLowerInvariant(), entry.Redirector.ToLowerInvariant());
            // The scene test comes first, so a rule such as "scenes/lobby/" lands in the scene
            // table in spite of its closing slash. Of the rest, a closing slash marks a folder
            // rule and anything else must match a whole path.
            if (source.Contains("scenes", StringComparison.Ordinal))
            {
                SceneRedirectorMap[source] = target;
            }
            else if (source.EndsWith('/'))
            {
                ResourceFolderRedirectorList.Add((source, target));
            }
            else
            {
                ResourceRedirectorMap[source] = target;
            }
        }

        // The known resources are filled once and outlive later calls, unlike the rules. They are
        // held in lower case, which Exists relies on when it looks one up.
        if (ResourceDB.Count == 0)
        {
            ResourceDB.UnionWith(settings.Resources.Select(path => path.ToLowerInvariant()));
        }
    }

    public static string Redirect(string path)
    {
        if (ResolvedRedir.TryGetValue(path, out var known))
        {
            return known;
        }

        // An exact rule is tried first and its result still goes through the folder rules: with
        // "x" to "a/y" and "a/" to "b/", asking for "x" gives "b/y".
        var text = ResourceRedirectorMap.GetValueOrDefault(path.ToLowerInvariant(), path);
        if (text.Length > 0)
        {
            foreach (var (prefix, replacement) in ResourceFolderRedirectorList)
            {
                if (text.StartsWith(prefix, StringComparison.Ordinal))
                {
                    text = text.Replace(prefix, replacement, StringComparison.Ordinal);
                    // One folder rule at most applies, the first that matches in the order of the
                    // settings, so a narrower folder has to be listed ahead of a wider one.
                    break;
                }
            }
        }

        return ResolvedRedir[path] = text;
    }

    /// <summary>
    /// The game's folder is read on each call and becomes part of the remembered key, so answers
    /// for different games don't mix.
    /// </summary>
    public static string RedirectGame(string path) => Redirect($"{GameFolder}/{path}");

    public static string RedirectScene(string sceneName) => SceneRedirectorMap.GetValueOrDefault(sceneName.ToLowerInvariant(), sceneName);

    public static object? LoadResource(string path) => LoadResource<EngineObject>(path);

    public static T? LoadResource<T>(string path) where T : class => PackagedResources.Load<T>(Redirect(path));

    public static object? LoadResourceGame(string path) => LoadResourceGame<EngineObject>(path);

    public static T? LoadResourceGame<T>(string path) where T : class => PackagedResources.Load<T>(RedirectGame(path));

    public static FrameTask<object?> LoadResourceAsync(string path) => LoadAsyncAt<EngineObject>(Redirect(path));

    public static FrameTask<T?> LoadResourceAsync<T>(string path) where T : class => PackagedResources.LoadAsync<T>(Redirect(path));

    public static void LoadResourceAsync<T>(string path, Action<T?> onCompleted) where T : class => Complete(LoadResourceAsync<T>(path), onCompleted);

    public static FrameTask<T?> LoadResourceAsyncGame<T>(string path) where T : class => PackagedResources.LoadAsync<T>(RedirectGame(path));

    public static void LoadResourceAsyncGame<T>(string path, Action<T?> onCompleted) where T : class =>
        Complete(LoadResourceAsyncGame<T>(path), onCompleted);

    /// <summary>Callers asking for the same path share one load, finished or not, until the rules are read again.</summary>
    public static FrameTask<object?> LoadResourceAsyncCached(string path)
    {
        if (!RequestCache.TryGetValue(path, out var request))
        {
            RequestCache[path] = request = LoadResourceAsync(path);
        }

        return request;
    }

    public static void LoadScene(string sceneName, SceneLoadMode mode) => SceneLoader.Load(RedirectScene(sceneName), mode);

    public static SceneOperation? LoadSceneAsync(string sceneName, SceneLoadMode mode) => SceneLoader.LoadAsync(RedirectScene(sceneName), mode);

    /// <summary>
    /// Looks up the redirected path, so a common path whose replacement is not in the list counts
    /// as missing.
    /// </summary>
    public static bool Exists(string path) => ResourceDB.Contains(Redirect(path).ToLowerInvariant());

    public static bool GameExists(string path) => Exists($"{GameFolder}/{path}");

    public static bool PopupExists(string popupName) => Exists($"Templates/Popups/{popupName}");

    public static bool PopupGameExists(string popupName) => GameExists($"Templates/Popups/{popupName}");

    /// <summary>The resource path of an asset path: what follows its resources folder, or the game's folder.</summary>
    public static string NormalizePath(string path, bool common)
    {
        path = path.Replace('\\', '/');
        var marker = common ? "Resources/" : $"Resources/{GameFolder}/";
        // With common set, "Assets\Resources\Icons\cat" gives "Icons/cat". Otherwise the game's
        // folder is sought below Resources first and then anywhere in the path. A path with no
        // marker comes back whole, with its slashes turned forward.
        var at = path.IndexOf(marker, StringComparison.InvariantCultureIgnoreCase);
        if (at < 0 && !common)
        {
            marker = $"{GameFolder}/";
            at = path.IndexOf(marker, StringComparison.InvariantCultureIgnoreCase);
        }

        return at < 0 ? path : path[(at + marker.Length)..];
    }

    private static string GameFolder => ProjectSettings.GetResourceFolder(false);

    /// <summary>
    /// Awaiting here turns the typed result into an object, since a task of T can't stand in for a
    /// task of object.
    /// </summary>
    private static async FrameTask<object?> LoadAsyncAt<T>(string path) where T : class => await PackagedResources.LoadAsync<T>(path);

    private static void Complete<T>(FrameTask<T?> load, Action<T?> onCompleted) where T : class => Wait(load, onCompleted).Forget();

    private static async FrameTask Wait<T>(FrameTask<T?> load, Action<T?> onCompleted) where T : class => onCompleted(await load);
}
