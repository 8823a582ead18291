using Quorrel.Assets;

namespace Quorrel.Data;

/// <summary>The bundles downloaded in this run. None is loaded after a restart, so the device copy holds none of them.</summary>
[Name("bundles")]
public sealed class LocalBundleCache : SettingsGroup<LocalBundleCache, LocalBundleCacheChangedEvent>
{
    private readonly Dictionary<string, BundleItem> bundles = [];

    public static IReadOnlyDictionary<string, BundleItem> Bundles => Instance.bundles;

    public static void AddBundle(BundleItem bundle)
    {
        Instance.bundles[bundle.Guid] = bundle;
        Instance.NotifyPropertyChanged();
    }

    public static bool IsLoaded(string guid) =>
        Current?.bundles.GetOrDefault(guid) is { } bundle && AssetBundleManager.HasAssetBundle(bundle.BaseName);
}

public sealed class LocalBundleCacheChangedEvent : BaseSettingsChangedEvent<LocalBundleCache>;
