/*
 * Puts scene loading and scene queries behind one service; additive loads run through the
 * overridable LoadAsync, so overriding it changes them too, and callers must allow for a null
 * operation.
 */
namespace Korvane.SDK.Scenes.Loader;

public interface ISceneLoaderService : IService
{
    SceneOperation? LoadAdditiveAsync(string sceneName);

    IScene? GetCurrentScene();

    SceneType GetPreviousSceneType();
}

public abstract class SceneLoaderService : ISceneLoaderService
{
    public SceneOperation? LoadAdditiveAsync(string sceneName) => LoadAsync(sceneName, SceneLoadMode.Additive);

    public virtual SceneOperation? LoadAsync(string sceneName, SceneLoadMode mode) => SceneLoader.LoadAsync(sceneName, mode);

    public abstract IScene? GetCurrentScene();

    public abstract SceneType GetPreviousSceneType();
}
