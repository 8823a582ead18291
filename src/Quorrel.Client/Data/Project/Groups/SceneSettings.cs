/*
 * Names the scenes of the client and describes each one's additive scenes, music and download
 * options. The names come from the packaged document, but the lobby and match names are chosen
 * again on each read: with the alternative feature on, the older generation's names take over
 * where they are not empty. Lookups by scene name all pass through EnabledItems, which drops
 * disabled entries and ignores case. Reading a lobby or match name needs the feature service,
 * while the other names do not.
 */
namespace Quorrel.Data;

[Name("Scenes")]
public sealed class SceneSettings : SettingsGroup<SceneSettings, SceneSettingsChangedEvent>, IProjectSettings
{
    public const string AlternativeScenesFeature = "alt.lobby.enabled";

    private readonly OnDemandServiceBridge<IFeatureService> features = new();

    /// <summary>
    /// Kept private because callers must go through LobbySceneName, which may answer the
    /// alternative instead.
    /// </summary>
    [HashableField("lobby_scene_name", ProjectSettings.LOBBY_SCENE_NAME)] private readonly string lobbySceneName = "";
    [HashableField("alt_lobby_scene_name", "AltLobbyScene")] private readonly string altLobbySceneName;

    // The match screen of the older lobby's generation, on every kind of device.
    [HashableField("alt_game_scene_name", "LegacyGameScene")] private readonly string altGameSceneName;
    [HashableField("scenes")] private readonly SceneItemSettings[] scenes = [];

    /// <summary>These hold only without a packaged document: a document that lacks a key gives it its declared default.</summary>
    public SceneSettings()
    {
        // These four keys declare no default in their attributes, so the usual names are supplied
        // here.
        StartupScene = new SceneNameSettings { SceneName = ProjectSettings.STARTUP_SCENE_NAME };
        TransitionScene = new SceneNameSettings { SceneName = ProjectSettings.TRANSITION_SCENE_NAME };
        EntryScene = new SceneNameSettings { SceneName = ProjectSettings.ENTRY_SCENE_NAME };
        LoginScene = new SceneNameSettings { SceneName = ProjectSettings.LOGIN_SCENE_NAME };
        // An empty alternative name means there is none, so without a document the feature switch
        // changes no scene name. A document that omits the keys brings in AltLobbyScene and
        // LegacyGameScene.
        altLobbySceneName = "";
        altGameSceneName = "";
        // Differs from the declared default: a document without the key gives GameSuppliersScene.
        GameSuppliersSceneName = "GSScene";
    }

    [HashableField("build_id")] public string BuildId { get; private set; } = "";
    [HashableField("scene_startup")] public SceneNameSettings StartupScene { get; private set; }
    [HashableField("scene_transition")] public SceneNameSettings TransitionScene { get; private set; }
    [HashableField("scene_entry")] public SceneNameSettings EntryScene { get; private set; }
    [HashableField("scene_login")] public SceneNameSettings LoginScene { get; private set; }
    [HashableField("special_scene_name", "SpecialScene")] public string SpecialSceneName { get; private set; } = "";
    [HashableField("game_suppliers_scene_name", "GameSuppliersScene")] public string GameSuppliersSceneName { get; private set; } = "";
    [HashableField("game_camera", "GameCamera")] public string GameCameraName { get; private set; } = "";

    /// <summary>
    /// The phone, tablet and 4x3 names share the default GameScene, so a document only has to name
    /// the variants that differ.
    /// </summary>
    [HashableField("game_scene_name", "GameScene")] private readonly string gameSceneName = "";
    [HashableField("tablet_scene_name", "GameScene")] private readonly string tabletGameSceneName = "";
    [HashableField("aspect_4x3_scene_name", "GameScene")] private readonly string aspectRatio4x3GameSceneName = "";

    /// <summary>With the older lobby switched on, its generation of screens: the lobby and the match screen that it plays in.</summary>
    public bool UsesAlternativeScenes => features.Service.IsEnabled(AlternativeScenesFeature);

    /// <summary>
    /// With the feature on and the alternative set to AltLobbyScene, this answers AltLobbyScene;
    /// with the feature off or the alternative empty, it answers lobbySceneName. Nothing is cached,
    /// so a change of the feature shows at the next read.
    /// </summary>
    public string LobbySceneName => UsesAlternativeScenes && altLobbySceneName.Length > 0 ? altLobbySceneName : lobbySceneName;

    public string GameSceneName => Alternative(gameSceneName);

    public string TabletGameSceneName => Alternative(tabletGameSceneName);

    public string AspectRatio4x3GameSceneName => Alternative(aspectRatio4x3GameSceneName);

    /// <summary>
    /// The list is new on each read, but its items are the group's own. Disabled entries are
    /// included, unlike in the lookups by name.
    /// </summary>
    public List<SceneItemSettings> Scenes => [.. scenes];

    /// <summary>
    /// If several enabled entries share the name, the first in document order wins; null means that
    /// none matched.
    /// </summary>
    public SceneItemSettings? GetSceneSettings(string sceneName) => EnabledItems(sceneName).FirstOrDefault();

    /// <summary>
    /// Joins the additive scenes of all enabled entries with this name, in document order and
    /// without removing duplicates.
    /// </summary>
    public List<string> GetAdditiveScenesName(string sceneName) =>
        [.. EnabledItems(sceneName).SelectMany(scene => scene.AdditiveScenes).Select(additive => additive.SceneName)];

    /// <summary>
    /// One alternative name replaces all three device variants, so the argument counts only when
    /// the feature is off or that name is empty.
    /// </summary>
    private string Alternative(string sceneName) => UsesAlternativeScenes && altGameSceneName.Length > 0 ? altGameSceneName : sceneName;

    private IEnumerable<SceneItemSettings> EnabledItems(string sceneName) =>
        scenes.Where(scene => scene.Enable && scene.SceneName.EqualsIgnoreCase(sceneName));
}

public sealed class SceneSettingsChangedEvent : BaseSettingsChangedEvent<SceneSettings>;

/// <summary>A scene named by the project settings.</summary>
public interface ISceneNameSettings
{
    string SceneName { get; }
}

public sealed class SceneNameSettings : Hashable, ISceneNameSettings
{
    [HashableField("name")] public string SceneName { get; init; } = "";
}

public sealed class SceneItemSettings : Hashable
{
    [HashableField("name")] public string SceneName { get; private set; } = "";
    /// <summary>
    /// An entry that omits the key is enabled; an explicit false hides it from GetSceneSettings and
    /// GetAdditiveScenesName.
    /// </summary>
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
