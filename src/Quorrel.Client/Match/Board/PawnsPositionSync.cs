namespace Quorrel.Match;

// TODO(match): PawnsPositionSync, which puts every pawn view on the square that the status gives it
public interface IPawnsPositionSync : IService
{
    void RepositionAllPawns();
}
