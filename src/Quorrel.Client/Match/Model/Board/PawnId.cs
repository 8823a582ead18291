namespace Quorrel.Domain.Models;

/// <summary>Its text form is the key under which a pawn's view and controller are found.</summary>
public interface IPawnId : IEquatable<IPawnId>
{
    /// <summary>The pawn's number among its player's pawns.</summary>
    int Id { get; }

    int Zone { get; }

    void Update(int id, int zone);
}

public sealed class PawnId(object? source = null) : SFSObjectWrapper<PawnId>(source), IPawnId
{
    private string? text;

    public PawnId(int id, int zone)
        : this() => Update(id, zone);

    public int Id
    {
        get;
        set => (field, text) = (value, null);
    }

    public int Zone
    {
        get;
        set => (field, text) = (value, null);
    }

    public void Update(int id, int zone) => (Id, Zone) = (id, zone);

    public bool Equals(IPawnId? other) => other is not null && other.Id == Id && other.Zone == Zone;

    public override string ToString() => text ??= $"Pawn[{Zone}, {Id}]";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Update(GetInt(RoomVariableNames.MatchKeys.Id, -1), GetInt(RoomVariableNames.MatchKeys.Zone, -1));
    }
}
