namespace KorvaneLib.Core;

// TODO(rewards): the rest of the short-key reward record.
public sealed class Benefit(object? source) : SFSObjectWrapper<Benefit>(source)
{
    public string DescriptionRaw => GetString("de", "") ?? "";

    public BenefitDesc Description => BenefitDesc.Unkown;
}
