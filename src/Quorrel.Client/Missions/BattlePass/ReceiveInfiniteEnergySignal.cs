namespace Quorrel.Missions;

// TODO(missions): the battle pass's unlock views listen to this.
/// <summary>A reward of unlimited energy was shown.</summary>
public sealed class ReceiveInfiniteEnergySignal : Signal;
