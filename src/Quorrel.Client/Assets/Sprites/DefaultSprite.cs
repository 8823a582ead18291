namespace Quorrel.Assets;

/// <summary>The plain white sprite that stands in where there is no picture yet.</summary>
public static class DefaultSprite
{
    private static Sprite? sprite;

    public static Sprite? Get() => sprite != null ? sprite : sprite = PackagedResources.Load<Sprite>("kv_default_sprite");
}
