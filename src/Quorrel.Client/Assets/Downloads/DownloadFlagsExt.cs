namespace Quorrel.Assets;

/// <summary>The root kind of a download, and flag tests that read as the rules do.</summary>
public static class DownloadFlagsExt
{
    public static bool IsFileType(this FileType value, FileType flags) => (value & flags) == flags;

    public static bool HasFlags(this CacheType value, CacheType flags) => (value & flags) == flags;

    /// <summary>Audio first, then bundle, image and text; null for a value that holds none of them.</summary>
    public static FileType? RootType(this FileType value) =>
        (value & FileType.audioClip) != 0 ? FileType.audioClip
        : value.IsFileType(FileType.assetBundle) ? FileType.assetBundle
        : value.IsFileType(FileType.texture) ? FileType.texture
        : (value & FileType.textFile) != 0 ? FileType.textFile
        : null;

    public static bool IsBundle(this FileType value) => value.RootType() == FileType.assetBundle;
}
