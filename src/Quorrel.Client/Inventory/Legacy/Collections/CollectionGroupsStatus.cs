using System.Collections;

namespace KorvaneLib.Model.Collection;

/// <summary>The status of every collection: the groups, and beside them the player's progress on each collection by uid.</summary>
public sealed class CollectionGroupsStatus(object? source = null) : SFSObjectWrapper<CollectionGroupsStatus>(source)
{
    public List<CollectionsGroup> Groups { get; set; } = [];

    public void AddUserCollectionsSummary(Hashtable? summaryByCollection)
    {
        foreach (var group in Groups)
        {
            group.AddUserCollectionsSummary(summaryByCollection);
        }
    }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Groups = CollectionsGroup.CreateFromArray(GetCollection(WebRoutes.Web.CollectionsStatusKeys.Groups));
        AddUserCollectionsSummary(GetHash(WebRoutes.Web.CollectionsStatusKeys.UserSummaryByCollection));
    }
}
