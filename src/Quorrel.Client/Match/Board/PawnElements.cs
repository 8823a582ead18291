/*
 * Bundles the references that layout code needs from one pawn view with the pawn's zone and id,
 * all set once at construction. It has no equality of its own, so lists and dictionaries tell
 * instances apart by reference, even when two carry the same zone and id.
 */
using Korvane.SDK.Animation;

namespace Quorrel.Match;

/// <summary>The parts of one pawn view that the board moves and sorts.</summary>
public sealed class PawnElements(
    Transform pawnTransform,
    Renderer pawnRenderer,
    SpriteRenderer? selectedCircle,
    SpriteRenderer? selectableCircle,
    SkeletonRenderer? skeleton,
    IAnimationPlayer? animationPlayer,
    int pawnZone,
    int pawnId,
    WorldText? stackAmountText)
{
    public Transform PawnTransform { get; } = pawnTransform;

    public Renderer PawnRenderer { get; } = pawnRenderer;

    public SpriteRenderer? SelectedCircle { get; } = selectedCircle;

    public SpriteRenderer? SelectableCircle { get; } = selectableCircle;

    public SkeletonRenderer? Skeleton { get; } = skeleton;

    public IAnimationPlayer? AnimationPlayer { get; } = animationPlayer;

    public int PawnZone { get; } = pawnZone;

    public int PawnId { get; } = pawnId;

    public WorldText? StackAmountText { get; } = stackAmountText;
}
