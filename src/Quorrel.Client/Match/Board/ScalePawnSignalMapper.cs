/*
 * Writes a pawn's zone, id and scale into the signal passed in and returns that same object, so
 * repeated publishing allocates nothing but overwrites the earlier values.
 */
using Quorrel.Domain.Models;
using Quorrel.GameFramework.Pawns.Signals;

namespace Quorrel.Match;

/// <summary>Refills a publisher's one scale signal.</summary>
public static class ScalePawnSignalMapper
{
    public static ScalePawnSignal Map(ScalePawnSignal signal, IPawnId pawnId, ScaleType scale) => Map(signal, pawnId.Zone, pawnId.Id, scale);

    public static ScalePawnSignal Map(ScalePawnSignal signal, int zone, int id, ScaleType scale)
    {
        (signal.PawnZone, signal.PawnId, signal.Scale) = (zone, id, scale);
        return signal;
    }
}
