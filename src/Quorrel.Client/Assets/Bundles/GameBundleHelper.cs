/*
 * Looks up a scene or room in the bundle settings and puts its master bundles, then its loading
 * bundle, on a TravelConfig. If the settings or the entry are missing, the travel stays as it was.
 */
namespace Quorrel.Assets;

/// <summary>Turns the server's scene and room bundle settings into the master bundles and loading bundle of a travel.</summary>
public static class GameBundleHelper
{
    /// <summary>
    /// Names are lower-cased before the lookup, so callers may pass any case.
    /// </summary>
    public static MasterBundleItem? FindMasterBundleWithName(string name) => AssetBundleServerSettings.FindMasterBundle(name.ToLowerInvariant());

    /// <summary>
    /// Makes a new config on each call, or null for an unknown name.
    /// </summary>
    public static AssetBundleManager.MasterBundleConfig? GetMasterBundle(string name) =>
        AssetBundleManager.MasterBundleConfig.CreateOrNull(FindMasterBundleWithName(name));

    public static void AddBundlesFromSceneSettings(TravelConfig travel)
    {
        if (RoomBundleSettings.Current is not null && RoomBundleSettings.GetSceneByName(travel.SceneName) is { } scene)
        {
            Add(travel, scene.SceneBundleNames, scene.LoadingBundleName);
        }
    }

    public static void AddBundlesFromRoomSettings(string? roomName, TravelConfig travel)
    {
        if (RoomBundleSettings.Current is not null && RoomBundleSettings.GetRoomByName(roomName) is { } room)
        {
            Add(travel, room.RoomBundleNames, room.LoadingBundleName);
        }
    }

    private static void Add(TravelConfig travel, string[]? bundleNames, string loadingBundleName)
    {
        // A null list adds no master bundles, but the loading bundle is still set.
        foreach (var name in bundleNames ?? [])
        {
            travel.AddMasterBundle(GetMasterBundle(name));
        }

        travel.SetLoadingBundle(GetMasterBundle(loadingBundleName));
    }
}
