/*
 * Answers the loader's two scene queries from GameController; without a current controller the
 * previous type is 0, which no SceneType member names.
 */
namespace Korvane.SDK.Scenes.Loader;

public class DefaultSceneLoaderService : SceneLoaderService
{
    public override IScene? GetCurrentScene() => GameController.GetCurrentScene();

    public override SceneType GetPreviousSceneType() => GameController.Current?.PreviousSceneType ?? default;
}
