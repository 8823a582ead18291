using Quorrel.Inventory;

namespace Quorrel.Store;

// TODO(store): the fields of a pack; none is read yet.
public class CurrencyPack(object? source) : SFSObjectWrapper<CurrencyPack>(source)
{
    public string Uid => "";

    public List<FilterBenefit> FilterBenefits => [];
}

public record FilterBenefit(BenefitWrapper? Benefit);
