using Quorrel.Assets;

namespace Quorrel.Content;

/// <summary>
/// Every folder of art is a sprite atlas of the addressable content, tagged with the folder's name. Vector art serves both
/// qualities, so each atlas carries both quality labels.
/// </summary>
internal sealed class AtlasContent : IContentModule
{
    private static readonly string[] Qualities =
    [
        AddressableUtils.CreateTag("quality", "hd"),
        AddressableUtils.CreateTag("quality", "ld"),
    ];

    public void Register()
    {
        foreach (var folder in Art.Paths.Select(Art.FolderOf).Where(folder => folder.Length > 0).Distinct(StringComparer.OrdinalIgnoreCase))
        {
            var tag = Path.GetFileName(folder);
            AddressableCatalogue.Register(folder, [tag.ToLowerInvariant(), .. Qualities], () => Art.Atlas(tag, folder));
        }

        // Bindings ask for atlases through the loader, also in a game staged without its launch scene.
        AssetBundleLoader.RuntimeInit();
    }
}
