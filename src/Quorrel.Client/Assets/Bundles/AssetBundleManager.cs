namespace Quorrel.Assets;

// TODO(assets): loading and unloading bundles. Until then none is ever loaded.
public sealed class AssetBundleManager
{
    [Flags]
    public enum BundleType
    {
        None = 0,
        Collection = 2,
        ShoutBank = 4,
        Scene = 8,
        SpriteAtlas = 16,
        Addressable = 32,
        CollectionNoPlatforms = 1024 | Collection,
        SpriteAtlasNoPlatforms = 2048 | SpriteAtlas,
        PreInstalled = 1 << 20,
        CollectionPreInstalled = Collection | PreInstalled,
        ShoutBankPreInstalled = ShoutBank | PreInstalled,
        ScenePreInstalled = Scene | PreInstalled,
        SpriteAtlasPreInstalled = SpriteAtlas | PreInstalled,
        CollectionNoPlatformsPreInstalled = CollectionNoPlatforms | PreInstalled,
        SpriteAtlasNoPlatformsPreInstalled = SpriteAtlasNoPlatforms | PreInstalled,
    }

    public static string LocalPath { get; } = Path.Combine(AppContext.BaseDirectory, "bundles");

    public static T? LoadAssetBundle<T>(string bundleName) where T : Component => null;

    public static void UnLoadAssetBundleStatic(BundleDescriptor descriptor, bool unloadLoadedObjects)
    {
    }

    public static string GetBundleFileName(string bundle) => $"{bundle}.bundle";

    public static bool HasAssetBundle(string name) => false;
}
