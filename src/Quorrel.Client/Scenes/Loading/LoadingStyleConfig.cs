namespace Quorrel.Scenes;

/// <summary>The picture and the colours of the legacy loading screen.</summary>
public class LoadingStyleConfig : Hashable
{
    [HashableField(nameof(PrimaryColor), "#FFFFFFFF")]
    public Color PrimaryColor { get; set; } = Color.White;

    [HashableField(nameof(SecondaryColor), "#808080FF")]
    public Color SecondaryColor { get; set; } = Color.Gray;

    [HashableField(nameof(FontStyle))]
    public FontStyleConfig? FontStyle { get; set; }

    [HashableField(nameof(RemoteSpriteResource))]
    public string? RemoteSpriteResource { get; set; }

    [HashableField(nameof(RemoteSpriteCacheType), CacheType.Version)]
    public CacheType RemoteSpriteCacheType { get; set; } = CacheType.Version;

    /// <summary>A packaged sprite collection to take the picture from, instead of the remote one.</summary>
    [HashableField(nameof(CollectionName))]
    public string? CollectionName { get; set; }

    [HashableField(nameof(Scale), 2f)]
    public float Scale { get; set; } = 2;
}

public class FontStyleConfig : Hashable
{
    [HashableField(nameof(FontColor), "#FFFFFFFF")]
    public Color FontColor { get; set; } = Color.White;

    [HashableField(nameof(ShadowColor), "#808080FF")]
    public Color ShadowColor { get; set; } = Color.Gray;
}
