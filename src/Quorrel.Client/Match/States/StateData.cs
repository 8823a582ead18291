/*
 * Mutable data that the match states work on, read on entry or written as they finish.
 */
using Quorrel.Domain.Models;

namespace Quorrel.Match;

public sealed class RollingDiceData
{
    /// <summary>Show the current roll without waiting for a tap.</summary>
    public bool AutoRoll { get; set; }
}

public sealed class SelectingPawnData
{
    /// <summary>
    /// When null, SelectingPawnState uses the movements of the current dice index.
    /// </summary>
    public IDiceRollToMovement? DiceRollToMovement { get; set; }

    public bool ReRollActive { get; set; }

    public IPawnId? LastMovedPawn { get; set; }
}

public sealed class SelectingDiceData
{
    public IDiceRollToMovement? DiceRollToMovement { get; set; }
}

public sealed class MovingData
{
    public IDiceRollToMovement? DiceRollToMovement { get; set; }

    /// <summary>
    /// Copied from the action by MovingState.Finish, if one was run.
    /// </summary>
    public bool DisposedWhileWaitingForKill { get; set; }

    public bool DisposedWhileMoreMovesAvailable { get; set; }
}

public sealed class RecoveredConnectionData
{
    /// <summary>
    /// Null until assigned, despite its non-nullable type.
    /// </summary>
    public IGameStateMachine StateMachine { get; set; } = null!;
}

public sealed class EndTurnData;
