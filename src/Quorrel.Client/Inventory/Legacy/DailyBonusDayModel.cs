namespace Quorrel.Inventory;

/// <summary>The benefits of one login day of an older daily-bonus answer.</summary>
public sealed class DailyBonusDayModel(object? source = null) : SFSObjectWrapper<DailyBonusDayModel>(source)
{
    public List<BenefitWrapper> Benefits { get; set; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Benefits = BenefitWrapper.CreateFromArray(GetCollection("benefits"));
    }
}
