/*
 * Keeps the latest list of movements and answers lookups by roll index. An arriving list also
 * refreshes the board's squares before the signal goes out, so a listener that reads the board
 * finds squares that match the movements.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.UserVars;

namespace Quorrel.Application.DataProviders;

public interface IAvailableMovementsProvider : IMatchDataProvider
{
    /// <summary>The movements of the turn's roll at index 0, and of its re-rolls after it.</summary>
    IDiceRollToMovement? GetMovementsFromDiceIndex(int diceIndex);

    void OnAvailableMovementsReceived(List<IDiceRollToMovement> movements);
}

public sealed class AvailableMovementsProvider : MatchDataProvider, IAvailableMovementsProvider
{
    private readonly IBoardProvider boardProvider = ActiveContainer.Get<IBoardProvider>();
    /// <summary>
    /// One signal object is reused, so a listener that keeps it sees its list replaced by the next
    /// arrival.
    /// </summary>
    private readonly AvailableMovementsChangeSignal changed = new();

    public List<IDiceRollToMovement>? AvailableMovements { get; private set; }

    /// <summary>
    /// Null before the first list and for an index outside it, negative ones included.
    /// </summary>
    public IDiceRollToMovement? GetMovementsFromDiceIndex(int diceIndex) => AvailableMovements?.ElementAtOrDefault(diceIndex);

    public void OnAvailableMovementsReceived(List<IDiceRollToMovement> movements)
    {
        changed.AvailableDiceRollToMovements = AvailableMovements = movements;
        boardProvider.UpdateSquaresOf(movements.SelectMany(roll => roll.MovementsByPawns).SelectMany(entry => entry.Movements));
        SignalBus.Publish(changed);
    }
}
