/*
 * Holds what the pawn states need to show themselves, in data objects that
 * PawnStatesController.Initialize creates before the machine starts. References to the view are
 * fixed at creation and may be null where the type says so. Values that change from move to move
 * are settable: MovePawn rewrites those of MoveStateData before it enters the state, and OnPawnDie
 * sets the square of DieStateData.
 */
using Korvane.SDK.Animation;
using Quorrel.Domain.Models;
using Quorrel.Match;

namespace Quorrel.Pawns;

public sealed class MoveStateData
{
    public SkeletonRenderer? SkeletonAnimation { get; init; }

    public StepByStepMovement StepMovement { get; init; } = null!;

    public DirectMovement DirectMovement { get; init; } = null!;

    public TeleportMovement TeleportMovement { get; init; } = null!;

    public ISquarePositionProvider SquarePositionProvider { get; init; } = null!;

    public IMovement Movement { get; set; } = null!;

    /// <summary>
    /// Has to be set before the pace is worked out, since WalkSeconds picks the speed by it.
    /// </summary>
    public MovementType MovementType { get; set; }

    public IPawn Pawn { get; set; } = null!;

    /// <summary>
    /// MovePawn writes this when the movement names a target square and otherwise leaves the
    /// earlier value.
    /// </summary>
    public ISquareId ToSquareId { get; set; } = null!;

    public ISquareId FromSquareId { get; set; } = null!;

    public IAnimationPlayer? AnimationPlayer { get; init; }

    public PawnValues PawnValues { get; init; } = null!;

    /// <summary>Told when the local player's pawn leaves home; none when no campaign service is bound.</summary>
    public Quorrel.Campaigns.ICampaignManagerService? CampaignService { get; init; }

    /// <summary>
    /// Worked out again for each move from the zone whose turn it is.
    /// </summary>
    public bool IsLocalPlayer { get; set; }

    /// <summary>What the walk's time per square is multiplied by: below 1 while the board catches up with the server.</summary>
    public float Pace { get; set; } = 1;
}

public sealed record IdleStateData(SkeletonRenderer? SkeletonAnimation, IAnimationPlayer? AnimationPlayer, IStackedPawnsProvider StackedPawnsProvider, IPawnId PawnId);

public sealed record SelectedStateData(SkeletonRenderer? SkeletonAnimation, IAnimationPlayer? AnimationPlayer, Action<bool>? SelectedEvent);

public sealed record SelectionReadyStateData(
    Action<bool>? SelectionStateChanged, SkeletonRenderer? SkeletonAnimation, IAnimationPlayer? AnimationPlayer, IStackedPawnsProvider StackedPawnsProvider,
    IPawnId PawnPawnId);

/// <summary>
/// PawnZone comes from the pawn's id and decides in GoalReachedState which of the two goal sounds
/// is played.
/// </summary>
public sealed record GoalReachedStateData(SkeletonRenderer? SkeletonAnimation, SideEffectsFeedback SideEffectsFeedback, IAnimationPlayer? AnimationPlayer, int PawnZone);

/// <summary>The data of a state that plays a side effect's feedback on entry.</summary>
public interface ISideEffectStateData
{
    SideEffectsFeedback SideEffectsFeedback { get; }
}

public sealed record StayAtHomeStateData(SideEffectsFeedback SideEffectsFeedback) : ISideEffectStateData;

public sealed record BarrierStateData(SideEffectsFeedback SideEffectsFeedback) : ISideEffectStateData;

public sealed record CorridorReachedStateData(SideEffectsFeedback SideEffectsFeedback) : ISideEffectStateData;

public sealed record SaveBoxReachedStateData(SideEffectsFeedback SideEffectsFeedback, IAnimationPlayer? AnimationPlayer) : ISideEffectStateData;

public sealed class KillEnemyStateData
{
    public IPawnId? Killer { get; set; }

    public IPawnId? Victim { get; set; }
}

public sealed class DieStateData(IPawn pawn)
{
    public IPawn Pawn { get; } = pawn;

    /// <summary>
    /// Null until a death is signalled; DieState.Enter passes it to SyncPosition.
    /// </summary>
    public ISquareId? SquareId { get; set; }
}
