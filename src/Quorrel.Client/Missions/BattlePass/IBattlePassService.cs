namespace Quorrel.Missions;

/// <summary>The one owner of the player's battle pass on the client.</summary>
public interface IBattlePassService : IService
{
    /// <summary>The status of the last successful load; null before the first.</summary>
    IBattlePassStatus? BattlePassStatus { get; }

    /// <summary>Raised after each successful load of the status.</summary>
    Action? Activated { get; set; }

    /// <summary>Raised after the path moved on, by an advance or a skip.</summary>
    Action? Advanced { get; set; }

    /// <summary>Raised when the player's battle pass becomes premium.</summary>
    Action? UpdatedToPremium { get; set; }

    /// <summary>Raised once the status has been loaded again after the season ended.</summary>
    Action? Expired { get; set; }

    Action? RewardCollected { get; set; }

    /// <summary>Loads the current season with the player's progress; without <paramref name="forceUpdate"/> a loaded status is kept.</summary>
    FrameTask<BattlePassResponse<CurrentActiveBattlePassResponse>> GetBattlePassStatus(bool forceUpdate);

    bool IsBattlePassActive();

    /// <summary>Defers the reload at the season's end until the release, while a screen shows the status.</summary>
    void HoldBattlePassStatusAfterExpiration();

    void ReleaseBattlePassStatusAfterExpiration();

    /// <summary>Advances the player's path as far as the progress currency allows.</summary>
    FrameTask<BattlePassResponse<BattlePassAdvancePathResponse>> RequestAdvance();

    /// <summary>Skips to the next milestone for the unlock price.</summary>
    FrameTask<BattlePassResponse<BattlePassUnlockPathResponse>> RequestUnlock();

    FrameTask<BattlePassResponse<BattlePassCollectMilestoneResponse>> RequestCollect(int milestone, bool premium);
}
