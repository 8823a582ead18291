using Quorrel.Scenes.Lobby;

namespace Quorrel.Content.MatchView;

internal sealed class MatchViewContent : IContentModule
{
    public void Register()
    {
        SceneLoader.Register(ProjectSettings.GAME_SCENE_NAME, () => [GameSceneTemplate.Build()]);

        // A match that lost its connection or its place reloads through this scene, which travels back into the game scene, or to
        // the lobby when the match ended meanwhile, so that the travel is finished as for any arrival. Both are those of the screens'
        // generation in use when it loads: the older lobby's match comes back on the older match screen.
        SceneLoader.Register(global::Quorrel.Match.GameStateMachine.RecoveredConnectionScene, () =>
        [
            new SceneObject(global::Quorrel.Match.GameStateMachine.RecoveredConnectionScene).Add(new RecoverFromPauseHelper
            {
                GameSceneGroupAsset = SceneGroups.Of(ProjectSettings.SceneSettings.GameSceneName),
                LobbySceneGroupAsset = SceneGroups.Of(ProjectSettings.SceneSettings.LobbySceneName),
            }).SceneObject,
        ]);
    }
}
