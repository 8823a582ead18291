/*
 * Puts the scene names and scene list behind an interface, so that consumers need not reach for
 * the SceneSettings singleton. The adapter stores nothing and looks up SceneSettings.Instance on
 * each call. The lobby and game names can therefore change between two reads, because
 * SceneSettings chooses them by a feature switch.
 */
namespace Quorrel.Data;

public interface ISceneSettings : IService
{
    ISceneNameSettings TransitionScene { get; }

    ISceneNameSettings EntryScene { get; }

    ISceneNameSettings LoginScene { get; }

    string LobbySceneName { get; }

    string GameSceneName { get; }

    string TabletGameSceneName { get; }

    string AspectRatio4x3GameSceneName { get; }

    List<SceneItemSettings> Scenes { get; }

    List<string> GetAdditiveScenesName(string sceneName);
}

public sealed class SceneSettingsAdapter : ISceneSettings
{
    public ISceneNameSettings TransitionScene => SceneSettings.Instance.TransitionScene;

    public ISceneNameSettings EntryScene => SceneSettings.Instance.EntryScene;

    public ISceneNameSettings LoginScene => SceneSettings.Instance.LoginScene;

    public string LobbySceneName => SceneSettings.Instance.LobbySceneName;

    public string GameSceneName => SceneSettings.Instance.GameSceneName;

    public string TabletGameSceneName => SceneSettings.Instance.TabletGameSceneName;

    public string AspectRatio4x3GameSceneName => SceneSettings.Instance.AspectRatio4x3GameSceneName;

    public List<SceneItemSettings> Scenes => SceneSettings.Instance.Scenes;

    /// <summary>
    /// A name with no enabled entry gives an empty list, not null.
    /// </summary>
    public List<string> GetAdditiveScenesName(string sceneName) => SceneSettings.Instance.GetAdditiveScenesName(sceneName);
}
