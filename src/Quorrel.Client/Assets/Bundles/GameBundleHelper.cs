namespace Quorrel.Assets;

// TODO(assets): look master bundles up in the server settings.
public static class GameBundleHelper
{
    public static AssetBundleManager.MasterBundleConfig? GetMasterBundle(string name) => null;
}
