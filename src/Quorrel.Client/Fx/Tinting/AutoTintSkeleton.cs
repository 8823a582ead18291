/*
 * When the actor starts, takes the colour definition of the skeleton's current skin for a pawn, or
 * the players' definition otherwise, and has the tintable object paint the zone in colorIndex.
 */
namespace Quorrel.Fx;

/// <summary>Gives a decoration the colours of one zone when it starts.</summary>
public sealed class AutoTintSkeleton : Actor
{
    internal SkeletonTintableObject skeletonTintableObject = null!;
    internal SkeletonRenderer? skeletonAnimation = null;
    internal int colorIndex = 0;
    internal bool tintPawn = false;
    internal PawnsColorsDefinition? pawnsColorsDefinition = null;
    internal PlayersColorsDefinition? playersColorsDefinition = null;

    protected override void OnStart()
    {
        base.OnStart();
        // A definition that is not set, or a pawn skin without an entry, gives null and leaves the
        // skeleton's colours as they are.
        var definition = tintPawn ? pawnsColorsDefinition?.GetSkinColors(skeletonAnimation?.Skeleton.Skin?.Name) : playersColorsDefinition;
        if (definition != null)
            skeletonTintableObject.SetPlayerColor(colorIndex, definition.TintColors);
    }
}
