/*
 * Models one square of the board with its links to neighbouring squares and the pawns standing on
 * it. Server data enters through UpdateObject and another square's values through Update; both
 * reuse the records already in the lists where they can. Links are ids rather than squares, so
 * following one means looking the square up on the board.
 */
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Domain.Models;

/// <summary>Two squares are equal when their ids are.</summary>
public interface ISquare : IEquatable<ISquare>
{
    ISquareId SquareId { get; }

    bool Safe { get; }

    SquareType Type { get; }

    bool HasBridge { get; }

    List<ISquareId> NextSquares { get; }

    List<ISquareId> PrevSquares { get; }

    List<IPawn> Pawns { get; }

    /// <summary>Takes the other's values, sharing none of its records.</summary>
    void Update(ISquare? other);
}

public sealed class Square(object? source = null) : SFSObjectWrapper<Square>(source), ISquare
{
    private SquareId? id;

    public Square(ISquare? other)
        : this() => Update(other);

    /// <summary>
    /// Null until an update has supplied an id, despite the non-null type.
    /// </summary>
    public ISquareId SquareId => id!;

    public bool Safe { get; private set; }

    public SquareType Type { get; private set; }

    public bool HasBridge { get; private set; }

    public List<ISquareId> NextSquares { get; } = [];

    public List<ISquareId> PrevSquares { get; } = [];

    public List<IPawn> Pawns { get; } = [];

    /// <summary>
    /// Null changes nothing, so a copy made from null is a square without an id.
    /// </summary>
    public void Update(ISquare? other)
    {
        if (other is null)
        {
            return;
        }

        (id ??= new SquareId()).Update(other.SquareId.Zone, other.SquareId.ZonePosition);
        (Type, Safe, HasBridge) = (other.Type, other.Safe, other.HasBridge);
        CopyLinks(NextSquares, other.NextSquares);
        CopyLinks(PrevSquares, other.PrevSquares);
        // Pawns are matched by index, not by id. Going from one pawn to two updates the first
        // record and adds a copy; going from two to one clears the list and adds a new copy.
        Pawns.CopyFrom(other.Pawns, (pawn, newer) => pawn.Update(newer), pawn => new Pawn(pawn));
    }

    /// <summary>
    /// A square without an id equals nothing, not even another square without one.
    /// </summary>
    public bool Equals(ISquare? other) => other?.SquareId?.Equals(SquareId) ?? false;

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Safe = GetBool(RoomVariableNames.MatchKeys.Safe);
        HasBridge = GetBool(RoomVariableNames.MatchKeys.Bridge);
        id = Models.SquareId.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.Id), id);
        Type = GetEnumStr(RoomVariableNames.MatchKeys.Type, SquareType.TERRITORY);
        NextSquares.Reread(GetCollection(RoomVariableNames.MatchKeys.NextSquares), link => new SquareId(link));
        PrevSquares.Reread(GetCollection(RoomVariableNames.MatchKeys.PrevSquares), link => new SquareId(link));
        Pawns.Reread(GetCollection(RoomVariableNames.MatchKeys.Pawns), pawn => new Pawn(pawn));
    }

    /// <summary>
    /// Builds new ids from the numbers, so a later change to the other square's links does not
    /// reach this one.
    /// </summary>
    private static void CopyLinks(List<ISquareId> links, List<ISquareId> others) => links.CopyFrom(
        others, (link, newer) => link.Update(newer.Zone, newer.ZonePosition), link => new SquareId(link.Zone, link.ZonePosition));
}
