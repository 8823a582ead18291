/*
 * Represents one pawn by two small records, who it is and where it stands. Both are filled from
 * the server in UpdateObject or from another pawn in Update, and stay null until then.
 */
namespace Quorrel.Domain.Models;

public interface IPawn
{
    IPawnId PawnId { get; }

    ISquareId SquareId { get; }

    void Update(IPawn other);

    void UpdateSquareId(int zone, int zonePosition);
}

public sealed class Pawn(object? source = null) : SFSObjectWrapper<Pawn>(source), IPawn
{
    private PawnId? id;
    private SquareId? square;

    public Pawn(IPawn other)
        : this() => Update(other);

    public IPawnId PawnId => id!;

    public ISquareId SquareId => square!;

    /// <summary>
    /// Copies the numbers into this pawn's own records. A pawn without a square leaves the current
    /// square as it was.
    /// </summary>
    public void Update(IPawn other)
    {
        (id ??= new PawnId()).Update(other.PawnId.Id, other.PawnId.Zone);
        if (other.SquareId is { } standing)
        {
            UpdateSquareId(standing.Zone, standing.ZonePosition);
        }
    }

    /// <summary>
    /// Changes the existing record in place, so whoever holds SquareId sees the pawn move.
    /// </summary>
    public void UpdateSquareId(int zone, int zonePosition) => (square ??= new SquareId()).Update(zone, zonePosition);

    public override string ToString() => $"[{SquareId}, {PawnId}]";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        id = Models.PawnId.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.PawnId), id);
        square = Models.SquareId.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.Square), square);
    }
}
