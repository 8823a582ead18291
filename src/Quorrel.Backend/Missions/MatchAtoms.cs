using System.Collections.Concurrent;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Missions;

/// <summary>
/// The facts of a match that only the server knows (it was played, it was won) reach the player's missions as atoms, with the
/// player's next variables.
/// </summary>
internal sealed class MatchAtoms(Database database, TimeProvider time, PlayerVariables variables) : BackendFeature, IMatchSettlementListener, IOwnerVariablesSource
{
    private const int MaxWaiting = 64;

    private readonly ConcurrentDictionary<long, ConcurrentQueue<WireObject>> waiting = new();

    // Only a settlement that is kept tells the missions.
    public void OnMatchSettled(long accountId, bool won, IReadOnlyList<MatchReward> rewards) => database.AfterCommit(() =>
    {
        Add(accountId, "quorrel.matchPlayed");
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

        variables["$atoms$"] = WireArray.Of([.. atoms]);
    }

    private void Add(long accountId, string uid)
    {
        var atoms = waiting.GetOrAdd(accountId, _ => new ConcurrentQueue<WireObject>());
        if (atoms.Count < MaxWaiting)
        {
            atoms.Enqueue(new WireObject
            {
                ["uuid"] = Guid.NewGuid().ToString(),
                ["uid"] = uid,
                ["metas"] = new WireObject(),
                ["timestamp"] = time.GetUtcNow().ToUnixTimeMilliseconds(),
                ["signature"] = "",
            });
        }
    }
}
