using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

public sealed partial class MatchRoom
{
    /// <summary>The players whose answer to the owner's early start is awaited; null while no start is asked.</summary>
    [Bounded(BoundedAttribute.OneMatch)]
    private HashSet<Seat>? startAskedOf;

    /// <summary>How often a table due to fill looks again whether the early start it was asked for has been answered.</summary>
    private const double StartAnswerWaitSeconds = 1;

    /// <summary>
    /// How long the owner's early start waits for the others' answers. A question nobody answers by then is called off as a no
    /// would call it off, so that a player who lets it stand holds the table no longer: its seats fill and it starts, or the owner
    /// asks again.
    /// </summary>
    public const double StartAnswerSeconds = 30;

    /// <summary>Calls off the early start that nobody answered in time; disposed once it is answered or called off otherwise.</summary>
    private IDisposable? startLapse;

    /// <summary>The second player sits opposite the first.</summary>
    private static readonly int[] SeatingOrder = [0, 2, 1, 3];

    private int FreeZone => SeatingOrder.First(zone => seats.TrueForAll(seat => seat.Zone != zone));

    /// <summary>Seats a player whose stake is held.</summary>
    internal void Add(PlayerSession session, PlayerDetails player)
    {
        var seat = new Seat(FreeZone, player, session.UserId, isBot: false) { Session = session };
        seats.Add(seat);
        CancelStart();
        PublishSeating();
        Welcome(seat);
        AnnounceSeats();
        // A private match waits for its owner's Start; a table of the older lobby, private or not, begins once it is full, as its
        // waiting room offers no Start then.
        if ((!Terms.IsPrivate || Terms.IsTable) && !HasFreeSeat)
        {
            CloseDoors();
        }
    }

    /// <summary>The client has the game scene on screen: for the first time, or again after a reload.</summary>
    internal void OnClientReady(Seat seat)
    {
        seat.IsReady = true;
        if (stage < Stage.Playing)
        {
            if (roundPoints.Count > 0)
            {
                seat.Session!.Send(ServerEvents.PlayerStatus, RoomWire.PlayerStatus(seats), room.Id);
            }

            AnnounceReady();
            StartWhenReady();
            return;
        }

        // A reloaded client draws from its own copy of the variable, which moves do not keep current.
        room.SendVariables(seat.Session!, new WireObject { [RoomVariableNames.Board] = BoardWire.Board(Game) });
        seat.Session!.Send(Commands.Game.ClientReady, RoomWire.ReadyList(seats), room.Id);
        ReturnControl(seat);
        SendResults(seat);
    }

    internal void StartPrivateMatch(Seat seat, CommandRequest request)
    {
        var refusal = OwnersOnly(seat) ?? (seats.Count < (Terms.IsPairs ? 4 : 2) ? MatchRefusal.NotEnoughPlayers : null);
        if (refusal is not null)
        {
            refusal.Answer(request);
            return;
        }

        request.Reply();
        CloseDoors();
    }

    /// <summary>
    /// The older screens' owner asks to start now: each other player seated is asked, and the match begins once all have said yes.
    /// The owner hears no answer but the start, or the refusal of one of them. A player whose connection is gone for the moment
    /// still holds the seat and is still asked; the question waits for them, and is called off when they come back.
    /// </summary>
    internal void RequestStart(Seat seat, CommandRequest request)
    {
        var refusal = OwnersOnly(seat) ?? (seats.Count < (Terms.IsPairs ? 4 : 2) ? MatchRefusal.NotEnoughPlayers
            : startAskedOf is not null ? MatchRefusal.StartAskedAlready : null);
        if (refusal is not null)
        {
            refusal.Answer(request);
            return;
        }

        var asked = People.Where(other => other != seat).ToHashSet();
        if (asked.Count == 0)
        {
            CloseDoors();
            return;
        }

        startAskedOf = asked;
        startLapse = services.After(StartAnswerSeconds, () =>
        {
            if (startAskedOf == asked)
            {
                CancelStart();
            }
        });
        foreach (var other in asked)
        {
            other.Session?.Send(Commands.Game.Start, new WireObject(), room.Id);
        }
    }

    /// <summary>A seated player's answer to the owner's start: a no calls it off for everyone, the last yes starts the match.</summary>
    internal void ConfirmStart(Seat seat, CommandRequest request)
    {
        if (startAskedOf is null || !startAskedOf.Contains(seat))
        {
            MatchRefusal.NoStartAsked.Answer(request);
            return;
        }

        request.Reply();
        if (!request.Params.GetBool(Commands.Game.ConfirmKeys.Confirm))
        {
            CancelStart();
            return;
        }

        startAskedOf.Remove(seat);
        if (startAskedOf.Count == 0)
        {
            CloseDoors();
        }
    }

    /// <summary>A start that was asked for is called off, as when someone sits down or leaves before all have answered.</summary>
    private void CancelStart()
    {
        if (startAskedOf is null)
        {
            return;
        }

        ForgetStart();
        room.Broadcast(ServerEvents.Game.StartCancel, new WireObject());
    }

    private void ForgetStart()
    {
        startAskedOf = null;
        startLapse?.Dispose();
        startLapse = null;
    }

    /// <summary>Nobody changes seats, because a client turns its board once; only the pairing of the zones changes.</summary>
    internal void ChoosePartner(Seat seat, CommandRequest request)
    {
        var partner = Terms.IsPairs ? SeatOf(request.Params.GetLong(Commands.Game.PartnerKeys.Id)) : null;
        if ((OwnersOnly(seat) ?? (partner is null || partner == seat ? MatchRefusal.NoSuchPartner : null)) is { } refusal)
        {
            refusal.Answer(request);
            return;
        }

        pairing = seat.Zone ^ partner!.Zone;
        PublishSeating();
        AnnounceSeats();
        request.Reply();
    }

    private MatchRefusal? OwnersOnly(Seat seat) =>
        !Terms.HasOwner || seat != seats[0] ? MatchRefusal.NotOwner : IsSeating ? null : MatchRefusal.AlreadyStarted;

    private void Unseat(Seat seat)
    {
        seats.Remove(seat);
        CancelStart();
        services.Gate.Run(() => services.Bank.ReturnStake(seat.AccountId, Id));
        if (seats.Count == 0)
        {
            Close();
            return;
        }

        PublishSeating();
        AnnounceSeats();
    }

    private void FillWithBots()
    {
        // The players asked to start early answer first: bots sitting down now would begin the match before they had a say.
        // Their no, or a start called off, lets the seats fill at the next look.
        if (startAskedOf is not null)
        {
            Schedule(StartAnswerWaitSeconds, FillWithBots);
            return;
        }

        for (var next = room.Id * 5; HasFreeSeat; next++)
        {
            var zone = FreeZone;
            seats.Add(new Seat(zone, BotRoster.All[next % BotRoster.All.Count], userId: -1 - zone, isBot: true));
        }

        PublishSeating();
        AnnounceSeats();
        CloseDoors();
    }

    private void PublishSeating() => DealGame(publish: true);

    /// <summary>A new game for the seats as they are, told to the room now or kept for each player's next join.</summary>
    private void DealGame(bool publish)
    {
        var setup = new GameSetup(Terms.Game, [.. seats.Select(seat => seat.Zone).Order()], pairing, Terms.Turbo, Terms.Vip) { Quick = Terms.IsQuick };
        Game = script.CreateGame(setup, cup);
        var changes = statuses.Next(Game, seats, new TurnStep(Phase.NotStarted, TurnAction.Seat, Phase.NotStarted));
        changes[RoomVariableNames.Board] = BoardWire.Board(Game);
        changes[RoomVariableNames.Info] = RoomWire.Description(Terms, seats, Stake);

        // The older match screen runs its own turn clock from this.
        changes[RoomVariableNames.TimeTurn] = (int)(Terms.TurnSeconds(Timings) * 1000);
        if (publish)
        {
            room.SetVariables(changes);
        }
        else
        {
            room.StoreVariables(changes);
        }
    }

    private void AnnounceSeats()
    {
        room.Broadcast(ServerEvents.PlayerStatus, RoomWire.PlayerStatus(seats));
        AnnounceReady();
    }

    private void AnnounceReady()
    {
        // A private waiting room counts this list as the players present. An empty one would send the client back to the lobby.
        var ready = seats.FindAll(seat => seat.IsReady || seat.HasLeft || Terms.IsPrivate);
        foreach (var listener in People.Where(seat => seat.IsReady))
        {
            listener.Session?.Send(Commands.Game.ClientReady, RoomWire.ReadyList(ready), room.Id);
        }
    }

    private void CloseDoors()
    {
        ForgetStart();
        stage = Stage.Loading;

        // Someone who comes back into a private match takes it for a public one, and waits until all of its seats are filled.
        room.MaxUsers = seats.Count;
        services.Tell(observer => observer.OnStarted(this));
        Schedule(Timings.ReadyWaitSeconds, Begin);
        StartWhenReady();
    }

    private void StartWhenReady()
    {
        if (stage == Stage.Loading && People.All(seat => seat.IsReady))
        {
            Begin();
        }
    }

    private void Begin()
    {
        stage = Stage.Playing;
        if (seats.Exists(seat => !seat.IsReady))
        {
            seats.ForEach(seat => seat.IsReady = true);
            AnnounceReady();
        }

        Commit(Timings.StartDelaySeconds, () =>
        {
            hasShownFirstTurn = true;
            Publish(Game.Start());
        });
    }
}
