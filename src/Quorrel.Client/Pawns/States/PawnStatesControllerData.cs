using Korvane.SDK.Animation;
using Quorrel.Domain.Models;

namespace Quorrel.Pawns;

/// <summary>What a pawn view hands to its controller.</summary>
public sealed record PawnStatesControllerData(
    SkeletonRenderer? SkeletonAnimation,
    StepByStepMovement StepMovement,
    DirectMovement DirectMovement,
    TeleportMovement TeleportMovement,
    SideEffectsFeedback SideEffectsFeedback,
    IPawn Pawn,
    IAnimationPlayer? AnimationPlayer,
    PawnValues PawnValues,
    Action<bool>? OnSelectionStateChanged,
    Action<bool>? OnSelectedEvent);
