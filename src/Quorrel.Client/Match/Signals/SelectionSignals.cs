/*
 * Messages for choosing a movement: which pawns can be selected, when the selection starts and
 * ends, and which pawn or dice were taken.
 */
using Quorrel.Domain.Models;

namespace Quorrel.Domain.Signals.Game;

public sealed class SelectablePawnsSignal : Signal
{
    public IDiceRollToMovement DiceRollToMovement { get; set; } = null!;

    public List<IPawn> SelectablePawns { get; set; } = null!;
}

public sealed class NoSelectablePawnsSignal : Signal;

public sealed class StartMovementSelectionSignal : Signal
{
    /// <summary>
    /// Fixed at false with no setter, whereas the signal that ends a selection carries a value of
    /// its own.
    /// </summary>
    public bool IsMandatory => false;
}

public sealed class EndMovementSelectionSignal : Signal
{
    public bool IsMandatory { get; set; }
}

public sealed class EnteredInMandatoryMovementSignal : Signal;

public sealed class SelectedPawnSignal : Signal
{
    public IPawnId PawnId { get; set; } = null!;

    public bool Selected { get; set; }

    public bool Mandatory { get; set; }
}

/// <summary>The player has chosen between a VIP and a plain pawn that share a square.</summary>
public sealed class OverrideSelectedPawnSignal : Signal
{
    public IPawnId PawnId { get; set; } = null!;
}

public sealed class SelectedDiceSignal : Signal
{
    /// <summary>
    /// Starts as an empty array, so a handler can loop over it even when no values were set.
    /// </summary>
    public int[] DiceValues { get; set; } = [];
}

public sealed class SelectedDiceFinishSignal : Signal;
