using System.Collections;

namespace Quorrel.Assets;

// TODO(assets): downloading, keeping and unloading asset bundles. Until then none is ever loaded and every download fails.
public class AssetBundleManager : PersistentSingleton<AssetBundleManager, ReuseSceneObject>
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

    public static T? LoadFromBundle<T>(string bundleName, string assetName) where T : class => null;

    public IEnumerator DownloadAssetBundles(
        List<BundleItem> bundles, bool preload, Action<string?, bool> onFinished, Action<float>? onUpdate, Action? onStepFinished)
    {
        onFinished("Asset bundles are not available", false);
        yield break;
    }

    public void CancelDownload() { }

    public void UnLoadAssetBundle(BundleItem bundle, bool unloadLoadedObjects) { }

    public void ClearSharedComponent() { }

    public void DumpLoadedAssetBundles() { }

    public class MasterBundleConfig
    {
        public List<BundleItem>? BundleList => null;

        public void Unload(bool unloadLoadedObjects) { }
    }
}
