namespace Quorrel.Missions;

// TODO(missions): published by the battle pass popup at each reward collected while it is open, once the popup exists.
/// <summary>A milestone of the battle pass has been collected in its popup.</summary>
public sealed class CollectBattlePassMilestoneSignal : Signal;
