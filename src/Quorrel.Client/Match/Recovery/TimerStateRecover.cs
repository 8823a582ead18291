using Quorrel.Application.DataProviders;
using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Match;

/// <summary>Lets the countdowns of a reloaded match go on from the time that is left.</summary>
public interface ITimerStateRecover : IService
{
    void Execute(IGameStateMachine stateMachine);
}

public sealed class TimerStateRecover : ITimerStateRecover
{
    /// <summary>A countdown cannot start at zero, and one that has run out must still end.</summary>
    private const float ShortestSeconds = 0.01f;

    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly ILastTimerProvider lastTimerProvider = ActiveContainer.Get<ILastTimerProvider>();
    private readonly ISmartFoxTransport transport = ActiveContainer.Get<ISmartFoxTransport>();

    public void Execute(IGameStateMachine stateMachine)
    {
        if (lastTimerProvider.TurnTimer is not { } timer)
        {
            return;
        }

        // The start is on the server's clock, so it is the start that has to be converted, not the present.
        var remaining = transport.ConvertToLocalTimeInMiliSeconds(timer.LastTurnTimer) + timer.TimerDuration - TimeUtils.CurrentTimeMillis();
        signalBus.Publish(new LastTimerChangedSignal { TimerSeconds = remaining < 1 ? ShortestSeconds : remaining / 1000f, IsReRoll = timer.IsReRoll });
    }
}
