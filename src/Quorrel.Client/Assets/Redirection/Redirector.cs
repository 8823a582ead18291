namespace Quorrel.Assets;

// TODO(assets): the redirect rules and the set of known resources. Until then every path is loaded as it is given.
public static class Redirector
{
    public static void Init(ResourceSettings settings)
    {
    }

    public static T? LoadResource<T>(string path) where T : class => PackagedResources.Load<T>(path);

    public static bool GameExists(string path) => PackagedResources.Exists($"{ProjectSettings.GetResourceFolder(false)}/{path}");

    public static T? LoadResourceGame<T>(string path) where T : class => LoadResource<T>($"{ProjectSettings.GetResourceFolder(false)}/{path}");

    public static SceneOperation? LoadSceneAsync(string sceneName, SceneLoadMode mode) => SceneLoader.LoadAsync(sceneName, mode);
}
