namespace Quorrel.Missions;

// TODO(missions): the rest of the battle pass service (its status, unlock, collect, activity and hold, and the other four
// notifications); the lobby uses only what is declared here.
/// <summary>The one owner of the player's battle pass on the client.</summary>
public interface IBattlePassService : IService
{
    /// <summary>Raised when the player's battle pass becomes premium.</summary>
    Action? UpdatedToPremium { get; set; }

    /// <summary>Loads the current season with the player's progress; without <paramref name="forceUpdate"/> a loaded status is kept.</summary>
    FrameTask<BattlePassResponse<CurrentActiveBattlePassResponse>> GetBattlePassStatus(bool forceUpdate);

    /// <summary>Advances the player's path as far as the progress currency allows.</summary>
    FrameTask<BattlePassResponse<BattlePassAdvancePathResponse>> RequestAdvance();
}
