/*
 * Answers scene questions from the current GameController; when there is none, the scene counts as
 * null and the other four answers are false.
 */
namespace Quorrel.Campaigns;

public sealed class CampaignManagerSceneControllerService : ICampaignManagerSceneControllerService
{
    public bool IsSceneNull() => GameController.Current?.CurrentScene is null;

    public bool IsSceneLobby() => GameController.Current?.IsLobby ?? false;

    public bool IsPreviousSceneLogin() => GameController.Current?.PreviousSceneType == SceneType.Login;

    public bool IsPreviousSceneEntry() => GameController.Current?.PreviousSceneType == SceneType.Entry;

    public bool IsPreviousSceneGame() => GameController.Current?.PreviousSceneType == SceneType.Game;
}
