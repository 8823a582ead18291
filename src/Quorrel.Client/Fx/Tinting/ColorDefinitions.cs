/*
 * Stores the colour sets that tinting picks from as assets: one list keyed by player zone, one
 * keyed by team, and a lookup from a pawn's skin to a players' definition.
 */
namespace Quorrel.Fx;

public sealed class PlayersColorsDefinition : BaseAsset
{
    public int NumberOfColorGroups { get; init; } = 4;

    public int NumberOfColorVariants { get; init; } = 3;

    public List<PlayerTintColors> TintColors { get; init; } = [];
}

public sealed class TeamsColorsDefinition : BaseAsset
{
    public int NumberOfColorGroups { get; init; } = 2;

    public int NumberOfColorVariants { get; init; } = 1;

    public List<TeamTintColors> TintColors { get; init; } = [];
}

public sealed record SkinColor(string Skin, PlayersColorsDefinition ColorDefinition);

/// <summary>The player colours of each pawn skin.</summary>
public sealed class PawnsColorsDefinition : BaseAsset
{
    public List<SkinColor> SkinColors { get; init; } = [];

    /// <summary>
    /// The first entry with exactly this skin name wins, case included. No match gives null, on
    /// which AutoTintSkeleton paints nothing.
    /// </summary>
    public PlayersColorsDefinition? GetSkinColors(string? skin) => SkinColors.Find(colors => colors.Skin == skin)?.ColorDefinition;
}
