using System.Collections.Concurrent;
using System.Collections.Frozen;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Missions;

/// <summary>
/// The facts of a match that only the server knows (it was played, it was played to its end, it was won) reach the player's missions
/// as atoms, with the player's next variables. Each is noted as it is handed out, so that a mission counts such an atom only as it
/// was issued, to that player; and the steps of each player's own turns are counted, the most that the atoms his game raises on
/// its turns (a roll, a pawn to pick) can come to.
/// </summary>
internal sealed class MatchAtoms(Database database, TimeProvider time, PlayerVariables variables)
    : BackendFeature, IMatchSettlementListener, IOwnerVariablesSource, IMatchObserver
{
    private const int MaxWaiting = 64;

    /// <summary>How long an issued atom is kept: past the day of the missions it can count for.</summary>
    private static readonly TimeSpan IssuedKept = TimeSpan.FromDays(2);

    [Bounded("an entry a player with atoms waiting, 64 each, taken when he asks for them")]
    private readonly ConcurrentDictionary<long, ConcurrentQueue<WireObject>> waiting = new();

    public const string MatchPlayed = "quorrel.matchPlayed";

    /// <summary>A match that the player stayed in until it ended, as the rookie tutorial's first match must be to count.</summary>
    public const string MatchFinished = "quorrel.matchFinished";

    public const string MatchWon = "quorrel.matchWon";

    /// <summary>The atoms that only this server hands out.</summary>
    public static FrozenSet<string> ServerOnly { get; } = FrozenSet.Create(StringComparer.Ordinal, MatchPlayed, MatchFinished, MatchWon);

    /// <summary>The atoms that the game raises on the player's own turns of a match, no more often than the server plays its steps.</summary>
    public static FrozenSet<string> OfOwnTurns { get; } = FrozenSet.Create(StringComparer.Ordinal,
        "vantle.enterRollingDiceState", "vantle.enterSelectingPawnState", "vantle.tapDice", "vantle.selectPawn", "vantle.selectMovement");

    public void OnMatchSettled(long accountId, bool won, IReadOnlyList<MatchReward> rewards) => OnMatchSettled(accountId, won, rewards, walkedOut: false);

    // Only a settlement that is kept tells the missions.
    public void OnMatchSettled(long accountId, bool won, IReadOnlyList<MatchReward> rewards, bool walkedOut)
    {
        var now = time.GetUtcNow();
        database.Execute($"DELETE FROM mission_atoms_issued WHERE account_id = {accountId} AND issued_at < {now - IssuedKept}");
        List<WireObject> atoms = [Issue(accountId, MatchPlayed, now)];
        if (!walkedOut)
        {
            atoms.Add(Issue(accountId, MatchFinished, now));
        }

        if (won)
        {
            atoms.Add(Issue(accountId, MatchWon, now));
        }

        database.AfterCommit(() =>
        {
            var queue = waiting.GetOrAdd(accountId, _ => new ConcurrentQueue<WireObject>());
            foreach (var atom in atoms.Where(_ => queue.Count < MaxWaiting))
            {
                queue.Enqueue(atom);
            }

            variables.Push(accountId);
        });
    }

    void IMatchObserver.OnTurnStep(MatchRoom match, Seat seat)
    {
        if (!seat.IsBot)
        {
            database.Execute($"""
                INSERT INTO match_turn_steps (account_id, steps) VALUES ({seat.AccountId}, 1)
                ON CONFLICT (account_id) DO UPDATE SET steps = steps + 1
                """);
        }
    }

    /// <summary>The steps of the player's own turns that the server has played, in all his matches.</summary>
    public long TurnSteps(long accountId) => database.Number($"SELECT steps FROM match_turn_steps WHERE account_id = {accountId}") ?? 0;

    /// <summary>
    /// Of the atoms that the client reports, those that this server issued to the player under that name, each once, at the time it
    /// issued it; any other atom of a name that only the server hands out is the client's own making and counts nothing.
    /// </summary>
    public IEnumerable<AtomWire> Issued(long accountId, IEnumerable<AtomWire> atoms) => atoms
        .Where(atom => atom.Uid is { } uid && ServerOnly.Contains(uid) && atom.Uuid is { Length: > 0 and <= 64 })
        .DistinctBy(atom => atom.Uuid)
        .Select(atom => database.Find(
            $"SELECT issued_at FROM mission_atoms_issued WHERE uuid = {atom.Uuid} AND account_id = {accountId} AND uid = {atom.Uid}",
            row => atom with { Timestamp = row.Long("issued_at") }))
        .OfType<AtomWire>();

    public void AddOwnerVariables(long accountId, WireObject variables)
    {
        if (!waiting.TryRemove(accountId, out var atoms) || atoms.IsEmpty)
        {
            return;
        }

        variables[Commands.Lobby.VariablesAnswerKeys.Atoms] = WireArray.Of([.. atoms]);
    }

    private WireObject Issue(long accountId, string uid, DateTimeOffset at)
    {
        var uuid = Guid.NewGuid().ToString();
        database.Execute($"INSERT INTO mission_atoms_issued (uuid, account_id, uid, issued_at) VALUES ({uuid}, {accountId}, {uid}, {at})");
        return new WireObject
        {
            [Commands.Lobby.AtomAnswerKeys.Uuid] = uuid,
            [Commands.Lobby.AtomAnswerKeys.Uid] = uid,
            [Commands.Lobby.AtomAnswerKeys.Metas] = new WireObject(),
            [Commands.Lobby.AtomAnswerKeys.Timestamp] = at.ToUnixTimeMilliseconds(),
            [Commands.Lobby.AtomAnswerKeys.Signature] = "",
        };
    }
}
