namespace Quorrel.Assets;

/// <summary>One cached atlas or sprite collection, and whether it outlives a scene travel.</summary>
public interface ISpriteAtlasHandle
{
    bool IsPersistent { get; }

    object? Asset { get; }
}

public sealed class SpriteAssetHandle<T> : ISpriteAtlasHandle where T : class
{
    public bool IsPersistent { get; set; }

    public T? Asset { get; set; }

    object? ISpriteAtlasHandle.Asset => Asset;
}
