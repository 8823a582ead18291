using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Match;

/// <summary>A square of the preview board.</summary>
public sealed record FakeSquare(SquareType Type, bool Safe);

/// <summary>The board drawn without a server: four zones with the editor's corridor length.</summary>
public sealed class MockBoard(int corridorSquaresNumber) : IBoard
{
    public List<List<ISquare>> Squares { get; } = [];

    public int Zones => 4;

    public int TerritorySize => (2 * CorridorSize) + 2;

    public int CorridorSize { get; } = corridorSquaresNumber;

    public int HallPositionFromCorridor => 0;

    public int PawnsPerZone => 4;

    /// <summary>HOME, HALL, the territory, the corridor and END, in that order; a listed position is safe.</summary>
    public List<FakeSquare> ZoneSquares(int[] safes)
    {
        var squares = new List<FakeSquare> { new(SquareType.HOME, false) };
        squares.Add(new FakeSquare(SquareType.HALL, false));
        squares.AddRange(Enumerable.Repeat(new FakeSquare(SquareType.TERRITORY, false), TerritorySize));
        squares.AddRange(Enumerable.Repeat(new FakeSquare(SquareType.CORRIDOR, false), CorridorSize));
        squares.Add(new FakeSquare(SquareType.END, false));
        return [.. squares.Select((square, position) => square with { Safe = safes.Contains(position) })];
    }
}
