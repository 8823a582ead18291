/*
 * Tells goal, plain, corridor and corner cells of the board apart.
 */
namespace Quorrel.Match;

public enum PieceType
{
    Goal,
    Square,
    Corridor,
    Corner,
}
