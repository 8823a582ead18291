using System.Collections;

namespace KorvaneLib.Model.Collection;

/// <summary>One line of the player's progress on a collection: a part of it, and whether its prize waits to be collected.</summary>
public sealed class UserCollectionSummary(object? source = null) : SFSObjectWrapper<UserCollectionSummary>(source)
{
    public UserCollectionSummaryType Type { get; set; } = new();

    public bool PendingToBeCollected => GetBool(WebRoutes.Web.CollectionSummaryKeys.PendingToBeCollected, false);

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Type = UserCollectionSummaryType.CreateOrEmpty(GetObject(WebRoutes.Web.CollectionSummaryKeys.Type) ?? new Hashtable());
    }
}
