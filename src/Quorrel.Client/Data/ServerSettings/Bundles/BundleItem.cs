/*
 * Parses bundle strings and works out where each bundle lies on the device and on the remote
 * source. GetOrCreateBundle shares one item per string, while Parse makes a new item at each call.
 * The constructor fixes the platform suffix, and the names and paths are then built from it on
 * demand. URL picks the local path for pre-installed bundles and the remote address for the
 * others.
 */
using Korvane.SDK.IO;
using Quorrel.Assets;
using BundleType = Quorrel.Assets.AssetBundleManager.BundleType;

namespace Quorrel.Data;

public sealed class InvalidBundleString(string bundleString)
    : Exception($"Invalid bundle string of '{bundleString}' expected is something like 'name@guid@version@type', bundle will not be used.");

/// <summary>An asset bundle as its string "name@guid@version@type" describes it. The type is optional.</summary>
public sealed class BundleItem
{
    /// <summary>
    /// Keyed by the bundle string alone, so a later call with another external source still gets
    /// the first item.
    /// </summary>
    private static readonly Dictionary<string, BundleItem> Cache = [];

    private readonly string? externalSource;
    private readonly string suffix;

    private BundleItem(string? externalSource, string[] parts)
    {
        this.externalSource = externalSource;
        BaseName = parts[0];
        Guid = parts[1];
        Version = parts[2].Convert(0);
        // The pattern matches only four parts, so a string of three gets the type None.
        Type = parts is [_, _, _, var type] ? type.ToEnum<BundleType>() : BundleType.None;
        // Must come after Type is set, because PlatformSuffix chooses by its flags.
        suffix = PlatformSuffix();
    }

    public string BaseName { get; }

    public string Guid { get; }

    public int Version { get; }

    public BundleType Type { get; }

    public string Name => BaseName + suffix;

    public string FileName => AssetBundleManager.GetBundleFileName(Guid);

    public string FolderName => GenerateBundleFolder(Name, Guid);

    public string LocalPath => PathHelpers.ToSystemPath(Utils.CombinePaths(AssetBundleManager.LocalPath, FolderName, FileName));

    public string? RemoteURL => string.IsNullOrEmpty(externalSource)
        ? null
        : Utils.CombineURL(
            externalSource, GenerateBundleFolder(BaseName, Guid), $"{Version}", AssetBundleManager.GetBundleFileName(Guid + suffix));

    /// <summary>
    /// Null when the bundle is not pre-installed and has no external source.
    /// </summary>
    public string? URL => IsPreInstalled ? LocalPath : RemoteURL;

    public bool IsPreInstalled => CheckType(BundleType.PreInstalled);

    /// <summary>A string is parsed once, with the source that is known at that time.</summary>
    public static BundleItem GetOrCreateBundle(string? externalSource, string bundleString) =>
        Cache.TryGetValue(bundleString, out var item) ? item : Cache[bundleString] = Parse(externalSource, bundleString);

    public static BundleItem Parse(string? externalSource, string bundleString) => bundleString.Split('@') is { Length: 3 or 4 } parts
        ? new BundleItem(externalSource, parts)
        : throw new InvalidBundleString(bundleString);

    public static string GenerateBundleFolder(string name, string guid) => $"{name}@{guid}";

    /// <summary>
    /// When several flags are passed, the type must have all of them.
    /// </summary>
    public bool CheckType(BundleType flags) => Type.HasFlag(flags);

    public bool IsLoaded() => LocalBundleCache.IsLoaded(Guid);

    // Collections come per art platform, atlases per sprite quality, unless their type says they have no variants.
    private string PlatformSuffix()
    {
        var quality = SpriteHelpers.GetSpriteAtlasQuality();
        if (CheckType(BundleType.Collection) && !CheckType(BundleType.CollectionNoPlatforms))
            return quality == SpriteAtlasQuality.HD ? "@4x" : "@2x";

        return CheckType(BundleType.SpriteAtlas) && !CheckType(BundleType.SpriteAtlasNoPlatforms) ? $"@{quality}" : "";
    }
}
