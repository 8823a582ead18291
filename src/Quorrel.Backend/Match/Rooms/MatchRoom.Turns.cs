using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

public sealed partial class MatchRoom
{
    private TurnStep? lastStep;
    private bool wasLastStepAutomatic;
    private bool hasOfferedReroll;
    private bool hasRestartedTimer;

    /// <summary>The next step is decided and only waits for its moment, so no request or change of control may replace it.</summary>
    private bool isCommitted;

    /// <summary>When, in server milliseconds, the clients will have shown everything sent so far.</summary>
    private long shownAt;

    private Seat TurnSeat => seats.First(seat => seat.Zone == Game.TurnZone);

    private double SecondsUntilShown => Math.Max(0, shownAt - services.Gate.NowMilliseconds) / 1000.0;

    /// <summary>The player has revealed the roll: open the offer to buy another.</summary>
    internal void OnRolledDice(Seat seat, CommandRequest request)
    {
        if (!MayAct(seat, Phase.Rolling, request))
        {
            return;
        }

        if (!hasOfferedReroll && RerollPriceFor(seat) is not null)
        {
            // For this player only: any other client would open its own offer.
            hasOfferedReroll = true;
            room.SendVariables(request.Player, RoomWire.Timer(services.Gate.NowMilliseconds, Timings.RerollOfferSeconds, isReroll: true));
        }

        request.Reply();
    }

    internal void AcceptDice(Seat seat, CommandRequest request)
    {
        var index = request.Params.GetInt(Commands.Match.AcceptDiceKeys.DiceIndex);
        if (!MayAct(seat, Phase.Rolling, request))
        {
            return;
        }

        if ((index == 0 ? null : index == 1 ? BuyReroll(seat) : MatchRefusal.NotOnOffer) is { } refusal)
        {
            refusal.Answer(request);
            return;
        }

        // With no move to choose, the next status wipes the dice; leave them on show for a moment.
        var pause = Game.PendingRolls[index].Moves.Count == 0 ? Timings.DiceReadSeconds : 0;
        Commit(Math.Max(pause, AreOthersWatching(seat) ? SecondsUntilShown : 0), () =>
        {
            Publish(Game.AcceptRoll(index));
            request.Reply();
        });
    }

    internal void MovePawn(Seat seat, CommandRequest request)
    {
        var pawn = new PawnRef(request.Params.GetInt(Commands.Match.MoveKeys.Zone), request.Params.GetInt(Commands.Match.MoveKeys.Pawn));
        var dice = request.Params.GetIntArray(Commands.Match.MoveKeys.DiceValues) ?? [];
        if (!MayAct(seat, Phase.Moving, request))
        {
            return;
        }

        if (Game.FindMove(pawn, dice) is not { } move)
        {
            MatchRefusal.NotOnOffer.Answer(request);
            return;
        }

        Publish(Game.Play(move));
        request.Reply();
    }

    internal void EndTurn(Seat seat, CommandRequest request)
    {
        // A player who took control back while the server plays the turn out is still played for: the server closes the turn
        // itself and hands control back with the next one, so an end of turn from that player is out of turn like any other.
        if (MayAct(seat, Phase.TurnOver, request))
        {
            request.Reply();
            Commit(SecondsUntilShown, () => Publish(Game.EndTurn()));
        }
    }

    internal void SetAbsent(Seat seat, CommandRequest request)
    {
        if (request.Params.GetBool(Commands.Game.ManualAbsentKeys.Absent))
        {
            StartAutoMove(seat);
        }
        else if (seat.IsAbsent && seat == TurnSeat && !CanTakeOverNow())
        {
            seat.WantsControlBack = true;
        }
        else
        {
            ReturnControl(seat);
        }

        request.Reply();
    }

    private bool MayAct(Seat seat, Phase phase, CommandRequest request)
    {
        var mayAct = Game.Phase == phase && seat == TurnSeat && !seat.IsPlayedByServer && !isCommitted;
        if (!mayAct)
        {
            MatchRefusal.OutOfTurn.Answer(request);
        }

        return mayAct;
    }

    private bool AreOthersWatching(Seat seat) => seats.Exists(other => other != seat && other.Session is not null);

    private int? RerollPriceFor(Seat seat) => script.RerollsEnabled ? seat.NextRerollPrice : null;

    private MatchRefusal? BuyReroll(Seat seat)
    {
        if (RerollPriceFor(seat) is not { } price)
        {
            return MatchRefusal.NotOnOffer;
        }

        if (price > 0 && !services.Bank.TrySpendCredits(seat.AccountId, Id, price))
        {
            return MatchRefusal.CannotPay;
        }

        seat.RerollsUsed++;
        return null;
    }

    private void StartAutoMove(Seat seat)
    {
        if (stage != Stage.Playing)
        {
            return;
        }

        var wasAbsent = seat.IsAbsent;
        seat.IsAbsent = true;
        seat.WantsControlBack = false;
        SendAutoMove(seat);
        if (!wasAbsent && seat == TurnSeat)
        {
            shownAt = Math.Max(shownAt, services.Gate.NowMilliseconds + Milliseconds(Timings.AutoMoveDelaySeconds));
            ReconsiderTurnOf(seat);
        }
    }

    /// <summary>The points of a turn at which a client can leave its replay. Anywhere else it watches the turn to its end.</summary>
    private bool CanTakeOverNow() => lastStep switch
    {
        { Action: TurnAction.AcceptRoll, After: Phase.Rolling } => true,
        { Action: TurnAction.AcceptRoll, After: Phase.Moving } => wasLastStepAutomatic,
        { Action: TurnAction.Move, After: Phase.Moving, Move.Victim: not null } => wasLastStepAutomatic,
        _ => false,
    };

    private void ReturnControl(Seat seat)
    {
        if (!seat.IsAbsent)
        {
            return;
        }

        // One fresh timer a step, or switching auto-move on and off could hold up the table for ever.
        if (seat == TurnSeat && hasRestartedTimer)
        {
            seat.WantsControlBack = true;
            return;
        }

        EndAbsence(seat);
        if (seat == TurnSeat && Game.Phase is Phase.Rolling or Phase.Moving)
        {
            hasRestartedTimer = true;
            room.SetVariables(TurnTimer());
        }

        ReconsiderTurnOf(seat);
    }

    private void EndAbsence(Seat seat)
    {
        seat.IsAbsent = seat.WantsControlBack = false;
        SendAutoMove(seat);
    }

    /// <summary>Each player gets their own values of these room variables, since several can be absent at once.</summary>
    private void SendAutoMove(Seat seat)
    {
        if (seat.Session is { } session)
        {
            room.SendVariables(session, RoomWire.AutoMove(seat.IsAbsent ? seat.Zone : null));
        }
    }

    private void Commit(double seconds, Action step)
    {
        isCommitted = true;
        if (seconds > 0)
        {
            Schedule(seconds, step);
        }
        else
        {
            step();
        }
    }

    /// <summary>The client relies on this order: the offers, then one room update with the status, then the answer to its request.</summary>
    private void Publish(TurnStep step, bool isAutomatic = false)
    {
        var seat = TurnSeat;
        (lastStep, wasLastStepAutomatic) = (step, isAutomatic);
        isCommitted = hasOfferedReroll = hasRestartedTimer = false;
        services.Tell(observer => observer.OnTurnStep(this, seat));
        if (step is { Action: TurnAction.Move, Move: { } move })
        {
            services.Tell(observer => observer.OnMoved(this, seat, move));
        }

        seat.Session?.SetPrivateVariables(OfferWire.For(Game, seat.Zone));
        var changes = statuses.Next(Game, seats, step);
        room.SetVariables(step.After is Phase.Rolling or Phase.Moving ? TurnTimer(changes) : changes);
        shownAt = Math.Max(shownAt, services.Gate.NowMilliseconds + Milliseconds(SecondsToShow(step, seat)));
        if (step.Action == TurnAction.EndTurn)
        {
            seats.FindAll(other => other.WantsControlBack).ForEach(EndAbsence);
        }

        if (step.After == Phase.Finished)
        {
            Finish();
        }
        else
        {
            AwaitNextStep();
        }
    }

    private double SecondsToShow(TurnStep step, Seat seat) => step.Action switch
    {
        TurnAction.Start => Timings.FirstTurnSeconds,
        TurnAction.Move => Timings.SecondsToShow(step.Move!),

        // Whoever rolled by hand has seen the dice before accepting them.
        TurnAction.AcceptRoll => seat.IsPlayedByServer || AreOthersWatching(seat) ? Timings.SecondsToShowRoll() : 0,

        // The next player's box makes its dice ready in the frame after the turn begins, and a roll before that would find them
        // asleep.
        TurnAction.EndTurn => Timings.FrameSlackSeconds,
        _ => Timings.MarginSeconds,
    };

    private WireObject TurnTimer(WireObject? changes = null) =>
        RoomWire.Timer(services.Gate.NowMilliseconds, Terms.TurnSeconds(Timings), isReroll: false, changes);

    private void ReconsiderTurnOf(Seat seat)
    {
        if (stage == Stage.Playing && !isCommitted && seat == TurnSeat)
        {
            AwaitNextStep();
        }
    }

    /// <summary>A client reports its own time running out; the later deadlines here are for one that has gone quiet.</summary>
    private void AwaitNextStep()
    {
        var seat = TurnSeat;
        if (seat.IsPlayedByServer)
        {
            Schedule(SecondsUntilShown + (Game.Phase == Phase.Rolling ? Timings.ThinkSeconds : 0), PlayAutomatically);
        }
        else if (Game.Phase == Phase.TurnOver)
        {
            Schedule(SecondsUntilShown + Timings.EndTurnGraceSeconds, PlayAutomatically);
        }
        else
        {
            var grace = seat.Session is null ? 0 : Timings.TurnGraceSeconds;
            Schedule(SecondsUntilShown + Terms.TurnSeconds(Timings) + grace, () => StartAutoMove(seat));
        }
    }

    private void PlayAutomatically()
    {
        var step = Game.Phase switch
        {
            Phase.Rolling => Game.AcceptRoll(),
            Phase.Moving => Game.Play(Bot.Choose(Game)),
            _ => Game.EndTurn(),
        };
        Publish(step, isAutomatic: true);
    }

    private static long Milliseconds(double seconds) => (long)Math.Ceiling(seconds * 1000);
}
