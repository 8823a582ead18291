/*
 * Builds travels from scene assets. A single scene brings just its addressable resources, while a
 * group can also name master bundles and a loading bundle, and travels to its parent scene. The
 * child scenes are loaded after that travel, by OnMasterLoaded as its finish callback, but their
 * resources are already gathered with the parent's.
 */
using Quorrel.Assets;

namespace KorvaneLib;

public partial class Traveler
{
    private static readonly OnDemandServiceBridge<IScenesGroupLoader> ScenesGroupLoader = new();

    public static void TravelToScene(ScenesGroupAsset group) => TravelToScene(SetTravelConfig(group));

    public static void TravelToScene(SceneAsset scene) => TravelToScene(SetTravelConfig(scene));

    public static TravelConfig SetTravelConfig(SceneAsset scene) => TravelConfig.Default(scene.Name).AddAddressableResource(scene.Resources);

    public static TravelConfig SetTravelConfig(ScenesGroupAsset group)
    {
        var data = group.ScenesGroupData;
        // An interrupted or replaced travel does not run the callback, so the child scenes are not
        // loaded then.
        var travel = TravelConfig.Default(data.ParentSceneName, () => OnMasterLoaded(group));

        if (data.ParentSceneBundles?.LoadingBundleName is { Length: > 0 } loadingBundleName)
        {
            travel.SetLoadingBundle(GameBundleHelper.GetMasterBundle(loadingBundleName));
        }

        foreach (var name in data.ParentSceneBundles?.SceneBundleNames ?? [])
        {
            travel.AddMasterBundle(GameBundleHelper.GetMasterBundle(name));
        }

        return AddResources(group, travel);
    }

    /// <summary>
    /// Adds to the config passed in and returns that same one.
    /// </summary>
    public static TravelConfig AddResources(ScenesGroupAsset group, TravelConfig travel)
    {
        var data = group.ScenesGroupData;
        foreach (var scene in data.ChildScenes.Append(data.ParentScene))
        {
            travel.AddAddressableResource(scene.Resources);
        }

        return travel;
    }

    /// <summary>Starts loading the group's child scenes. Nothing waits for them.</summary>
    public static void OnMasterLoaded(ScenesGroupAsset group) =>
        RoutineHost.Instance.StartRoutine(ScenesGroupLoader.Service.LoadAsync(group.ScenesGroupData));
}
