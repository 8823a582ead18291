using Quorrel.Pets;

namespace Quorrel.MatchView;

/// <summary>The end-of-game popup has drawn the local player's rewards.</summary>
public sealed class EndGameRewardsDrawnSignal : Signal
{
    public EndGameReward[] Rewards { get; set; } = [];

    public AccumulatedPetReward[] AcummulatedPetRewards { get; set; } = [];

    public bool HasPetBonuses => Array.Exists(Rewards, reward => reward.HasPetBonus) || AcummulatedPetRewards.Length > 0;
}
