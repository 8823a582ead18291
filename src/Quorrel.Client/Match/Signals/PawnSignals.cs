/*
 * Messages that tell of bridges between pawns and of changes to a pawn's scale.
 */
using Quorrel.Domain.Models;

namespace Quorrel.GameFramework.Pawns.Signals;

/// <summary>A bridge has been made or broken.</summary>
public sealed class BridgeSignal : Signal
{
    public IPawnId? MovedPawn { get; set; }

    public List<IPawn> PawnsInBridge { get; set; } = [];

    public ISquareId BridgeSquare { get; set; } = null!;

    /// <summary>
    /// Stays false, like Killing, when EndTurnState reports that a penalty has taken a pawn out of
    /// its bridge.
    /// </summary>
    public bool Entered { get; set; }

    public bool Killing { get; set; }
}

public enum ScaleType
{
    NEGATIVE,
    NEUTRAL,
    POSITIVE,
    POSITIVE_LIGHT,
}

public sealed class ScalePawnSignal : Signal
{
    public int PawnZone { get; set; }

    public int PawnId { get; set; }

    public ScaleType Scale { get; set; }
}
