namespace KorvaneLib;

// TODO(inventory): the benefit kinds and their id texts.
public enum BenefitDesc
{
    Unkown = -1,
}
