/*
 * Wraps a collectible's rarity and turns its uid into a category whenever UpdateObject runs.
 */
namespace KorvaneLib.Model.Collection;

/// <summary>How rare a collectible is.</summary>
public sealed class CollectibleType(object? source = null) : SFSObjectWrapper<CollectibleType>(source)
{
    public enum CollectibleCategory
    {
        None = 0,
        Common = 1,
        Uncommon = 2,
        Rare = 3,
    }

    public string Uid => GetString(WebRoutes.Web.CollectionLineKeys.Uid, "") ?? "";

    public CollectibleCategory Category { get; set; }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        // The match is case-sensitive, so "RARE" gives Rare, while "rare", an unknown uid or a
        // missing one gives None.
        Category = Uid switch
        {
            "COMMON" => CollectibleCategory.Common,
            "UNCOMMON" => CollectibleCategory.Uncommon,
            "RARE" => CollectibleCategory.Rare,
            _ => CollectibleCategory.None,
        };
    }
}
