namespace Korvane.SDK.Scripts.Scenes;

/// <summary>An empty legacy scene, for trying content on its own.</summary>
public class DummyGameScene : SceneSprite2d
{
    public override SceneType GetSceneType() => SceneType.Test;
}

/// <summary>An empty legacy scene, for trying a game's additive scenes without a match.</summary>
public class GameRootScene : SceneSprite2d
{
    public override SceneType GetSceneType() => SceneType.Test;
}
