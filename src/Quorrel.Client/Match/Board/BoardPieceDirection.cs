namespace Quorrel.Match;

/// <summary>The side of a cell where a dice indicator may stand.</summary>
public enum BoardPieceDirection
{
    None,
    North,
    West,
    South,
    East,
}
