namespace Quorrel.Data;

[Name("Scenes")]
public sealed class SceneSettings : SettingsGroup<SceneSettings, SceneSettingsChangedEvent>, IProjectSettings
{
    private readonly OnDemandServiceBridge<IFeatureService> features = new();

    [HashableField("lobby_scene_name", ProjectSettings.LOBBY_SCENE_NAME)] private readonly string lobbySceneName = "";
    [HashableField("alt_lobby_scene_name", "AltLobbyScene")] private readonly string altLobbySceneName;
    [HashableField("scenes")] private readonly SceneItemSettings[] scenes = [];

    /// <summary>These hold only without a packaged document: a document that lacks a key gives it its declared default.</summary>
    public SceneSettings()
    {
        StartupScene = new SceneNameSettings { SceneName = ProjectSettings.STARTUP_SCENE_NAME };
        TransitionScene = new SceneNameSettings { SceneName = ProjectSettings.TRANSITION_SCENE_NAME };
        EntryScene = new SceneNameSettings { SceneName = ProjectSettings.ENTRY_SCENE_NAME };
        LoginScene = new SceneNameSettings { SceneName = ProjectSettings.LOGIN_SCENE_NAME };
        altLobbySceneName = "";
        GameSuppliersSceneName = "GSScene";
    }

    [HashableField("build_id")] public string BuildId { get; private set; } = "";
    [HashableField("scene_startup")] public SceneNameSettings StartupScene { get; private set; }
    [HashableField("scene_transition")] public SceneNameSettings TransitionScene { get; private set; }
    [HashableField("scene_entry")] public SceneNameSettings EntryScene { get; private set; }
    [HashableField("scene_login")] public SceneNameSettings LoginScene { get; private set; }
    [HashableField("special_scene_name", "SpecialScene")] public string SpecialSceneName { get; private set; } = "";
    [HashableField("game_scene_name", "GameScene")] public string GameSceneName { get; private set; } = "";
    [HashableField("game_suppliers_scene_name", "GameSuppliersScene")] public string GameSuppliersSceneName { get; private set; } = "";
    [HashableField("tablet_scene_name", "GameScene")] public string TabletGameSceneName { get; private set; } = "";
    [HashableField("aspect_4x3_scene_name", "GameScene")] public string AspectRatio4x3GameSceneName { get; private set; } = "";
    [HashableField("game_camera", "GameCamera")] public string GameCameraName { get; private set; } = "";

    public string LobbySceneName =>
        altLobbySceneName.Length > 0 && features.Service.IsEnabled("alt.lobby.enabled") ? altLobbySceneName : lobbySceneName;

    public List<SceneItemSettings> Scenes => [.. scenes];

    public SceneItemSettings? GetSceneSettings(string sceneName) => EnabledItems(sceneName).FirstOrDefault();

    public List<string> GetAdditiveScenesName(string sceneName) =>
        [.. EnabledItems(sceneName).SelectMany(scene => scene.AdditiveScenes).Select(additive => additive.SceneName)];

    private IEnumerable<SceneItemSettings> EnabledItems(string sceneName) =>
        scenes.Where(scene => scene.Enable && scene.SceneName.EqualsIgnoreCase(sceneName));
}

public sealed class SceneSettingsChangedEvent : BaseSettingsChangedEvent<SceneSettings>;

public sealed class SceneNameSettings : Hashable
{
    [HashableField("name")] public string SceneName { get; init; } = "";
}

public sealed class SceneItemSettings : Hashable
{
    [HashableField("name")] public string SceneName { get; private set; } = "";
    [HashableField("enable", true)] public bool Enable { get; private set; }
    [HashableField("downloadable", false)] public bool Downloadable { get; private set; }
    [HashableField("additiveScenes")] public AdditiveSceneItemSettings[] AdditiveScenes { get; private set; } = [];
    [HashableField("bg_music")] public string BackgroundMusic { get; private set; } = "";
    [HashableField("bg_vol", 0.3f)] public float DefaultBackgroundVolume { get; private set; }
}

public sealed class AdditiveSceneItemSettings : Hashable
{
    [HashableField("name")] public string SceneName { get; private set; } = "";
    [HashableField("enable", true)] public bool Enable { get; private set; }
}
