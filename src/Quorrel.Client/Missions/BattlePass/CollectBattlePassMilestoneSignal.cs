namespace Quorrel.Missions;

/// <summary>A milestone of the battle pass has been collected while its popup is open, by a tap or by itself.</summary>
public sealed class CollectBattlePassMilestoneSignal : Signal;
