using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>The user variables that tell a player what they may do.</summary>
internal static class OfferWire
{
    public static WireObject For(Game game, int zone)
    {
        var phase = game.TurnZone == zone ? game.Phase : Phase.TurnOver;

        // Only the newest dice: in Ludo a leading six would make the client hold the pawns back.
        var current = phase == Phase.Moving
            ? Offer(game, BoardWire.Roll(game.Hand.Dice.TakeLast(game.Rules.DicePerRoll)), game.Moves)
            : Offer(game, BoardWire.Roll([]), []);
        WireArray available = phase switch
        {
            Phase.Rolling => WireArray.Of(game.PendingRolls.Select(roll => Offer(game, BoardWire.Roll(roll), roll.Moves))),

            // A client that reloads in mid-move looks here, under the index of whichever roll it accepted.
            Phase.Moving => [current, current],
            _ => [],
        };
        return new WireObject { [RoomVariableNames.MatchKeys.AvailableDiceRollToMovements] = available, [RoomVariableNames.MatchKeys.CurrentDiceRollToMovement] = current };
    }

    private static WireObject Offer(Game game, WireObject roll, IReadOnlyList<Move> moves) => new()
    {
        [RoomVariableNames.MatchKeys.DiceRoll] = roll,
        [RoomVariableNames.MatchKeys.MovementsByPawns] = WireArray.Of(moves.GroupBy(move => move.Pawn).Select(ofPawn => new WireObject
        {
            [RoomVariableNames.MatchKeys.Pawn] = BoardWire.Pawn(game.Position, ofPawn.Key),
            [RoomVariableNames.MatchKeys.Movements] = WireArray.Of(ofPawn.Select(move => BoardWire.Movement(game, move))),
        })),
    };
}
