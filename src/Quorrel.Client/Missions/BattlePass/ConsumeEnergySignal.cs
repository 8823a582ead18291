namespace Quorrel.Missions;

// TODO(pets): the pet selector publishes this with the chosen pet's energy cost once its play request succeeds.
/// <summary>Energy to take off the lobby's energy counter at once, before the server's balance arrives.</summary>
public sealed class ConsumeEnergySignal : Signal
{
    public int Energy { get; set; }
}
