namespace Quorrel.Missions;

/// <summary>A reward of unlimited energy was shown. Nothing listens to it yet.</summary>
public sealed class ReceiveInfiniteEnergySignal : Signal;
