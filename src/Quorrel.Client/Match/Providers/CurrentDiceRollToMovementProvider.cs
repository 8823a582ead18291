/*
 * Holds the movements of the roll being played and publishes a signal for each arrival, a null
 * roll included, which clears the held value.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.UserVars;

namespace Quorrel.Application.DataProviders;

public interface ICurrentDiceRollToMovementProvider : IMatchDataProvider
{
    /// <summary>The movements still open in the roll being played. The record is refreshed in place.</summary>
    IDiceRollToMovement? DiceRollToMovement { get; }

    void OnDiceRollReceived(IDiceRollToMovement? roll);
}

public sealed class CurrentDiceRollToMovementProvider : MatchDataProvider, ICurrentDiceRollToMovementProvider
{
    private readonly CurrentMovementsChangeSignal changed = new();

    public IDiceRollToMovement? DiceRollToMovement { get; private set; }

    public void OnDiceRollReceived(IDiceRollToMovement? roll)
    {
        // Property and signal share one reference, so a later refresh of the record shows through
        // both.
        changed.CurrentDiceRollToMovement = DiceRollToMovement = roll;
        SignalBus.Publish(changed);
    }
}
