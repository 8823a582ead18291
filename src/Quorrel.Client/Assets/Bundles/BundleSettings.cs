namespace Quorrel.Assets;

/// <summary>The packaged list of the sprite collections that come as bundles, and the versions of the bundles that ship.</summary>
public sealed class BundleSettings : StoredAsset
{
    public CollectionSettingsEntry CollectionSettings { get; init; } = new();

    public List<BundleMeta> BundleMetaData { get; init; } = [];

    /// <summary>Without duplicates or absent entries, lower-cased, in first-seen order; nothing without the settings.</summary>
    public static List<string>? GetCollectionIds() =>
        PackagedResources.Load<BundleSettings>(nameof(BundleSettings)) is { } settings
            ? [.. settings.CollectionSettings.CollectionIdList.OfType<string>().Distinct().Select(id => id.ToLowerInvariant())]
            : null;

    public int FindBundleMeta(string guid) =>
        BundleMetaData.FindIndex(meta => meta.Guid.Length > 0 && meta.Guid.Equals(guid, StringComparison.OrdinalIgnoreCase));

    public sealed class CollectionSettingsEntry
    {
        public List<string?> CollectionIdList { get; init; } = [];
    }

    public sealed record BundleMeta(string Guid, int Version);
}
