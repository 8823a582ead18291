/*
 * Lets board code reach a pawn view's parts from a pawn id, through a dictionary that is emptied
 * on disposal.
 */
using Quorrel.Domain.Models;

namespace Quorrel.Match;

public interface IPawnElementsProvider : IService, IDisposable
{
    void Add(IPawnId pawnId, PawnElements elements);

    PawnElements? GetElements(IPawnId pawnId);

    Transform? GetTransform(IPawnId pawnId);
}

/// <summary>Each pawn view's board parts, under the text form of its pawn id.</summary>
public sealed class PawnElementsProvider : IPawnElementsProvider
{
    private readonly Dictionary<string, PawnElements> pawnElements = [];

    /// <summary>
    /// The first registration wins: adding the same id again keeps the old elements until Dispose
    /// clears them.
    /// </summary>
    public void Add(IPawnId pawnId, PawnElements elements) => pawnElements.TryAdd(pawnId.ToString()!, elements);

    /// <summary>
    /// An unknown id gives null, which GetTransform passes on.
    /// </summary>
    public PawnElements? GetElements(IPawnId pawnId) => pawnElements.GetValueOrDefault(pawnId.ToString()!);

    public Transform? GetTransform(IPawnId pawnId) => GetElements(pawnId)?.PawnTransform;

    public void Dispose() => pawnElements.Clear();
}
