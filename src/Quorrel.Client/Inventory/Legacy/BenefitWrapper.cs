namespace Quorrel.Inventory;

// TODO(inventory): the fields of a benefit; none is read yet.
public class BenefitWrapper(object? source) : SFSObjectWrapper<BenefitWrapper>(source)
{
    public EquipmentItem? Item => null;
}
