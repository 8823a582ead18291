using Quorrel.Inventory;

namespace Quorrel.Minigames;

/// <summary>What one play won: a prize, or a spin's coins and symbols. <see cref="NO_REWARD"/> is a play that won nothing.</summary>
public sealed class MinigameReward
{
    public static readonly MinigameReward NO_REWARD = new(prize: null);

    public MinigameReward(BenefitWrapper? prize)
    {
        Prize = prize;
        Amount = prize?.Value ?? 0;
        BenefitType = prize?.BenefitType ?? BenefitWrapper.BenefitTypes.COINS;
    }

    /// <summary>The bet is not kept.</summary>
    public MinigameReward(long bet, long prize, int[] spinResult)
    {
        _ = bet;
        Amount = prize;
        SpinResult = spinResult;
        BenefitType = BenefitWrapper.BenefitTypes.COINS;
    }

    public long Amount { get; }

    public BenefitWrapper? Prize { get; }

    public BenefitWrapper.BenefitTypes BenefitType { get; }

    public int[]? SpinResult { get; }
}

/// <summary>The prizes offered for one bet.</summary>
public sealed class BetBenefits(long bet, BenefitWrapper[] benefits)
{
    public long Bet { get; } = bet;

    public BenefitWrapper[] Benefits { get; private set; } = benefits;

    public void SetBenefits(BenefitWrapper[] replacement) => Benefits = replacement;
}
