/*
 * Keeps the latest turn timer and announces its length and re-roll flag; the recovery reads the
 * held timer to tell a re-roll from a first roll.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Application.DataProviders;

public interface ILastTimerProvider : IMatchDataProvider
{
    ITurnTimer? TurnTimer { get; }

    void OnTimeTurnReceived(ITurnTimer timer);
}

public sealed class LastTimerProvider : MatchDataProvider, ILastTimerProvider
{
    private readonly LastTimerChangedSignal changed = new();

    public ITurnTimer? TurnTimer { get; private set; }

    public void OnTimeTurnReceived(ITurnTimer timer)
    {
        TurnTimer = timer;
        // Milliseconds become seconds, with fractions kept: 1500 gives 1.5.
        changed.TimerSeconds = timer.TimerDuration / 1000f;
        changed.IsReRoll = timer.IsReRoll;
        SignalBus.Publish(changed);
    }

    public override void Dispose() => TurnTimer = null;
}
