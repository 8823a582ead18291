using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Domain.Signals.Game;

/// <summary>The match asks a pawn to make a movement.</summary>
public sealed class EnteredMovementSignal : Signal
{
    public IMovement SimulatedMovement { get; set; } = null!;

    public IPawnId SelectedPawn { get; set; } = null!;
}

/// <summary>A pawn has set off.</summary>
public sealed class EnterMovementSignal : Signal
{
    public IPawnId Pawn { get; set; } = null!;

    public ISquareId FromSquare { get; set; } = null!;

    public ISquareId ToSquare { get; set; } = null!;

    public bool HasKill { get; set; }

    public bool Teleport { get; set; }
}

public class FinishedMovementSignal : Signal
{
    /// <summary>Setting it also copies its side effects, which the movement itself is about to lose.</summary>
    public IMovement Movement
    {
        get;
        set => (field, SideEffects) = (value, [.. value.SideEffects ?? []]);
    } = null!;

    public MovementSideEffect[] SideEffects { get; set; } = [];

    public IPawn Pawn { get; set; } = null!;

    /// <summary>Only for a kill from home, which is played before the pawn moves.</summary>
    public bool HasKill { get; set; }
}

/// <summary>A killer has reached the square before its victim. Those who hear the base signal do not hear this one.</summary>
public sealed class FinishedPreKillMovementSignal : FinishedMovementSignal;

public sealed class KillAnimationCompletedSignal : Signal
{
    public IPawnId PawnIdKiller { get; set; } = null!;
}

public sealed class DiePawnSignal : Signal
{
    public IPawnId Pawn { get; set; } = null!;

    public ISquareId To { get; set; } = null!;
}

public sealed class GoalReachedSignal : Signal
{
    public int PawnZone { get; set; }
}

public sealed class PlacePawnSignal : Signal
{
    public IPawnId PawnId { get; set; } = null!;

    public ISquareId SquareId { get; set; } = null!;
}

public sealed class BoardBridgeHighlightSignal : Signal
{
    public bool Enable { get; set; }

    public ISquareId Square { get; set; } = null!;
}
