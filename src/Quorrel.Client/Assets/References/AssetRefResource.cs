namespace Quorrel.Assets;

/// <summary>An asset that holds one other asset.</summary>
public sealed class AssetRefResource : BaseAsset
{
    public EngineObject? Reference { get; set; }
}
