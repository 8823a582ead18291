/*
 * Keeps the loaded season, path and player progress together with the current prices, and answers
 * questions about them. BattlePassStatus builds an ActiveBattlePassData from the response, and
 * assigning progress there publishes the pending-prize flag. Time left and affordability are
 * worked out on each call from the clock and the wallet, so they need no refresh.
 */
using Korvane.SDK.Date;

namespace Quorrel.Missions;

public interface IActiveBattlePassData
{
    BattlePassDto? BattlePass { get; }

    BattlePassPathDto? UserPath { get; }

    UserBattlePassDto? UserBattlePass { get; set; }
}

/// <summary>The season, the path and the player's progress; every new progress tells the missions whether a prize waits.</summary>
public sealed class ActiveBattlePassData : IActiveBattlePassData
{
    private const string PendingPrizesMeta = "IsAnyMilestoneCompleted";

    private ISignalBus? signalBus;

    public ActiveBattlePassData(ActiveBattlePassResponse? response)
    {
        BattlePass = response?.BattlePass;
        UserPath = response?.UserPath;
        // Goes through the setter, so building the object already publishes the flag, and a null
        // response publishes "False".
        UserBattlePass = response?.UserBattlePass;
    }

    public BattlePassDto? BattlePass { get; }

    public BattlePassPathDto? UserPath { get; }

    /// <summary>
    /// The signal goes out on assignment only. Changing a list or number inside the same object
    /// publishes nothing until the object is assigned again.
    /// </summary>
    public UserBattlePassDto? UserBattlePass
    {
        get;
        set
        {
            field = value;
            var pending = value?.HasPendingPrizes() ?? false;
            (signalBus ??= ActiveContainer.Get<ISignalBus>()).Publish(new UpdateAtomMetaRepositorySignal
            {
                key = PendingPrizesMeta,
                value = pending ? "True" : "False",
            });
        }
    }
}

public interface IBattlePassStatus
{
    BattlePassService.State CurrentState { get; }

    IActiveBattlePassData ActiveBattlePass { get; }

    int ProgressPriceAmount { get; set; }

    int UnlockPriceAmount { get; set; }

    float GetRemainingTimeForExpirationInSeconds();

    long GetRemainingTimeForExpiration();

    long GetCurrentMilestoneProgression();

    bool HasEnoughUnlockCurrency();

    bool BattlePassCompleted();
}

/// <summary>The loaded battle pass with what the next advance and skip cost, read against the wallet and the clock.</summary>
public sealed class BattlePassStatus(ActiveBattlePassResponse? activeBattlePass, int progressPriceAmount, int unlockPriceAmount) : IBattlePassStatus
{
    private readonly IUserWalletService wallet = ActiveContainer.Get<IUserWalletService>();

    public IActiveBattlePassData ActiveBattlePass { get; } = new ActiveBattlePassData(activeBattlePass);

    public int ProgressPriceAmount { get; set; } = progressPriceAmount;

    public int UnlockPriceAmount { get; set; } = unlockPriceAmount;

    public BattlePassService.State CurrentState => BattlePassCompleted() ? BattlePassService.State.NoAdvanceable : BattlePassService.State.Advanceable;

    /// <summary>
    /// With 30 milestones in the path, milestone 30 is complete and 29 is not. Missing progress and
    /// a missing path both count as 0, so together they read as completed.
    /// </summary>
    public bool BattlePassCompleted() =>
        (ActiveBattlePass.UserBattlePass?.CurrentMilestone ?? 0) == (ActiveBattlePass.UserPath?.Milestones?.Count ?? 0);

    /// <summary>
    /// Milliseconds, negative once the season is over. The end date is marked as UTC without
    /// shifting its clock time. Without a pass the end is the Unix epoch, which gives a large
    /// negative number and so an inactive pass.
    /// </summary>
    public long GetRemainingTimeForExpiration()
    {
        var end = ActiveBattlePass.BattlePass?.EndDate ?? DateTime.UnixEpoch;
        return DateUtils.GetUnixTimestampMilliseconds(DateTime.SpecifyKind(end, DateTimeKind.Utc)) - DateUtils.CurrentTimeMillis();
    }

    public float GetRemainingTimeForExpirationInSeconds() => GetRemainingTimeForExpiration() / 1000f;

    /// <summary>
    /// The wallet's balance of the pass's progress currency, not a milestone number; 0 without a
    /// pass.
    /// </summary>
    public long GetCurrentMilestoneProgression() =>
        ActiveBattlePass.BattlePass is { } pass ? wallet.CurrencyAmount(pass.GetProgressPriceType()) : 0;

    public bool HasEnoughUnlockCurrency() =>
        ActiveBattlePass.BattlePass is { } pass && wallet.HasEnoughCurrency(pass.GetUnlockPriceType(), UnlockPriceAmount);
}
