namespace Quorrel.Backend.Match;

/// <summary>A square as the client numbers it: 0 is the zone's home, 1 its hall, then come its part of the ring, corridor and end.</summary>
public readonly record struct Square(int Zone, int Position);

public enum SquareKind
{
    Territory,
    Hall,
    Home,
    Corridor,
    End,
}

/// <summary>
/// The shape of a board. The rules count a pawn's <i>progress</i> along its own route: <see cref="Home"/>, then 0 on its hall, up to
/// <see cref="Goal"/>.
/// </summary>
public sealed class BoardLayout
{
    public const int Zones = 4;
    public const int PawnsPerZone = 4;
    public const int Home = -1;

    /// <summary>The ring square in front of the next zone's corridor.</summary>
    private const int EntryPosition = 12;

    private readonly int[] safePositions;

    private BoardLayout(int corridorSize, int hallFromCorridor, int[] safePositions)
    {
        this.safePositions = safePositions;
        CorridorSize = corridorSize;
        HallFromCorridor = hallFromCorridor;
        TerritorySize = (2 * corridorSize) + 2;
        RingPerZone = TerritorySize + 1;
        LastOnRing = ((Zones - 1) * RingPerZone) + EntryPosition - 1;
        Goal = LastOnRing + corridorSize + 1;
    }

    public static BoardLayout Vevodiziv { get; } = new(corridorSize: 7, hallFromCorridor: 4, safePositions: [1, 7, 12]);

    public static BoardLayout Ludo { get; } = new(corridorSize: 5, hallFromCorridor: 0, safePositions: [1, 9]);

    public int CorridorSize { get; }

    public int HallFromCorridor { get; }

    public int TerritorySize { get; }

    public int RingPerZone { get; }

    /// <summary>The progress at which a pawn turns into its corridor next.</summary>
    public int LastOnRing { get; }

    public int Goal { get; }

    public int SquaresPerZone => RingPerZone + CorridorSize + 2;

    public bool IsOnRing(int progress) => progress > Home && progress <= LastOnRing;

    public Square SquareAt(int zone, int progress) => progress switch
    {
        Home => new Square(zone, 0),
        _ when progress <= LastOnRing => new Square((zone + (progress / RingPerZone)) % Zones, (progress % RingPerZone) + 1),
        _ => new Square(zone, RingPerZone + progress - LastOnRing),
    };

    /// <summary>How far a pawn of that zone has come when it stands on the square; null when its route does not touch it.</summary>
    public int? ProgressAt(int zone, Square square)
    {
        if (square.Position == 0 || square.Position > RingPerZone)
        {
            return square.Zone != zone ? null : square.Position == 0 ? Home : LastOnRing + square.Position - RingPerZone;
        }

        var progress = ((square.Zone - zone + Zones) % Zones * RingPerZone) + square.Position - 1;
        return progress <= LastOnRing ? progress : null;
    }

    public bool IsSafe(Square square) => safePositions.Contains(square.Position);

    public SquareKind KindOf(Square square) => square.Position switch
    {
        0 => SquareKind.Home,
        1 => SquareKind.Hall,
        var position when position <= RingPerZone => SquareKind.Territory,
        var position when position < SquaresPerZone - 1 => SquareKind.Corridor,
        _ => SquareKind.End,
    };

    public Square[] NextOf(Square square)
    {
        var (zone, position) = square;
        var nextZone = (zone + 1) % Zones;
        return position == EntryPosition ? [new(zone, position + 1), new(nextZone, RingPerZone + 1)]
            : position == RingPerZone ? [new(nextZone, 1)]
            : KindOf(square) == SquareKind.End ? []
            : [new(zone, position + 1)];
    }

    /// <summary>The client walks these links backwards to draw a path, so a hall leads back along the ring and not to the home.</summary>
    public Square[] PreviousOf(Square square)
    {
        var (zone, position) = square;
        var previousZone = (zone + Zones - 1) % Zones;
        return position == 0 ? []
            : position == 1 ? [new(previousZone, RingPerZone)]
            : position == RingPerZone + 1 ? [new(previousZone, EntryPosition)]
            : [new(zone, position - 1)];
    }
}
