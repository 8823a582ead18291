using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Application.DataProviders;

public interface IStepProvider : IMatchDataProvider
{
    /// <summary>Goes up with every status of the room; -1 before the first.</summary>
    int Step { get; }

    void OnStepReceived(int step);
}

public sealed class StepProvider : MatchDataProvider, IStepProvider
{
    private readonly StepChangeSignal changed = new();

    public int Step { get; private set; } = -1;

    public void OnStepReceived(int step)
    {
        changed.Step = Step = step;
        SignalBus.Publish(changed);
    }
}
