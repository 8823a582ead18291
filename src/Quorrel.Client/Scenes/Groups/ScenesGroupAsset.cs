using Quorrel.Assets;

namespace Korvane.SDK.Scenes;

/// <summary>
/// A parent scene, which carries the scene logic, and the child scenes loaded beside it. The children arrive after the travel has
/// ended, and a travel by scene name loads none, so whatever a scene cannot do without belongs in the parent.
/// </summary>
public readonly record struct ScenesGroupData(
    SceneAsset ParentScene, IReadOnlyList<SceneAsset> ChildScenes, SceneBundleDefinition? ParentSceneBundles = null)
{
    public string ParentSceneName => ParentScene.Name;
}

public readonly record struct ScenesGroupDataPerLocale(string Locale, ScenesGroupData ScenesGroupData);

/// <summary>A scene group with its variants per language.</summary>
public class ScenesGroupAsset(ScenesGroupData defaultScenesGroupData, params ScenesGroupDataPerLocale[] scenesGroupDataPerLocale) : BaseAsset
{
    private readonly OnDemandServiceBridge<ILocalizationService> localizationService = new();

    /// <summary>A group of one scene.</summary>
    public ScenesGroupAsset(string sceneName, AddressableResourceSettings? resources = null)
        : this(new ScenesGroupData(new SceneAsset(sceneName, resources), []))
    {
    }

    /// <summary>The variant of the current language. In descending order pt_BR is tried before pt.</summary>
    public ScenesGroupData ScenesGroupData
    {
        get
        {
            var match = scenesGroupDataPerLocale
                .OrderByDescending(entry => entry.Locale, StringComparer.Ordinal)
                .FirstOrDefault(entry => localizationService.Service.Locale.Contains(entry.Locale));
            return string.IsNullOrEmpty(match.Locale) ? defaultScenesGroupData : match.ScenesGroupData;
        }
    }
}
