namespace Quorrel.Content.MatchView;

internal sealed class MatchViewContent : IContentModule
{
    public void Register() => SceneLoader.Register(ProjectSettings.GAME_SCENE_NAME, () => [GameSceneTemplate.Build()]);
}
