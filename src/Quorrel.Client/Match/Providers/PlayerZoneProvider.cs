/*
 * Stores the zone last received, then publishes a signal that is not given the zone, so a listener
 * has to read it from PlayerZone.
 */
using Quorrel.Domain.Signals.UserVars;

namespace Quorrel.Application.DataProviders;

public interface IPlayerZoneProvider : IMatchDataProvider
{
    int PlayerZone { get; }

    void OnPlayerZoneReceived(int zone);
}

public sealed class PlayerZoneProvider : MatchDataProvider, IPlayerZoneProvider
{
    private readonly PlayerZoneChangeSignal changed = new();

    public int PlayerZone { get; private set; }

    public void OnPlayerZoneReceived(int zone)
    {
        PlayerZone = zone;
        SignalBus.Publish(changed);
    }
}
