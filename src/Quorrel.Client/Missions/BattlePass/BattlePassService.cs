using Quorrel.Inventory;

namespace Quorrel.Missions;

// TODO(missions): the service proper: the current-pass and advance requests through its one-at-a-time queue, the cached status,
// unlock, collect, the automatic claims, expiry and the other notifications. Until the battle pass requests exist there is no
// pass to load, so every call answers with an error and the lobby goes on without a battle pass.
public sealed class BattlePassService : IBattlePassService
{
    private const string Unavailable = "[bp] Unable to load. The battle pass requests are not available";

    public Action? UpdatedToPremium { get; set; }

    public FrameTask<BattlePassResponse<CurrentActiveBattlePassResponse>> GetBattlePassStatus(bool forceUpdate) => Refuse<CurrentActiveBattlePassResponse>();

    public FrameTask<BattlePassResponse<BattlePassAdvancePathResponse>> RequestAdvance() => Refuse<BattlePassAdvancePathResponse>();

    private static FrameTask<BattlePassResponse<T>> Refuse<T>()
    {
        FeatureLogger.BattlePass.Debug(Unavailable);
        return FrameTask.FromResult(new BattlePassResponse<T>(default, new BattlePassResponseError(Unavailable)));
    }
}
