/*
 * Registers a factory for the game's first scene, whose one root object, carrying LaunchScene, is
 * built only when the factory runs.
 */
namespace Quorrel.Content.Launch;

internal sealed class LaunchContent : IContentModule
{
    public void Register() => SceneLoader.Register(GameContent.FirstScene, () => [new SceneObject("Launch").Add<LaunchScene>().SceneObject]);
}
