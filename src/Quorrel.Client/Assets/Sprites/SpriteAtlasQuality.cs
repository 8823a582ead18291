namespace Quorrel.Assets;

/// <summary>The one quality of every sprite atlas on this device.</summary>
public enum SpriteAtlasQuality
{
    HD = 0,
    LD = 1,
}
