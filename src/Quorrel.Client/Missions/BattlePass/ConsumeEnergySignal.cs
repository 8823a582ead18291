namespace Quorrel.Missions;

// TODO(missions): published by the pet selector with the chosen pet's energy cost once a match is joined with a pet.
public sealed class ConsumeEnergySignal : Signal
{
    public int Energy { get; set; }
}
