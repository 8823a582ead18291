using Quorrel.Backend;
using Quorrel.Backend.Realtime;
using Quorrel.Testing;

namespace Quorrel.Harness;

public sealed partial class Game
{
    private RealtimeServer? gameServer;
    private BackendOptions? stoppedBackendOptions;

    /// <summary>
    /// Shuts the backend down under a lone running game, once it has answered what the game had already sent, as it does before
    /// every frame: a call that the last frame sent would otherwise race the shutdown, and fail or not by how busy the machine is.
    /// </summary>
    public void StopBackend()
    {
        lockstep.Settle();
        stoppedBackendOptions = Backend.Get<BackendOptions>();
        Stop(Backend);
    }

    /// <summary>Brings it back. It has its data and its address again only if the game was given a <see cref="GameOptions.DataFolder"/>.</summary>
    public void StartBackend()
    {
        var options = stoppedBackendOptions ?? throw new InvalidOperationException("The backend has not been stopped.");
        backend = RealTime.Finish(Task.Run(() => BackendHost.StartAsync(options)), "the backend to start again");
        gameServer = backend.Get<RealtimeServer>();
        lockstep.Follow(backend);
    }

    /// <summary>Cuts the game's connection to the game server, as a network that fails does, and waits until the server has noticed.</summary>
    public void DropConnection()
    {
        var accountId = ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();
        ActiveContainer.Get<ISmartFoxTransport>().SmartFox.DestroySocket();
        if (!RealTime.SpinUntil(() => !Backend.Get<Zone>().IsOnline(accountId), TimeSpan.FromMinutes(1)))
        {
            throw new TimeoutException("Still waiting for the server to notice the cut after a minute of real time.");
        }
    }

    private static void Stop(BackendHost backend) => RealTime.Finish(Task.Run(() => backend.DisposeAsync().AsTask()), "the backend to stop");
}
