using Quorrel.Lobby;

namespace Quorrel.Harness;

/// <summary>
/// A poor network for one game: late answers and lost web calls, which the engine plays, and cuts of the game-server connection at
/// random frames, which the harness makes as a failing network would.
/// </summary>
/// <param name="Seed">Draws all of it, so that a run that went wrong can be played again.</param>
public sealed record GameFaults(int Seed, double MaxLatencySeconds = 2, double CallFailureChance = 0.05, double CutsPerMinute = 0.5)
{
    public NetworkFaultPlan Network => new(Seed, TimeSpan.FromSeconds(MaxLatencySeconds), CallFailureChance);
}

public sealed partial class Game
{
    private GameFaults? faults;
    private Random? cutChance;

    /// <summary>How often the game-server connection has been cut under <see cref="GameOptions.Faults"/>.</summary>
    public int Cuts { get; private set; }

    private void StartFaults(GameFaults? chosen)
    {
        faults = chosen;
        if (chosen is null)
        {
            NetworkFaults.TurnOff();
            return;
        }

        NetworkFaults.TurnOn(chosen.Network);
        cutChance = new Random(chosen.Seed + 1);
    }

    /// <summary>Cuts the connection at a random frame, once the player is logged in to the game server.</summary>
    private void CutAtRandom()
    {
        if (faults is not { CutsPerMinute: > 0 } || backend is null || GameController.Current is null
            || !ActiveContainer.ContainsService(typeof(ISmartFoxTransport))
            || ActiveContainer.Get<ISmartFoxTransport>().SmartFox is not { IsConnected: true, MySelf: not null }
            || !ActiveContainer.ContainsService(typeof(ILobbyMode)))
        {
            return;
        }

        if (cutChance!.NextDouble() < faults.CutsPerMinute * FrameSeconds / 60)
        {
            Cuts++;
            DropConnection();
        }
    }
}
