/*
 * Wraps one prize of a collection, whose UpdateObject turns the source's benefit array into a list
 * of BenefitWrapper objects.
 */
namespace KorvaneLib.Model.Collection;

/// <summary>The benefits that one part of a collection earns.</summary>
public sealed class CollectionPrize(object? source = null) : SFSObjectWrapper<CollectionPrize>(source)
{
    public List<Quorrel.Inventory.BenefitWrapper> Benefits { get; set; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Benefits = Quorrel.Inventory.BenefitWrapper.CreateFromArray(GetCollection(WebRoutes.Web.CollectionPrizeKeys.Benefits));
    }
}
