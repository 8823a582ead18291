namespace Quorrel.Assets;

// TODO(assets): make this a Hashable record.
public sealed class EditableStringAssetRef
{
    public string Path { get; set; } = "";

    public StringAssetRefType Type { get; set; }
}
