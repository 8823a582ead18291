using System.Collections;

namespace Quorrel.Assets;

// TODO(assets): downloading and building remote atlases.
public class RemoteAtlasManager : PersistentSingleton<RemoteAtlasManager, ShowInHierarchy>
{
    public IEnumerator LoadRemoteAtlas(string path, string? fallbackPath)
    {
        yield break;
    }

    public void ClearCachedData() { }

    public void TryRefreshSprite(ToolkitSprite sprite) { }
}
