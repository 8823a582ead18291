/*
 * Holds each pawn's progress along its route beside the square that this gives, so that lookups by
 * square need no conversion. With and After copy the position and change only the copy, which lets
 * rules and pending rolls read a position without it moving under them.
 */
namespace Quorrel.Backend.Match;

public readonly record struct PawnRef(int Zone, int Id);

/// <summary>Where every pawn of a match stands. It never changes: a move gives a new one.</summary>
public sealed class Position
{
    /// <summary>
    /// Has a slot for each pawn of all four zones. The constructor fills only those of the zones in
    /// play; the others stay at 0, which is the hall's progress and not Home, so ask only about
    /// pawns listed in Pawns.
    /// </summary>
    private readonly int[] progress;
    private readonly Square[] squares;
    private readonly PawnRef[] pawns;

    /// <summary>All pawns of these zones at home.</summary>
    public Position(BoardLayout layout, IEnumerable<int> zones)
    {
        Layout = layout;
        pawns = [.. zones.Order().SelectMany(PawnsOf)];
        progress = new int[BoardLayout.Zones * BoardLayout.PawnsPerZone];
        squares = new Square[progress.Length];
        foreach (var pawn in pawns)
        {
            Put(pawn, BoardLayout.Home);
        }
    }

    /// <summary>
    /// The pawns array is shared because it is not written after construction; the other two are
    /// copied because Put writes to them.
    /// </summary>
    private Position(Position other) =>
        (Layout, pawns, progress, squares) = (other.Layout, other.pawns, [.. other.progress], [.. other.squares]);

    public BoardLayout Layout { get; }

    public IReadOnlyList<PawnRef> Pawns => pawns;

    /// <summary>The pawn's progress along its route.</summary>
    public int this[PawnRef pawn] => progress[IndexOf(pawn)];

    public static IEnumerable<PawnRef> PawnsOf(int zone) => Enumerable.Range(0, BoardLayout.PawnsPerZone).Select(id => new PawnRef(zone, id));

    public Square SquareOf(PawnRef pawn) => squares[IndexOf(pawn)];

    public PawnRef[] PawnsOn(Square square) => Array.FindAll(pawns, pawn => SquareOf(pawn) == square);

    public int CountOn(Square square, int zone)
    {
        var count = 0;
        for (var id = 0; id < BoardLayout.PawnsPerZone; id++)
        {
            count += SquareOf(new PawnRef(zone, id)) == square ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// The goal square carries the zone's own number, so each zone has its own.
    /// </summary>
    public int CountInGoal(int zone) => CountOn(Layout.SquareAt(zone, Layout.Goal), zone);

    /// <summary>Whether the pawn is on its way and shares its square with another of its own.</summary>
    public bool IsPaired(PawnRef pawn) => this[pawn] != BoardLayout.Home && this[pawn] != Layout.Goal && CountOn(SquareOf(pawn), pawn.Zone) > 1;

    public Position With(PawnRef pawn, int newProgress)
    {
        var changed = new Position(this);
        changed.Put(pawn, newProgress);
        return changed;
    }

    public Position After(Move move)
    {
        // With returns a fresh copy, so the victim can be put home in place. A penalty names the
        // moved pawn as its own victim, and both steps then send it home.
        var moved = With(move.Pawn, move.To);
        if (move.Victim is { } victim)
        {
            moved.Put(victim, BoardLayout.Home);
        }

        return moved;
    }

    /// <summary>
    /// Zone 2's pawn 3 is at 2 * 4 + 3 = 11.
    /// </summary>
    private static int IndexOf(PawnRef pawn) => (pawn.Zone * BoardLayout.PawnsPerZone) + pawn.Id;

    /// <summary>
    /// Writes in place, so call it only on a position not yet handed out. It sets both arrays
    /// together, since they must agree.
    /// </summary>
    private void Put(PawnRef pawn, int newProgress)
    {
        progress[IndexOf(pawn)] = newProgress;
        squares[IndexOf(pawn)] = Layout.SquareAt(pawn.Zone, newProgress);
    }
}
