namespace Quorrel.Data;

[Name("bundles")]
[Setting(source: "bundle_inventory_android")]
public sealed class AssetBundleServerSettings : SettingsGroup<AssetBundleServerSettings, AssetBundleServerSettingsChangedEvent>
{
    /// <summary>Kept with the device copy, so that bundle URLs can be built before the next sync.</summary>
    [HashableField("source")] public override string? ExternalSource { get; set; }

    /// <summary>The bundles that ship with the game.</summary>
    public BundleInventory LocalInventory => field ??= CreateOrNull<BundleInventory>(SettingsConstants.LoadHashForType<BundleInventory>());

    /// <summary>This game has no master bundles.</summary>
    public static MasterBundleItem? FindMasterBundle(string name, bool force = false) => null;
}

public sealed class AssetBundleServerSettingsChangedEvent : BaseSettingsChangedEvent<AssetBundleServerSettings>;

[Name("inventory")]
public sealed class BundleInventory : Hashable
{
    [HashableField("masters")] public Dictionary<string, List<int>>? Masters { get; private set; }
    [HashableField("bundles")] public List<string>? Bundles { get; private set; }

    public static BundleInventory Create() => new() { Masters = [], Bundles = [] };
}

public sealed class MasterBundleItem(string name)
{
    public string Name => name;

    public List<BundleItem> Bundles { get; } = [];
}
