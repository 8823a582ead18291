/*
 * Holds the named colour variants of one side, keyed by player zone or team index, which
 * TintableUtils matches to choose a set for SkeletonTintableObject.
 */
namespace Quorrel.Fx;

public sealed record ColorVariant(string VariantName, Color Color, bool IsAlternative = false);

/// <summary>The named colours of one side of a match.</summary>
public class TintColors
{
    public const string NONE_STRING = "None";

    public List<ColorVariant>? ColorVariants { get; init; }
}

public sealed class PlayerTintColors : TintColors
{
    public int PlayerZone { get; init; }
}

public sealed class TeamTintColors : TintColors
{
    public int TeamIndex { get; init; }
}
