namespace Quorrel.Pets;

/// <summary>Whether a pet's reward is currency or an advantage in the match.</summary>
public enum PetRewardType
{
    Currency,
    InGame,
}

/// <summary>One toast's count: from the total already shown in this match to the total after these rewards.</summary>
public readonly record struct PetRewardStep(
    PetRewardType BonusType,
    CurrencyParser.ParsedCurrency Currency,
    PetInGameRewardType InGameRewardType,
    double BonusValue,
    double PreviousValue,
    double NewValue);

/// <summary>A pet's rewards are being shown now, after a movement of its owner.</summary>
public sealed class MovementRewardsSignal : Signal
{
    public Pet Pet { get; set; } = null!;

    public int Zone { get; set; }

    public PetRewardStep[] Steps { get; set; } = [];

    public IPetGrantedReward[] Rewards { get; set; } = [];
}
