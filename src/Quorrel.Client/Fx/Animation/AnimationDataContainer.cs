/*
 * Pairs stored assets with the animation id that their names spell, parsed on the first read of Id
 * and then kept.
 */
using Korvane.Game.Animation;

namespace Korvane.SDK.Animation;

public sealed class AnimationDataContainer
{
    public List<AnimationIdAssetPair> Data { get; init; } = [];

    /// <summary>An animation or a timeline, with the id that its name spells.</summary>
    public sealed class AnimationIdAssetPair(StoredAsset? asset)
    {
        private AnimationId? id;

        public StoredAsset? Asset => asset;

        public AnimationId? Id
        {
            get
            {
                // Null also means that no id was found, so a name that does not parse is tried
                // again on the next read.
                if (id is null)
                    RefreshItem();
                return id;
            }
        }

        public void RefreshItem()
        {
            if (asset == null)
                id = null;
            else if (Enum.TryParse(asset.Name, ignoreCase: true, out AnimationId parsed))
                id = parsed;
        }
    }
}
