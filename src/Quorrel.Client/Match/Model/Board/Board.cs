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

    public int Zones => GetInt("zones", 4);

    public int TerritorySize => GetInt("territorySize", 0);

    public int CorridorSize => GetInt("corridorSize", 7);

    public int HallPositionFromCorridor => GetInt("hallPositionFromCorridor", 4);

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Squares.Clear();
        Squares.AddRange(Square.CreateFromMatrix(GetCollection("squares")).Select(row => new List<ISquare>(row)));
    }
}
