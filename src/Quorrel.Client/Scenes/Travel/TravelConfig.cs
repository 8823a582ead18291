/*
 * Describes one travel: the target scene, the content to fetch for it and how the screen is
 * covered meanwhile. A factory method supplies the style, then the chained calls fill in the rest,
 * each returning the same instance. The Traveler reads the config while the travel runs, so it has
 * to be complete before it is handed over.
 */
using Quorrel.Assets;
using static Quorrel.Assets.AssetBundleManager;

namespace Quorrel.Scenes;

/// <summary>One request to the <see cref="Traveler"/>.</summary>
public class TravelConfig(string? sceneName, Action? onFinished, bool waitForGlobalServices, TravelStyle style, bool interrupt = false)
{
    public string SceneName { get; set; } = sceneName ?? "";

    /// <summary>Runs after the overlay has gone; never for a travel that was interrupted or replaced.</summary>
    public Action? OnFinished { get; set; } = onFinished;

    public bool WaitForGlobalServices { get; set; } = waitForGlobalServices;

    public TravelStyle Style { get; set; } = style;

    public bool Interrupt { get; set; } = interrupt;

    /// <summary>The master bundle with the loading overlay's own content.</summary>
    public MasterBundleConfig? LoadingBundle { get; private set; }

    public List<MasterBundleConfig> MasterBundles { get; } = [];

    public string? RoomCustomizationAtlasPath { get; set; }

    public string? RoomCustomizationAtlasFallbackPath { get; set; }

    /// <summary>
    /// Share of the bar that is full at the start. With 0.4 the steps fill the bar from 0.4 to 1,
    /// and with 1 or more they no longer move it.
    /// </summary>
    public float InitialProgress { get; private set; }

    public List<IResourceLocations> Resources { get; } = [];

    /// <summary>A one-second fade under the loading overlay.</summary>
    public static TravelConfig Default(
        string? sceneName, Action? onFinished = null, bool waitForGlobalServices = true, Color? fadeColor = null) =>
        new(sceneName, onFinished, waitForGlobalServices, new TravelStyle(1, DefaultColor(fadeColor), showLoading: true));

    /// <summary>No dim and no overlay, for a travel under the splash screen.</summary>
    public static TravelConfig Transparent(string? sceneName, Action? onFinished = null, bool waitForGlobalServices = true) =>
        new(sceneName, onFinished, waitForGlobalServices, new TravelStyle(0, Color.Black, showLoading: false));

    public static Color DefaultColor(Color? color) => color ?? Color.Black;

    public TravelConfig SetMessage(string? localeKey, params object?[]? args)
    {
        // Without a key the style keeps the message it has, which is the default text if none was
        // given.
        if (!string.IsNullOrEmpty(localeKey))
        {
            Style.LoadingMsg = Locales.Get(localeKey, args ?? []);
        }

        return this;
    }

    public TravelConfig AddMasterBundle(MasterBundleConfig? masterBundle)
    {
        if (masterBundle is not null)
        {
            MasterBundles.Add(masterBundle);
        }

        return this;
    }

    public TravelConfig SetLoadingBundle(MasterBundleConfig? masterBundle)
    {
        // A null keeps the bundle set earlier, so this call can replace it but not clear it.
        LoadingBundle = masterBundle ?? LoadingBundle;
        return this;
    }

    public TravelConfig SetInitialProgress(float progress)
    {
        InitialProgress = progress;
        return this;
    }

    public TravelConfig AddAddressableResource(IAddressableResourceSettings? resources)
    {
        // The settings put their own locations into the list; while it stays empty, the Traveler
        // skips the addressable load.
        resources?.GatherLocations(Resources);
        return this;
    }
}
