using Quorrel.Harness;

namespace Quorrel.Client.Tests.Scenes;

/// <summary>A game with no backend whose scenes are plain ones of the newer kind, reached by travelling.</summary>
internal sealed class SceneStage : IDisposable
{
    public SceneStage(params string[] scenes)
        : this(new GameOptions(), scenes)
    {
    }

    public SceneStage(GameOptions options, params string[] scenes)
    {
        Game = Game.Stage(options).StartServices();

        // Without server settings there is nothing for the download cache to compare its version with.
        GameController.Current!.GlobalServicesStarted = false;
        foreach (var name in scenes)
        {
            SceneLoader.Register(name, () => [new SceneObject(name).Add<PlainScene>().SceneObject]);
        }
    }

    public Game Game { get; }

    public static TravelConfig Travel(string scene, Action? onFinished = null) =>
        TravelConfig.Default(scene, onFinished, waitForGlobalServices: false);

    public void ArriveAt(string scene)
    {
        Traveler.TravelToScene(Travel(scene));
        Game.RunUntil(() => !Traveler.IsTraveling);
    }

    public void Dispose() => Game.Dispose();

    public sealed class PlainScene : Scene
    {
        public override SceneType GetSceneType() => SceneType.Test;
    }
}
