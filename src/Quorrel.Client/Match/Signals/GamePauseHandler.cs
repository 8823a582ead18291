using Quorrel.Domain.Signals.Game;

namespace Quorrel.Match;

/// <summary>Tells the match when the app is paused and resumed.</summary>
public sealed class GamePauseHandler : Actor
{
    [InjectionPoint] private readonly ServiceBridge<ISignalBus>? signalBus = null;

    private readonly GamePauseChangeSignal gamePauseChangeSignal = new();

    protected override void OnPauseChanged(bool paused)
    {
        gamePauseChangeSignal.IsPaused = paused;
        signalBus?.Service.Publish(gamePauseChangeSignal);
    }
}
