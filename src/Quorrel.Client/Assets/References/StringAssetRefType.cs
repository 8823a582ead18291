/*
 * Selects the loader a StringAssetRef uses; AssetDatabase, the default at zero, has none.
 */
namespace Quorrel.Assets;

public enum StringAssetRefType
{
    AssetDatabase,
    Resources,
    ResourcesGame,
    Bundles,
}
