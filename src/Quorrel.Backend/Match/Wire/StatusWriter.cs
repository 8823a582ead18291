/*
 * Produces the numbered status that follows each step of a match, combining the step with the
 * game's present position, dice and turn counts. Next is the entry point: Outcome picks the reason
 * and the movement to show, LastMovement formats that movement, and Player describes each seat.
 * The version and the remembered penalty carry over between calls, so a match needs one writer of
 * its own, called once per step, in order and after the game has taken the step.
 */
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>Writes the run of statuses of one match.</summary>
internal sealed class StatusWriter
{
    /// <summary>
    /// Raised before use, so the first status has version 0.
    /// </summary>
    private int version = -1;

    /// <summary>A penalty that the following statuses still have to mention.</summary>
    private TurnStep? penalty;

    /// <summary>The room variables that announce the step.</summary>
    public WireObject Next(Game game, IReadOnlyList<Seat> seats, TurnStep step)
    {
        // Sorted by zone so that both per-player lists keep the same order, whatever the order of
        // the seats.
        var byZone = seats.OrderBy(seat => seat.Zone).ToList();
        // This call also updates the remembered penalty, so it must run exactly once per status.
        var (reason, lastMovement) = Outcome(game, step);
        var status = new WireObject
        {
            [RoomVariableNames.MatchKeys.Version] = ++version,
            [RoomVariableNames.MatchKeys.State] = NameOf(step.After),
            [RoomVariableNames.MatchKeys.Action] = NameOf(step.Action),
            [RoomVariableNames.MatchKeys.PreviousState] = NameOf(step.Before),
            [RoomVariableNames.MatchKeys.PlayerTurnZone] = game.TurnZone,
            [RoomVariableNames.MatchKeys.EndTurnReason] = reason,
            [RoomVariableNames.MatchKeys.LastInvalidExtraMove] = step.LostBonus ?? -1,
            [RoomVariableNames.MatchKeys.PlayersTurnCount] = WireArray.Of(byZone.Select(seat =>
                new WireObject { [RoomVariableNames.MatchKeys.Zone] = seat.Zone, [RoomVariableNames.MatchKeys.TurnCount] = game.TurnCountOf(seat.Zone) })),
            [RoomVariableNames.MatchKeys.Players] = WireArray.Of(byZone.Select(seat => Player(game, seat))),
        };
        // Without a movement the key is left out altogether rather than sent as null.
        if (lastMovement is not null)
        {
            status[RoomVariableNames.MatchKeys.LastMovement] = lastMovement;
        }

        return new WireObject { [RoomVariableNames.Step] = version, [RoomVariableNames.Status] = status };
    }

    private (string Reason, WireObject? LastMovement) Outcome(Game game, TurnStep step)
    {
        // Spectators play a penalty from the status that opens the next turn, so that one repeats it.
        var earlier = penalty;
        // A penalty is kept through EndTurn and dropped by the next other action. For example, the
        // penalty step reports MAX_DICES_RULE, the EndTurn after it reports the same again, and
        // the AcceptRoll after that clears the field while "earlier" still holds the step to
        // withdraw.
        penalty = step.IsPenalty ? step : step.Action == TurnAction.EndTurn ? earlier : null;
        if (penalty is not null)
        {
            return ("MAX_DICES_RULE", LastMovement(game, penalty.Move));
        }

        // The status after that withdraws it, or the next kill could take the penalised pawn for its victim.
        var reason = step is { Action: TurnAction.AcceptRoll, After: Phase.TurnOver } ? "NO_MOVEMENTS" : "NONE";
        // The withdrawing status shows the penalty's move again, marked invalid, in place of the
        // step's own move. From the next status on, "earlier" is null and steps show their own
        // moves again.
        return (reason, earlier is null ? LastMovement(game, step.Move) : LastMovement(game, earlier.Move, isWithdrawn: true));
    }

    private static WireObject? LastMovement(Game game, Move? move, bool isWithdrawn = false)
    {
        if (move is null)
        {
            return null;
        }

        var last = new WireObject
        {
            [RoomVariableNames.MatchKeys.Pawn] = BoardWire.Pawn(game.Position, move.Pawn),
            [RoomVariableNames.MatchKeys.Movements] = new WireArray { BoardWire.Movement(game, move, isValid: !isWithdrawn) },
        };
        // A withdrawn movement names no victim, so that the client doesn't act on a kill again.
        if (move.Victim is { } victim && !isWithdrawn)
        {
            // The destination comes from the layout of the victim's own zone, not from where the
            // pawn stands now.
            var home = game.Rules.Layout.SquareAt(victim.Zone, BoardLayout.Home);
            last[RoomVariableNames.MatchKeys.KilledPawn] = new WireObject { [RoomVariableNames.MatchKeys.Pawn] = BoardWire.PawnId(victim), [RoomVariableNames.MatchKeys.To] = BoardWire.SquareId(home) };
        }

        return last;
    }

    private static WireObject Player(Game game, Seat seat)
    {
        // Only the zone on turn shows dice; the others get empty lists, though their re-roll
        // details are still sent.
        var isOnTurn = seat.Zone == game.TurnZone;
        var player = new WireObject
        {
            [RoomVariableNames.MatchKeys.Zone] = seat.Zone,
            [RoomVariableNames.MatchKeys.Pawns] = WireArray.Of(Position.PawnsOf(seat.Zone).Select(pawn => BoardWire.Pawn(game.Position, pawn))),
            [RoomVariableNames.MatchKeys.DiceContainer] = new WireObject
            {
                [RoomVariableNames.MatchKeys.PendingDiceRoll] = new WireObject { [RoomVariableNames.MatchKeys.DiceRolls] = WireArray.Of(isOnTurn ? game.PendingRolls.Select(BoardWire.Roll) : []) },
                [RoomVariableNames.MatchKeys.CurrentDiceRoll] = BoardWire.Roll(isOnTurn ? game.Hand.Dice : []),
                [RoomVariableNames.MatchKeys.RerollInfo] = new WireObject { [RoomVariableNames.MatchKeys.RerollPrices] = seat.RerollPrices.ToArray(), [RoomVariableNames.MatchKeys.CurrentReroll] = seat.RerollsUsed },
            },
        };
        if (game.Setup.IsPairs)
        {
            // The exclusive or works both ways: if Pairing were 2, zone 1 would get 3 and zone 3
            // would get 1.
            player[RoomVariableNames.MatchKeys.PartnerZone] = seat.Zone ^ game.Setup.Pairing;
        }

        // Left out while the zone has no last moved pawn. The square sent is the pawn's present
        // one, not where that move ended.
        if (game.LastMovedPawnOf(seat.Zone) is { } lastMoved)
        {
            player[RoomVariableNames.MatchKeys.LastMovedPawn] = BoardWire.Pawn(game.Position, lastMoved);
        }

        return player;
    }

    /// <summary>
    /// These names are set by hand and differ from the enum's. The last arm covers Finished, and
    /// would also send a newly added phase as "FINISH" unless it gets an arm of its own.
    /// </summary>
    private static string NameOf(Phase phase) => phase switch
    {
        Phase.NotStarted => "NEW_GAME",
        Phase.Rolling => "PREPARING_MOVE",
        Phase.Moving => "MOVING",
        Phase.TurnOver => "END_TURN",
        _ => "FINISH",
    };

    /// <summary>
    /// EndTurn falls to the last arm, as would an action added without its own arm.
    /// </summary>
    private static string NameOf(TurnAction action) => action switch
    {
        TurnAction.Seat => "ADD_PLAYER",
        TurnAction.Start => "START_GAME",
        TurnAction.AcceptRoll => "ACCEPT_DICE",
        TurnAction.Move => "MOVE",
        _ => "END_TURN",
    };
}
