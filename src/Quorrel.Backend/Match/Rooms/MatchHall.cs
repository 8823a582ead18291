using System.Security.Cryptography;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>Every match that is open, and who sits where. Use it from inside the realtime gate.</summary>
[BackendService]
public sealed class MatchHall(
    Zone zone,
    RealtimeGate gate,
    IZoneAccounts accounts,
    IMatchBank bank,
    Random chance,
    All<IMatchObserver> observers,
    MatchDirector director)
{
    public const long PrivateStake = 100;
    public const int CodeLength = 6;

    private readonly MatchServices services = new(zone, gate, bank, chance, observers);
    [Bounded(BoundedAttribute.Matches)]
    private readonly List<MatchRoom> matches = [];
    [Bounded("one an account that asked for a match: the board game it chose last")]
    private readonly Dictionary<long, BoardGame> lastGames = [];

    public IReadOnlyList<MatchRoom> Matches => matches;

    public MatchRoom? MatchOf(long accountId) => matches.Find(match => match.SeatOf(accountId) is not null);

    internal MatchRoom? FindByCode(string code) => matches.Find(match => match.Terms.Code == code && !match.IsOver);

    internal MatchRoom? FindWaiting(MatchTerms terms) =>
        matches.Find(match => match.HasFreeSeat && match.Terms.Offer?.Id == terms.Offer?.Id && match.Terms.Game == terms.Game);

    /// <summary>The game of a request that names none, as the older screens' requests may: the one that the player played last.</summary>
    internal BoardGame LastGameOf(long accountId) => lastGames.GetValueOrDefault(accountId, BoardGame.Vevodiziv);

    internal string NewCode()
    {
        var code = RandomNumberGenerator.GetString("0123456789", CodeLength);
        return FindByCode(code) is null ? code : NewCode();
    }

    /// <summary>Takes the stake and seats the player, in a new match when none is given. The answer goes out ahead of the room.</summary>
    internal void Enter(CommandRequest request, MatchTerms terms, MatchRoom? waiting, WireObject? answer = null)
    {
        var accountId = request.AccountId;
        var refusal = MatchOf(accountId) is { IsOver: false } ? MatchRefusal.AlreadyPlaying
            : observers.All(observer => observer.Admits(accountId, terms)) ? null
            : MatchRefusal.NotAdmitted;
        var player = accounts.Describe(accountId);
        var matchId = waiting?.Id ?? Guid.NewGuid();
        if ((refusal ?? (bank.TryHoldStake(accountId, matchId, terms.Stake) ? null : MatchRefusal.CannotPay)) is { } reason)
        {
            reason.Answer(request);
            return;
        }

        Leave(accountId);
        lastGames[accountId] = terms.Game;
        request.Reply(answer);
        (waiting ?? Open(matchId, terms)).Add(request.Player, player);
    }

    internal void Leave(long accountId)
    {
        if (MatchOf(accountId) is { } match)
        {
            match.Leave(match.SeatOf(accountId)!);
        }
    }

    /// <summary>Everyone in a match leaves it, as each would by leaving on their own.</summary>
    internal void LeaveAll()
    {
        foreach (var match in matches.ToList())
        {
            foreach (var seat in match.Seats.Where(seat => seat.IsHeld).ToList())
            {
                match.Leave(seat);
            }
        }
    }

    private MatchRoom Open(Guid id, MatchTerms terms)
    {
        var match = new MatchRoom(id, terms, services, director.TakeScript());
        match.Closed += () => matches.Remove(match);
        matches.Add(match);
        return match;
    }
}
