/*
 * Holds the match board as the server describes it: squares in one row per zone, plus the sizes of
 * its parts. The sizes are read from the source whenever they are asked for, while the squares are
 * built in UpdateObject and kept until the next update.
 */
namespace Quorrel.Domain.Models;

public interface IBoard
{
    /// <summary>By zone, then by position in the zone.</summary>
    List<List<ISquare>> Squares { get; }

    int Zones { get; }

    int TerritorySize { get; }

    int CorridorSize { get; }

    int HallPositionFromCorridor { get; }
}

public sealed class Board(object? source = null) : SFSObjectWrapper<Board>(source), IBoard
{
    public List<List<ISquare>> Squares { get; } = [];

    public int Zones => GetInt(RoomVariableNames.MatchKeys.Zones, 4);

    public int TerritorySize => GetInt(RoomVariableNames.MatchKeys.TerritorySize, 0);

    public int CorridorSize => GetInt(RoomVariableNames.MatchKeys.CorridorSize, 7);

    public int HallPositionFromCorridor => GetInt(RoomVariableNames.MatchKeys.HallPositionFromCorridor, 4);

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Squares.Clear();
        // Copies each row into a new list, so a row list taken before an update is no longer the
        // board's.
        Squares.AddRange(Square.CreateFromMatrix(GetCollection(RoomVariableNames.MatchKeys.Squares)).Select(row => new List<ISquare>(row)));
    }
}
