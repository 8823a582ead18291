using System.Collections.Concurrent;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Missions;

/// <summary>
/// The facts of a match that only the server knows (it was played, it was played to its end, it was won) reach the player's missions
/// as atoms, with the player's next variables.
/// </summary>
internal sealed class MatchAtoms(Database database, TimeProvider time, PlayerVariables variables) : BackendFeature, IMatchSettlementListener, IOwnerVariablesSource
{
    private const int MaxWaiting = 64;

    private readonly ConcurrentDictionary<long, ConcurrentQueue<WireObject>> waiting = new();

    /// <summary>A match that the player stayed in until it ended, as the rookie tutorial's first match must be to count.</summary>
    public const string MatchFinished = "quorrel.matchFinished";

    public void OnMatchSettled(long accountId, bool won, IReadOnlyList<MatchReward> rewards) => OnMatchSettled(accountId, won, rewards, walkedOut: false);

    // Only a settlement that is kept tells the missions.
    public void OnMatchSettled(long accountId, bool won, IReadOnlyList<MatchReward> rewards, bool walkedOut) => database.AfterCommit(() =>
    {
        Add(accountId, "quorrel.matchPlayed");
        if (!walkedOut)
        {
            Add(accountId, MatchFinished);
        }

        if (won)
        {
            Add(accountId, "quorrel.matchWon");
        }

        variables.Push(accountId);
    });

    public void AddOwnerVariables(long accountId, WireObject variables)
    {
        if (!waiting.TryRemove(accountId, out var atoms) || atoms.IsEmpty)
        {
            return;
        }

        variables[Commands.Lobby.VariablesAnswerKeys.Atoms] = WireArray.Of([.. atoms]);
    }

    private void Add(long accountId, string uid)
    {
        var atoms = waiting.GetOrAdd(accountId, _ => new ConcurrentQueue<WireObject>());
        if (atoms.Count < MaxWaiting)
        {
            atoms.Enqueue(new WireObject
            {
                [Commands.Lobby.AtomAnswerKeys.Uuid] = Guid.NewGuid().ToString(),
                [Commands.Lobby.AtomAnswerKeys.Uid] = uid,
                [Commands.Lobby.AtomAnswerKeys.Metas] = new WireObject(),
                [Commands.Lobby.AtomAnswerKeys.Timestamp] = time.GetUtcNow().ToUnixTimeMilliseconds(),
                [Commands.Lobby.AtomAnswerKeys.Signature] = "",
            });
        }
    }
}
