/*
 * Describes a loadable scene as an asset, passing the name, path and resources through from the
 * immutable data it was built with.
 */
using Quorrel.Assets;

namespace Korvane.SDK.Scenes;

public sealed record SceneReference(string Path, string Name);

/// <summary>A scene and the addressable content that it needs.</summary>
public readonly record struct SceneAssetData(SceneReference SceneReference, AddressableResourceSettings? Resources = null)
{
    public string Name => SceneReference.Name;

    public string Path => SceneReference.Path;
}

public class SceneAsset(SceneAssetData data) : BaseAsset
{
    /// <summary>
    /// The one name serves as both path and name, so "Lobby" gives Path "Lobby" and Name "Lobby".
    /// </summary>
    public SceneAsset(string sceneName, AddressableResourceSettings? resources = null)
        : this(new SceneAssetData(new SceneReference(sceneName, sceneName), resources))
    {
    }

    public override string Name => data.Name;

    public string Path => data.Path;

    public AddressableResourceSettings? Resources => data.Resources;
}
