namespace Quorrel.Assets;

public static class AddressableUtils
{
    public const string TagPrefix = "t_";

    /// <summary>The typed label of a tag: "t_quality_hd" for the type quality and the value hd.</summary>
    public static string CreateTag(string tagType, string tag) => $"{TagPrefix}{tagType}_{tag}".ToLowerInvariant();
}
