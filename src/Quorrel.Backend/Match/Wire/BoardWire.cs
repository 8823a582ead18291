/*
 * Turns the board, pawns, dice and moves into nested wire objects, without keeping any state. The
 * private Square method does the central work: Board calls it for each square of each zone, and
 * Movement for both ends of a move. It reads the game's position at the time of the call, so a
 * move described before it is played shows its pawn still at the start, and one described
 * afterwards shows it at the target. Callers must therefore build these objects at the right
 * moment.
 */
using System.Text.RegularExpressions;
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>The board, pawns, dice and moves as the client reads them.</summary>
internal static partial class BoardWire
{
    public static WireObject Board(Game game)
    {
        var layout = game.Rules.Layout;
        // Squares are nested by zone and then by position, so the client's array indexes match the
        // two parts of a square's id.
        WireArray Row(int zone) => WireArray.Of(Enumerable.Range(0, layout.SquaresPerZone).Select(at => Square(game, new Square(zone, at))));

        return new WireObject
        {
            [RoomVariableNames.MatchKeys.Zones] = BoardLayout.Zones,
            [RoomVariableNames.MatchKeys.TerritorySize] = layout.TerritorySize,
            [RoomVariableNames.MatchKeys.CorridorSize] = layout.CorridorSize,
            [RoomVariableNames.MatchKeys.HallPositionFromCorridor] = layout.HallFromCorridor,
            [RoomVariableNames.MatchKeys.Squares] = WireArray.Of(Enumerable.Range(0, BoardLayout.Zones).Select(Row)),
        };
    }

    /// <summary>Its squares are whole and as they stand now, because the client copies them over its own board.</summary>
    public static WireObject Movement(Game game, Move move, bool isValid = true) => new()
    {
        [RoomVariableNames.MatchKeys.ValidMove] = isValid,
        [RoomVariableNames.MatchKeys.DoesConsumeDice] = !move.IsBonus,
        [RoomVariableNames.MatchKeys.RollValues] = move.Dice,
        [RoomVariableNames.MatchKeys.SquareFrom] = Square(game, game.Rules.Layout.SquareAt(move.Pawn.Zone, move.From)),
        [RoomVariableNames.MatchKeys.SquareTo] = Square(game, game.Rules.Layout.SquareAt(move.Pawn.Zone, move.To)),
        [RoomVariableNames.MatchKeys.SideEffects] = move.Effects.Select(NameOf).ToArray(),
    };

    /// <summary>
    /// The square comes from the position passed in, not from a move, so it is where the pawn
    /// stands in that position.
    /// </summary>
    public static WireObject Pawn(Position position, PawnRef pawn) =>
        new() { [RoomVariableNames.MatchKeys.PawnId] = PawnId(pawn), [RoomVariableNames.MatchKeys.Square] = SquareId(position.SquareOf(pawn)) };

    public static WireObject PawnId(PawnRef pawn) => new() { [RoomVariableNames.MatchKeys.Zone] = pawn.Zone, [RoomVariableNames.MatchKeys.Id] = pawn.Id };

    public static WireObject SquareId(Square square) => new() { [RoomVariableNames.MatchKeys.Zone] = square.Zone, [RoomVariableNames.MatchKeys.ZonePosition] = square.Position };

    public static WireObject Roll(IEnumerable<Die> dice) =>
        new() { [RoomVariableNames.MatchKeys.Dices] = WireArray.Of(dice.Select(die => new WireObject { [RoomVariableNames.MatchKeys.DiceValue] = die.Value, [RoomVariableNames.MatchKeys.Used] = die.IsUsed })) };

    /// <summary>
    /// A pending roll has only bare values, so each becomes a new die before it goes through the
    /// same format as a hand's dice.
    /// </summary>
    public static WireObject Roll(PendingRoll roll) => Roll(roll.Values.Select(value => new Die(value)));

    /// <summary>
    /// Neighbours and pawns refer to squares by id alone. Nesting whole squares here would recurse
    /// without end, since neighbouring squares lead back to each other.
    /// </summary>
    private static WireObject Square(Game game, Square square)
    {
        var layout = game.Rules.Layout;
        var pawns = game.Position.PawnsOn(square);
        return new WireObject
        {
            [RoomVariableNames.MatchKeys.Id] = SquareId(square),
            [RoomVariableNames.MatchKeys.Type] = NameOf(layout.KindOf(square)),
            [RoomVariableNames.MatchKeys.Safe] = layout.IsSafe(square),
            // A pair of one colour: a bridge in Vevodiziv, a block in Ludo. The board marks both.
            [RoomVariableNames.MatchKeys.Bridge] = pawns.Any(game.Position.IsPaired),
            [RoomVariableNames.MatchKeys.NextSquares] = WireArray.Of(layout.NextOf(square).Select(SquareId)),
            [RoomVariableNames.MatchKeys.PrevSquares] = WireArray.Of(layout.PreviousOf(square).Select(SquareId)),
            [RoomVariableNames.MatchKeys.Pawns] = WireArray.Of(pawns.Select(pawn => Pawn(game.Position, pawn))),
        };
    }

    /// <summary>How a side effect is named on the wire, and in the triggers of pet skills.</summary>
    public static string NameOf(SideEffect effect) => NameOf<SideEffect>(effect);

    /// <summary>
    /// Wire names are derived from the enum members: KillEnemy becomes KILL_ENEMY. Renaming a
    /// member of SideEffect or of the square kinds therefore changes what the client receives.
    /// </summary>
    private static string NameOf<T>(T value) where T : struct, Enum => WordStart().Replace(value.ToString(), "_").ToUpperInvariant();

    /// <summary>
    /// Matches the empty gap between a lower-case letter and a capital or digit, so the replacement
    /// inserts an underscore and removes no letter. A run of capitals is not split.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordStart();
}
