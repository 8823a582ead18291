using Quorrel.Fx;

namespace Quorrel.Match;

/// <summary>The board's own palette. A variant marked alternative tints only every other perimeter cell.</summary>
public sealed class BoardColorsDefinition : BaseAsset
{
    public int NumberOfColors { get; init; } = 4;

    public List<ColorVariant> TintColors { get; init; } = [];
}
