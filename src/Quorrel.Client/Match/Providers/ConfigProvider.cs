/*
 * Holds the game configuration last received and announces each arrival through one reused signal
 * object, filled before it is published. Config is null until the first arrival.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Application.DataProviders;

public interface IConfigProvider : IMatchDataProvider
{
    IGameConfig? Config { get; }

    void OnConfigReceived(IGameConfig config);
}

public sealed class ConfigProvider : MatchDataProvider, IConfigProvider
{
    private readonly ConfigChangeSignal changed = new();

    public IGameConfig? Config { get; private set; }

    public void OnConfigReceived(IGameConfig config)
    {
        changed.Config = Config = config;
        SignalBus.Publish(changed);
    }
}
