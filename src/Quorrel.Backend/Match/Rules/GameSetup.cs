namespace Quorrel.Backend.Match;

/// <summary>The variant being played, and by which zones.</summary>
/// <param name="Pairing">0 when everybody plays alone; otherwise a zone's partner is the zone XOR this (2 pairs opposite zones).</param>
public sealed record GameSetup(BoardGame Game, IReadOnlyList<int> Zones, int Pairing = 0, bool Turbo = false, bool Vip = false)
{
    public const int OppositePairing = 2;
    public const int VipPawnId = 0;

    private const int TurboPawnId = 3;
    private const int TurboGoals = 2;
    private const int QuickGoals = 3;

    /// <summary>A shorter race: three pawns home win, and Turbo's two still do.</summary>
    public bool Quick { get; init; }

    public bool IsPairs => Pairing != 0;

    public BoardLayout Layout => Game == BoardGame.Ludo ? BoardLayout.Ludo : BoardLayout.Vevodiziv;

    /// <summary>Round the board, except that partners who sit side by side never play one after the other.</summary>
    public IReadOnlyList<int> TurnOrder => Pairing switch
    {
        1 => [0, 2, 1, 3],
        3 => [0, 1, 3, 2],
        _ => [.. Zones.Order()],
    };

    public bool AreAllies(int zone, int other) => zone == other || (zone ^ Pairing) == other;

    public int[] TeamOf(int zone) => IsPairs ? [zone, zone ^ Pairing] : [zone];

    public Position StartingPosition()
    {
        var atHome = new Position(Layout, Zones);
        return Turbo ? Zones.Aggregate(atHome, (position, zone) => position.With(new PawnRef(zone, TurboPawnId), 0)) : atHome;
    }

    public bool HasWon(Position position, int zone)
    {
        var team = TeamOf(zone);
        return (Vip && team.Any(member => position[new PawnRef(member, VipPawnId)] == Layout.Goal))
            || team.Sum(position.CountInGoal) >= team.Length * (Turbo ? TurboGoals : Quick ? QuickGoals : BoardLayout.PawnsPerZone);
    }
}
