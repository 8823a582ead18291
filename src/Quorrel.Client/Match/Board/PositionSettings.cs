namespace Quorrel.Match;

/// <summary>What one build of the board tells the square position provider.</summary>
/// <param name="PiecesPerZone">Per visual zone, the cells by zone position.</param>
/// <param name="Containers">One per zone; their number is the number of zones.</param>
public sealed record PositionSettings(
    int UserLogicZone, BoardPiece?[][] PiecesPerZone, SelectableBoardPiece?[][] SelectablePiecesPerZone, Transform[] Containers);
