namespace KorvaneLib.Model.Collection;

/// <summary>Which part of a collection a line of progress counts: the collectibles of one rarity, or all of them.</summary>
public sealed class UserCollectionSummaryType(object? source = null) : SFSObjectWrapper<UserCollectionSummaryType>(source)
{
    public enum SummaryCategory
    {
        All = 0,
        Common = 1,
        Uncommon = 2,
        Rare = 3,
    }

    public string Uid => GetString(WebRoutes.Web.CollectionLineKeys.Uid, "") ?? "";

    public SummaryCategory Category { get; set; }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Category = Uid switch
        {
            "COMMON" => SummaryCategory.Common,
            "UNCOMMON" => SummaryCategory.Uncommon,
            "RARE" => SummaryCategory.Rare,
            _ => SummaryCategory.All,
        };
    }
}
