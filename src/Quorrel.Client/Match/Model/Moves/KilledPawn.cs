/*
 * Records which pawn a movement killed and where that pawn goes.
 */
namespace Quorrel.Domain.Models;

public interface IKilledPawn
{
    /// <summary>Cleared once the kill has been played.</summary>
    IPawnId? Pawn { get; set; }

    ISquareId? To { get; }
}

public sealed class KilledPawn(object? source = null) : SFSObjectWrapper<KilledPawn>(source), IKilledPawn
{
    public IPawnId? Pawn { get; set; }

    public ISquareId? To { get; set; }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        // A later update fills this again from the source, even after it was cleared. A cleared
        // Pawn leaves no old record to pass on here.
        Pawn = PawnId.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.Pawn), Pawn as PawnId);
        To = SquareId.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.To), To as SquareId);
    }
}
