using Quorrel.Fx;
using Quorrel.Inventory;

namespace Quorrel.Minigames;

/// <summary>The extra-bonus roulette's sounds and the paid roulette's music, through the scene's sound banks.</summary>
public class ExtraBonusMinigameSFX : Node
{
    private IShouter? shouter;

    public void SetShouter(IShouter? value) => shouter = value;

    public virtual void PlayStartSpin() => shouter?.Shout(CommonSFXKeys.SFX_001);

    public virtual void PlayStopSpin() => shouter?.Shout(CommonSFXKeys.SFX_002);

    /// <summary>An item has its own sound and coins theirs; a reward without a prize counts as coins, and anything else is silent.</summary>
    public virtual void PlayPrizeWon(MinigameReward reward)
    {
        switch (reward.Prize?.BenefitType ?? BenefitWrapper.BenefitTypes.COINS)
        {
            case BenefitWrapper.BenefitTypes.ITEM:
                shouter?.Shout(CommonSFXKeys.SFX_004);
                break;
            case BenefitWrapper.BenefitTypes.COINS:
                shouter?.Shout(CommonSFXKeys.SFX_003);
                break;
        }
    }

    public void SetMinigameBackgroundMusic()
    {
        shouter?.EnableMusic(true);
        shouter?.ShoutMusic(CommonShouterKeys.BackgroundDoubleOrNothing);
    }

    public void RestoreBackgroundMusic() => GameController.GetCurrentScene()?.BaseScene?.RefreshBackgroundMusic();
}
