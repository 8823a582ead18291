/*
 * Remembers stacked pawns as pairs of zone and id, which PawnsDistributor adds and removes at each
 * layout, and answers whether a given pawn is among them.
 */
using Quorrel.Domain.Models;

namespace Quorrel.Match;

public interface IStackedPawnsProvider : IService, IDisposable
{
    void Add(int zone, int id);

    void Remove(int zone, int id);

    bool IsStacked(IPawnId pawnId);

    void Clear();
}

/// <summary>Which pawns stand in a stack of their own zone just now.</summary>
public sealed class StackedPawnsProvider : IStackedPawnsProvider
{
    private readonly List<(int Zone, int Id)> stackedPawns = [];

    public void Add(int zone, int id)
    {
        // Layouts report the same pawn repeatedly; keeping one entry means a single Remove is
        // enough.
        if (!stackedPawns.Contains((zone, id)))
        {
            stackedPawns.Add((zone, id));
        }
    }

    /// <summary>
    /// Removing an absent pair does nothing, which unstacked layouts rely on.
    /// </summary>
    public void Remove(int zone, int id) => stackedPawns.Remove((zone, id));

    public bool IsStacked(IPawnId pawnId) => stackedPawns.Contains((pawnId.Zone, pawnId.Id));

    public void Clear() => stackedPawns.Clear();

    public void Dispose() => Clear();
}
