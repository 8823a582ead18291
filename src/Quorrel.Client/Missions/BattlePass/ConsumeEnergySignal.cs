namespace Quorrel.Missions;

/// <summary>Energy to take off the lobby's energy counter at once, before the server's balance arrives.</summary>
public sealed class ConsumeEnergySignal : Signal
{
    public int Energy { get; set; }
}
