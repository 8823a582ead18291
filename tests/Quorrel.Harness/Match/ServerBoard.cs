/*
 * Builds a four-zone board in memory from a game mode, with each square numbered by zone and
 * position. The constructor fixes the sizes, fills the squares zone by zone, then links them in
 * both directions. Positions in a zone run from home through hall, territory and corridor to the
 * end square.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Harness;

/// <summary>
/// A board model of the shape the server sends for each game: four zones, safe squares, and links from each square to the next,
/// where the square in front of a zone's corridor leads both on and into that zone's corridor.
/// </summary>
public sealed class ServerBoard : IBoard
{
    private const int Entry = 12;

    /// <summary>
    /// The sizes come first because End, which bounds both loops, derives from them: a corridor of
    /// 5 gives 12 territory squares, LastTerritory 13, FirstCorridor 14 and End 19.
    /// </summary>
    private ServerBoard(int corridor, int hallFromCorridor, int[] safes)
    {
        (CorridorSize, HallPositionFromCorridor, TerritorySize) = (corridor, hallFromCorridor, (2 * corridor) + 2);
        for (var zone = 0; zone < Zones; zone++)
        {
            Squares.Add([.. Enumerable.Range(0, End + 1).Select(position => (ISquare)new Cell(Id(zone, position), TypeAt(position), safes.Contains(position)))]);
        }

        // Links reach into the next zone, so every zone's squares must exist already.
        for (var zone = 0; zone < Zones; zone++)
        {
            // Home at 0 gets no links, and End only incoming ones.
            for (var position = 1; position < End; position++)
            {
                Link(zone, position, position == LastTerritory ? Id(zone + 1, 1) : Id(zone, position + 1));
            }

            // Adds a second way on from this square, and the only link into the next zone's
            // corridor.
            Link(zone, Entry, Id(zone + 1, FirstCorridor));
        }
    }

    public List<List<ISquare>> Squares { get; } = [];

    public int Zones => 4;

    public int TerritorySize { get; }

    public int CorridorSize { get; }

    public int HallPositionFromCorridor { get; }

    public int LastTerritory => 1 + TerritorySize;

    public int FirstCorridor => LastTerritory + 1;

    public int End => LastTerritory + CorridorSize + 1;

    public static ServerBoard Of(GameMode mode) => mode == GameMode.Ludo ? new(5, 0, [1, 9]) : new(7, 4, [1, 7, 12]);

    public ISquare At(int zone, int position) => Squares[zone][position];

    private SquareType TypeAt(int position) => position switch
    {
        0 => SquareType.HOME,
        1 => SquareType.HALL,
        _ when position <= LastTerritory => SquareType.TERRITORY,
        _ when position < End => SquareType.CORRIDOR,
        _ => SquareType.END,
    };

    /// <summary>
    /// The modulo closes the ring: zone 3 leads on to zone 0.
    /// </summary>
    private SquareId Id(int zone, int position) => new(zone % Zones, position);

    private void Link(int zone, int position, SquareId next)
    {
        Squares[zone][position].NextSquares.Add(next);
        Squares[next.Zone][next.ZonePosition].PrevSquares.Add(Id(zone, position));
    }

    private sealed record Cell(ISquareId SquareId, SquareType Type, bool Safe) : ISquare
    {
        public bool HasBridge => false;

        public List<ISquareId> NextSquares { get; } = [];

        public List<ISquareId> PrevSquares { get; } = [];

        public List<IPawn> Pawns { get; } = [];

        public void Update(ISquare? other)
        {
        }

        public bool Equals(ISquare? other) => other?.SquareId.Equals(SquareId) ?? false;
    }
}
