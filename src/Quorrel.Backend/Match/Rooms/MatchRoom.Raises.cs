using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>
/// A player may offer to double the bet while the match is played: everyone else is asked, and only when all of them take it does
/// each pay as much again as they staked, in one transaction. One refusal, or one player short of the coins, and nothing changes.
/// </summary>
public sealed partial class MatchRoom
{
    private long? raisedStake;
    private Raise? raise;

    /// <summary>What each seat has at stake now: the room's price, doubled by every raise that was taken.</summary>
    public long Stake => raisedStake ?? Terms.Stake;

    internal void ProposeRaise(Seat seat, CommandRequest request)
    {
        var refusal = stage != Stage.Playing || raise is { IsOpen: true } ? MatchRefusal.OutOfTurn
            : request.Params.GetLong(Commands.Game.IncreaseBetKeys.Coins) != Stake ? MatchRefusal.NotOnOffer
            : !services.Bank.CanPay(seat.AccountId, Stake) ? MatchRefusal.CannotPay
            : null;
        if (refusal is not null)
        {
            refusal.Answer(request);
            return;
        }

        raise = new Raise(seat, [.. seats.Where(other => other != seat && !other.HasLeft)]);
        request.Reply();
        SetRoomVariable(RaiseVariable, raise.ToWire());
        foreach (var bot in raise.Asked.Where(other => other.IsBot))
        {
            var asked = raise;
            raise.Pending.Add(services.After(BotAnswerSeconds, () => Answer(asked, bot, services.Chance.Next(2) == 0)));
        }

        SettleRaiseIfAnswered();
    }

    internal void AnswerRaise(Seat seat, CommandRequest request)
    {
        if (raise is not { IsOpen: true } open || !open.Asked.Contains(seat) || open.Answers.ContainsKey(seat))
        {
            MatchRefusal.NotOnOffer.Answer(request);
            return;
        }

        request.Reply();
        Answer(open, seat, request.Params.GetBool(Commands.Game.AcceptKeys.Accept));
    }

    private void Answer(Raise asked, Seat seat, bool accepts)
    {
        if (asked != raise || !asked.IsOpen)
        {
            return;
        }

        asked.Answers[seat] = accepts;
        SettleRaiseIfAnswered();
        if (asked.IsOpen)
        {
            SetRoomVariable(RaiseVariable, asked.ToWire());
        }
    }

    private void SettleRaiseIfAnswered()
    {
        if (raise is not { IsOpen: true } open || (open.Answers.Count < open.Asked.Count && !open.Answers.ContainsValue(false)))
        {
            return;
        }

        var taken = !open.Answers.ContainsValue(false)
            && services.Bank.TryRaiseStakes(Id, [.. People.Select(seat => seat.AccountId)], Stake);
        open.Close(taken);
        var changes = new WireObject { [RaiseVariable] = open.ToWire() };
        if (taken)
        {
            raisedStake = Stake * 2;
            changes[RoomVariableNames.Info] = RoomWire.Description(Terms, seats, Stake);
        }

        room.SetVariables(changes);
    }

    /// <summary>A player who walks out refuses what they were asked; a raise still open when the match ends is dropped.</summary>
    private void ForgetRaiseOf(Seat seat)
    {
        if (raise is { IsOpen: true } open && open.Asked.Contains(seat) && !open.Answers.ContainsKey(seat))
        {
            Answer(open, seat, accepts: false);
        }
    }

    private void DropRaise()
    {
        if (raise is not { IsOpen: true } open)
        {
            return;
        }

        // Everyone still asked is told, so that the question goes down rather than stand over the results.
        open.Close(taken: false);
        SetRoomVariable(RaiseVariable, open.ToWire());
    }

    private const string RaiseVariable = RoomVariableNames.IncreaseBet;

    /// <summary>A bot takes a moment over a raise, as a person would, and then takes it or not at even odds.</summary>
    private const double BotAnswerSeconds = 1.5;

    private sealed class Raise(Seat creator, List<Seat> asked)
    {
        public Seat Creator { get; } = creator;

        [field: Bounded(BoundedAttribute.OneMatch)]
        public List<Seat> Asked { get; } = asked;

        [field: Bounded(BoundedAttribute.OneMatch)]
        public Dictionary<Seat, bool> Answers { get; } = [];

        [field: Bounded(BoundedAttribute.OneMatch)]
        public List<IDisposable> Pending { get; } = [];

        public bool IsOpen { get; private set; } = true;

        private bool isTaken;

        public void Close(bool taken)
        {
            (IsOpen, isTaken) = (false, taken);
            Pending.ForEach(each => each.Dispose());
        }

        public WireObject ToWire() => new()
        {
            [RoomVariableNames.IncreaseBetKeys.Creator] = Creator.AccountId,
            [RoomVariableNames.IncreaseBetKeys.Waiting] = IsOpen,
            [RoomVariableNames.IncreaseBetKeys.Allowed] = IsOpen ? !Answers.ContainsValue(false) : isTaken,
            [RoomVariableNames.IncreaseBetKeys.Responses] = WireArray.Of(Asked.Select(seat =>
            {
                var response = new WireObject { [RoomVariableNames.IncreaseBetKeys.Nickname] = seat.Player.Nickname };
                if (Answers.TryGetValue(seat, out var accepts))
                {
                    response[RoomVariableNames.IncreaseBetKeys.Accepted] = accepts;
                }

                return response;
            })),
        };
    }
}
