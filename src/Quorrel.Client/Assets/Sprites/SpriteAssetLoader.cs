namespace Quorrel.Assets;

// TODO(assets): the sprite atlas loader and its cache.
public static class SpriteAssetLoader
{
    public static void AddToCache<T>(T asset) { }
}
