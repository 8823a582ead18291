using System.Collections;
using Korvane.SDK.Scenes.Loader;

namespace Korvane.SDK.Scenes;

public interface IScenesGroupLoader : IComponent, IService
{
    /// <summary>A routine that loads the child scenes additively and ends when they are in.</summary>
    IEnumerator LoadAsync(ScenesGroupData data);
}

[method: InjectionPoint]
public class ScenesGroupLoader(ServiceBridge<ISceneLoaderService> sceneLoader) : IScenesGroupLoader
{
    private readonly ISceneLoaderService sceneLoaderService = sceneLoader.Service;

    public IEnumerator LoadAsync(ScenesGroupData data)
    {
        // A scene that cannot be loaded has no operation; the engine has logged it.
        var loads = data.ChildScenes.Select(scene => sceneLoaderService.LoadAdditiveAsync(scene.Name)).OfType<SceneOperation>().ToList();
        yield return Wait.Until(() => loads.TrueForAll(load => load.IsDone));
    }
}
