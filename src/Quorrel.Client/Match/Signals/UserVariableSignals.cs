/*
 * Messages that tell of changes to the dice rolls on offer, the current roll and the player's
 * zone.
 */
using Quorrel.Domain.Models;

namespace Quorrel.Domain.Signals.UserVars;

public sealed class AvailableMovementsChangeSignal : Signal
{
    public List<IDiceRollToMovement> AvailableDiceRollToMovements { get; set; } = null!;
}

public sealed class CurrentMovementsChangeSignal : Signal
{
    public IDiceRollToMovement? CurrentDiceRollToMovement { get; set; }

    /// <summary>
    /// False for a null roll, a null MovementsByPawns and an empty one alike.
    /// </summary>
    public bool HasMovements() => CurrentDiceRollToMovement?.MovementsByPawns is { Count: > 0 };
}

public sealed class PlayerZoneChangeSignal : Signal;
