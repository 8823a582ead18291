using Quorrel.Backend;
using Quorrel.Backend.Realtime;

namespace Quorrel.Harness;

public sealed partial class Game
{
    private RealtimeServer? gameServer;
    private BackendOptions? stoppedBackendOptions;

    /// <summary>Shuts the backend down under a lone running game.</summary>
    public void StopBackend()
    {
        stoppedBackendOptions = Backend.Get<BackendOptions>();
        Stop(Backend);
    }

    /// <summary>Brings it back. It has its data and its address again only if the game was given a <see cref="GameOptions.DataFolder"/>.</summary>
    public void StartBackend()
    {
        var options = stoppedBackendOptions ?? throw new InvalidOperationException("The backend has not been stopped.");
        backend = Task.Run(() => BackendHost.StartAsync(options)).GetAwaiter().GetResult();
        gameServer = backend.Get<RealtimeServer>();
        lockstep.Follow(backend);
    }

    private static void Stop(BackendHost backend) => Task.Run(() => backend.DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
