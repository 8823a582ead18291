using System.Text.RegularExpressions;
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>The board, pawns, dice and moves as the client reads them.</summary>
internal static partial class BoardWire
{
    public static WireObject Board(Game game)
    {
        var layout = game.Rules.Layout;
        WireArray Row(int zone) => WireArray.Of(Enumerable.Range(0, layout.SquaresPerZone).Select(at => Square(game, new Square(zone, at))));

        return new WireObject
        {
            ["zones"] = BoardLayout.Zones,
            ["territorySize"] = layout.TerritorySize,
            ["corridorSize"] = layout.CorridorSize,
            ["hallPositionFromCorridor"] = layout.HallFromCorridor,
            ["squares"] = WireArray.Of(Enumerable.Range(0, BoardLayout.Zones).Select(Row)),
        };
    }

    /// <summary>Its squares are whole and as they stand now, because the client copies them over its own board.</summary>
    public static WireObject Movement(Game game, Move move, bool isValid = true) => new()
    {
        ["validMove"] = isValid,
        ["doesConsumeDice"] = !move.IsBonus,
        ["rollValues"] = move.Dice,
        ["squareFrom"] = Square(game, game.Rules.Layout.SquareAt(move.Pawn.Zone, move.From)),
        ["squareTo"] = Square(game, game.Rules.Layout.SquareAt(move.Pawn.Zone, move.To)),
        ["sideEffectsV2"] = move.Effects.Select(NameOf).ToArray(),
    };

    public static WireObject Pawn(Position position, PawnRef pawn) =>
        new() { ["pawnId"] = PawnId(pawn), ["square"] = SquareId(position.SquareOf(pawn)) };

    public static WireObject PawnId(PawnRef pawn) => new() { ["zone"] = pawn.Zone, ["id"] = pawn.Id };

    public static WireObject SquareId(Square square) => new() { ["zone"] = square.Zone, ["zonePosition"] = square.Position };

    public static WireObject Roll(IEnumerable<Die> dice) =>
        new() { ["dices"] = WireArray.Of(dice.Select(die => new WireObject { ["diceValue"] = die.Value, ["used"] = die.IsUsed })) };

    public static WireObject Roll(PendingRoll roll) => Roll(roll.Values.Select(value => new Die(value)));

    private static WireObject Square(Game game, Square square)
    {
        var layout = game.Rules.Layout;
        var pawns = game.Position.PawnsOn(square);
        return new WireObject
        {
            ["id"] = SquareId(square),
            ["type"] = NameOf(layout.KindOf(square)),
            ["safe"] = layout.IsSafe(square),
            // A pair of one colour: a bridge in Vevodiziv, a block in Ludo. The board marks both.
            ["bridge"] = pawns.Any(game.Position.IsPaired),
            ["nextSquares"] = WireArray.Of(layout.NextOf(square).Select(SquareId)),
            ["prevSquares"] = WireArray.Of(layout.PreviousOf(square).Select(SquareId)),
            ["pawns"] = WireArray.Of(pawns.Select(pawn => Pawn(game.Position, pawn))),
        };
    }

    /// <summary>How a side effect is named on the wire, and in the triggers of pet skills.</summary>
    public static string NameOf(SideEffect effect) => NameOf<SideEffect>(effect);

    private static string NameOf<T>(T value) where T : struct, Enum => WordStart().Replace(value.ToString(), "_").ToUpperInvariant();

    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordStart();
}
