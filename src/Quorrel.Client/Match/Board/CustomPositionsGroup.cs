namespace Quorrel.Match;

/// <summary>Fixed spots for a cell's pawns once at least <see cref="MinAmountOfPawns"/> of them are shown.</summary>
public sealed record CustomPositionsGroup(int MinAmountOfPawns, Transform[] CustomPositions);
