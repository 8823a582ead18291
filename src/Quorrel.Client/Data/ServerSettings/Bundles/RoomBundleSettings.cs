/*
 * Maps rooms and scenes to the asset bundles that they need, as the settings list them. The two
 * static lookups search the current settings instance, ignore case and return the first match or
 * null. They do not check whether a room is enabled or uses bundles, so that is left to the
 * caller.
 */
namespace Quorrel.Data;

/// <summary>Which asset bundles a room or a scene needs.</summary>
[Name("room_bundles")]
public sealed class RoomBundleSettings : SettingsGroup<RoomBundleSettings, RoomBundleSettingsChangedEvent>
{
    [HashableField("initial_bundle_name")] public string InitialBundleName { get; private set; } = "";
    /// <summary>
    /// Starts empty and not null, because Array.Find throws on a null array. A lookup in an empty
    /// list simply gives null.
    /// </summary>
    [HashableField("available_rooms")] public RoomBundleDefinition[] AvailableRooms { get; private set; } = [];
    [HashableField("available_scenes")] public SceneBundleDefinition[] AvailableScenes { get; private set; } = [];

    /// <summary>A room of that name wins over one that only has it among its other names.</summary>
    public static RoomBundleDefinition? GetRoomByName(string? name) => string.IsNullOrEmpty(name)
        ? null
        : Array.Find(Instance.AvailableRooms, room => room.RoomName.EqualsIgnoreCase(name))
          ?? Array.Find(Instance.AvailableRooms, room => room.SecondaryName.Any(name.EqualsIgnoreCase));

    /// <summary>
    /// Scenes have no other names, so one pass is enough. An empty name is turned away before the
    /// search and cannot match a definition whose name was left empty.
    /// </summary>
    public static SceneBundleDefinition? GetSceneByName(string? name) =>
        string.IsNullOrEmpty(name) ? null : Array.Find(Instance.AvailableScenes, scene => scene.SceneName.EqualsIgnoreCase(name));
}

public sealed class RoomBundleSettingsChangedEvent : BaseSettingsChangedEvent<RoomBundleSettings>;

public sealed class RoomBundleDefinition : Hashable
{
    [HashableField("name")] public string RoomName { get; private set; } = "";
    /// <summary>
    /// Searched only after no RoomName matched in the whole list, so a name repeated here cannot
    /// hide the room that bears it.
    /// </summary>
    [HashableField("secondary_name")] public string[] SecondaryName { get; private set; } = [];
    [HashableField("loading_bundle_name")] public string LoadingBundleName { get; private set; } = "";
    [HashableField("room_bundle_names")] public string[] RoomBundleNames { get; private set; } = [];
    /// <summary>
    /// GetRoomByName also returns rooms where this is false.
    /// </summary>
    [HashableField("enabled", true)] public bool Enabled { get; private set; }
    [HashableField("uses_bundles", true)] public bool UsesBundles { get; private set; }
}

public class SceneBundleDefinition : Hashable
{
    [HashableField("name")] public string SceneName { get; private set; } = "";
    [HashableField("loading_bundle_name")] public string LoadingBundleName { get; private set; } = "";
    [HashableField("scene_bundle_names")] public string[] SceneBundleNames { get; private set; } = [];
}
