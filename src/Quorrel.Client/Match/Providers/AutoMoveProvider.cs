/*
 * Holds whether auto-move is on and for which zone, and spreads each arrival two ways: first the
 * event with both values, then a bus signal with the flag alone. The event can also be raised
 * again without new data, which the recovery after a lost connection does.
 */
using Quorrel.Application.Signals;

namespace Quorrel.Application.DataProviders;

public interface IAutoMoveProvider : IMatchDataProvider
{
    bool AutoMove { get; }

    int AutoMovePlayerZone { get; }

    /// <summary>With the flag and the zone, whenever the flag arrives, changed or not.</summary>
    Event<bool, int> AutoMoveChange { get; }

    void OnAutoMoveReceived(bool autoMove, int autoMovePlayerZone);

    void TriggerAutoMoveChangeEvent();
}

public sealed class AutoMoveProvider : MatchDataProvider, IAutoMoveProvider
{
    public bool AutoMove { get; private set; }

    public int AutoMovePlayerZone { get; private set; }

    public Event<bool, int> AutoMoveChange { get; } = new();

    public void OnAutoMoveReceived(bool autoMove, int autoMovePlayerZone)
    {
        (AutoMove, AutoMovePlayerZone) = (autoMove, autoMovePlayerZone);
        // The values are stored first, since the event reads them from the properties.
        TriggerAutoMoveChangeEvent();
        SignalBus.Publish(new AutoMoveReceivedSignal { IsAutomove = autoMove });
    }

    public void TriggerAutoMoveChangeEvent() => AutoMoveChange.Invoke(AutoMove, AutoMovePlayerZone);

    public override void Dispose() => AutoMove = false;
}
