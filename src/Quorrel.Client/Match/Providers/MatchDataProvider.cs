namespace Quorrel.Application.DataProviders;

/// <summary>
/// Holds the latest value of something that the server keeps current. One provider serves every match from start-up to quit, so
/// disposing it only resets what the next match must not see.
/// </summary>
public interface IMatchDataProvider : IService, IDisposable;

public abstract class MatchDataProvider : IMatchDataProvider
{
    protected ISignalBus SignalBus { get; } = ActiveContainer.Get<ISignalBus>();

    public virtual void Dispose()
    {
    }
}
