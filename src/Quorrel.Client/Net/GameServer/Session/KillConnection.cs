/*
 * Passes the signal on to the current game client from construction until Dispose, which needs the
 * token kept from subscribing. Without a current client the signal does nothing.
 */
namespace Quorrel.Presentation.Helpers;

/// <summary>Published by the admin menu to try out a dropped connection.</summary>
public sealed class KillConnectionSignal : Signal;

public sealed class KillConnection : IService, IDisposable
{
    private readonly ISignalBus signals;
    private readonly SignalToken token;

    [InjectionPoint]
    public KillConnection(ServiceBridge<ISignalBus> signalBus)
    {
        signals = signalBus.Service;
        token = signals.Subscribe<KillConnectionSignal>(_ => GameClient.Current?.KillConnection());
    }

    public void Dispose() => signals.Unsubscribe(token);
}
