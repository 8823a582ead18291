/*
 * Lists the scenes available for rooms and finds one by name.
 */
namespace Quorrel.Domain.Settings;

[Name("rooms")]
public sealed class RoomSettings : SettingsGroup<RoomSettings, RoomsSettingsChangedEvent>
{
    [HashableField("available_scenes")] private readonly SceneDefinition[] availableScenes = [];

    public static SceneDefinition[] AvailableScenes => Instance.availableScenes;

    /// <summary>
    /// Gives null for a null or empty name without searching, and null when nothing matches.
    /// Otherwise the first scene wins, and "Garden" finds "garden".
    /// </summary>
    public static SceneDefinition? GetSceneByName(string? name) =>
        string.IsNullOrEmpty(name) ? null : Array.Find(AvailableScenes, scene => scene.SceneName.EqualsIgnoreCase(name));
}

public sealed class RoomsSettingsChangedEvent : BaseSettingsChangedEvent<RoomSettings>;

public sealed class SceneDefinition : SceneBundleDefinition
{
    [HashableField("use_room_customization", false)] public bool UseRoomCustomization { get; private set; }
}
