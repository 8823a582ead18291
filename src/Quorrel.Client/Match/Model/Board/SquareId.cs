/*
 * Names a place on the board by its zone and its position there. The numbers are stored rather
 * than read from the source on demand, so an id can also be built or moved locally; the next
 * UpdateObject overwrites such changes.
 */
namespace Quorrel.Domain.Models;

public interface ISquareId : IEquatable<ISquareId>
{
    int Zone { get; set; }

    /// <summary>0 is the zone's home.</summary>
    int ZonePosition { get; set; }

    void Update(int zone, int zonePosition);
}

public sealed class SquareId(object? source = null) : SFSObjectWrapper<SquareId>(source), ISquareId
{
    public SquareId(int zone, int zonePosition)
        : this() => Update(zone, zonePosition);

    public int Zone { get; set; }

    public int ZonePosition { get; set; }

    public void Update(int zone, int zonePosition) => (Zone, ZonePosition) = (zone, zonePosition);

    /// <summary>
    /// Both numbers must match: position 3 of zone 1 is not position 3 of zone 2.
    /// </summary>
    public bool Equals(ISquareId? other) => other is not null && other.Zone == Zone && other.ZonePosition == ZonePosition;

    public override string ToString() => $"Square[{Zone}, {ZonePosition}]";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Update(GetInt(RoomVariableNames.MatchKeys.Zone, -1), GetInt(RoomVariableNames.MatchKeys.ZonePosition, -1));
    }
}
