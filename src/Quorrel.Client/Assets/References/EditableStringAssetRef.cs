namespace Quorrel.Assets;

/// <summary>How settings and components name a template or an asset: a path and where it lives.</summary>
public sealed class EditableStringAssetRef : Hashable
{
    [HashableField("path", "")] public string Path { get; set; } = "";

    [HashableField("type", StringAssetRefType.AssetDatabase)] public StringAssetRefType Type { get; set; }
}
