/*
 * Joins one collection with the player's progress on it and with its group. UpdateObject builds
 * the collection first and then attaches the progress, which arrives under separate keys.
 */
using System.Collections;

namespace KorvaneLib.Model.Collection;

/// <summary>The status of one collection, as the status request and the collection of a prize answer it.</summary>
public sealed class CollectionStatus(object? source = null) : SFSObjectWrapper<CollectionStatus>(source)
{
    public Collection Collection { get; set; } = Collection.CreateOrEmpty(null);

    public CollectionsGroup Group { get; set; } = CollectionsGroup.CreateOrEmpty(null);

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Collection = Collection.CreateOrEmpty(GetObject(WebRoutes.Web.CollectionStatusKeys.Collection) ?? new Hashtable());
        Collection.AddUserCollectionSummary(UserCollectionSummary.CreateFromArray(GetCollection(WebRoutes.Web.CollectionStatusKeys.CollectionUserSummary)));
        // Must follow the building of Collection, since it looks up the uids of the collectibles
        // already in it. A null table marks nothing as held.
        Collection.AddUserCollectibles(GetHash(WebRoutes.Web.CollectionStatusKeys.UserCollectibles));
        Group = CollectionsGroup.CreateOrEmpty(GetObject(WebRoutes.Web.CollectionStatusKeys.CollectionGroup) ?? new Hashtable());
    }
}
