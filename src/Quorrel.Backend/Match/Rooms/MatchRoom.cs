using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>One match and the people in it, from the first seat taken to the results. It lives inside the realtime gate.</summary>
public sealed partial class MatchRoom
{
    private static readonly MatchTimings Timings = MatchTimings.Shared;

    private readonly MatchServices services;
    private readonly MatchScript script;
    private readonly IDiceCup cup;
    private readonly Room room;
    private readonly StatusWriter statuses = new();
    [Bounded(BoundedAttribute.OneMatch)]
    private readonly List<Seat> seats = [];
    private Stage stage;

    /// <summary>The first turn of the match has been shown to its players: from then on a player who leaves forfeits.</summary>
    private bool hasShownFirstTurn;
    private int pairing;

    /// <summary>The one thing that the match will do next by itself.</summary>
    private IDisposable? appointment;

    internal MatchRoom(Guid id, MatchTerms terms, MatchServices services, MatchScript script)
    {
        this.services = services;
        this.script = script;
        Id = id;
        Terms = terms;
        cup = script.CreateCup(services.Chance);
        pairing = terms.IsPairs ? GameSetup.OppositePairing : 0;
        room = services.Zone.CreateGameRoom(terms.SeatCount);
        room.StoreVariables(RoomWire.Initial(terms, script.RerollsEnabled));

        // The match's voice channel, when its room has voice.
        room.StoreVariables(new WireObject { [RoomVariableNames.Uuid] = id.ToString() });
        if (!terms.IsPrivate)
        {
            Schedule(script.BotFillSeconds ?? terms.BotFillSeconds ?? Timings.BotFillSeconds, FillWithBots);
        }
    }

    internal event Action? Closed;

    private enum Stage
    {
        Seating,

        /// <summary>Nobody else may join; waiting for every client to have the board on screen.</summary>
        Loading,

        Playing,

        /// <summary>A round of a table of rounds is over and the next one is not yet dealt.</summary>
        BetweenRounds,

        Over,
    }

    public Guid Id { get; }

    public MatchTerms Terms { get; }

    /// <summary>In order of arrival; the first is the owner.</summary>
    public IReadOnlyList<Seat> Seats => seats;

    public Game Game { get; private set; } = null!;

    public bool IsOver => stage == Stage.Over;

    internal bool IsSeating => stage == Stage.Seating;

    internal bool HasFreeSeat => IsSeating && seats.Count < Terms.SeatCount;

    private IEnumerable<Seat> People => seats.Where(seat => seat.IsHeld);

    public Seat? SeatOf(long accountId) => People.FirstOrDefault(seat => seat.AccountId == accountId);

    internal Room Room => room;

    public void SetRoomVariable(string name, object? value) => room.SetVariables(new WireObject { [name] = value });

    internal bool IsAddressedBy(CommandRequest request) => request.Room == room;

    /// <summary>
    /// Brings a player who lost the connection back in. Their client reloads the match and plays on from the status it holds, so
    /// they are in control again whatever the turn has come to, even after the step's one fresh timer, and their deadline starts
    /// again: one from before the cut could run out while the match loads, and a step that the server then took for them would
    /// reach the client after it had chosen.
    /// </summary>
    internal void Resume(Seat seat, PlayerSession session)
    {
        seat.Session = session;
        Welcome(seat);
        session.Send(ServerEvents.PlayerStatus, RoomWire.PlayerStatus(seats), room.Id);

        // A question to start early was never seen by this player, or was lost with the screen they had: the owner asks again.
        CancelStart();
        if (seat.IsAbsent && seat == TurnSeat && hasRestartedTimer)
        {
            EndAbsence(seat);
        }

        ReturnControl(seat);
        ReconsiderTurnOf(seat);
    }

    /// <summary>
    /// A player who drops out of a public room keeps the seat, while it fills as afterwards, and comes back into the match on
    /// connecting again. A private room's owner hands it on as on leaving, so that the others are not left waiting for them.
    /// </summary>
    internal void OnDisconnected(Seat seat)
    {
        seat.Session = null;
        if ((IsSeating && Terms.IsPrivate) || seat.HasSeenResults)
        {
            Leave(seat);
        }
    }

    /// <summary>
    /// Before the start the stake is returned; afterwards it is forfeited and the server plays the seat. The doors close a moment
    /// before the board's first turn is shown, while the waiting room is still up and its leave still offered: a player who leaves
    /// then has left before the start, and the server plays his seat without his stake.
    /// </summary>
    internal void Leave(Seat seat)
    {
        seat.Session = null;
        if (IsSeating)
        {
            Unseat(seat);
            return;
        }

        seat.HasLeft = true;
        ForgetRaiseOf(seat);
        if (!hasShownFirstTurn)
        {
            services.Gate.Run(() => services.Bank.ReturnStake(seat.AccountId, Id));
        }
        else if (!IsOver)
        {
            Settle(seat, hasWon: false, rewards: []);
        }

        if (!People.Any())
        {
            Close();
        }
        else if (stage == Stage.Loading)
        {
            StartWhenReady();
        }
        else
        {
            ReconsiderTurnOf(seat);
        }
    }

    /// <summary>The client reads a room's variables from an update, not from the join, so they are sent twice.</summary>
    private void Welcome(Seat seat)
    {
        var session = seat.Session!;
        room.StoreVariables(new WireObject { [RoomVariableNames.Board] = BoardWire.Board(Game) });
        room.Join(session, playerId: seat.Zone + 1);
        room.ResendVariables(session);
        session.SetPrivateVariables(new WireObject { [UserVariableNames.PlayerZone] = seat.Zone });
        session.SetPrivateVariables(OfferWire.For(Game, seat.Zone));
    }

    private void Schedule(double seconds, Action work)
    {
        appointment?.Dispose();
        appointment = services.After(seconds, work);
    }

    private void Close()
    {
        appointment?.Dispose();
        stage = Stage.Over;
        Closed?.Invoke();
    }
}
