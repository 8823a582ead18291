/*
 * Registers inbox messages, gifts, player stats and leaderboards with the caller's builder.
 */
namespace Quorrel.Launch;

internal static class RewardsBindings
{
    public static void BindOnlineServices(BucketBuilder builder) => builder.Add<IOnlineMessageItem, Rewards.InboxMessageItem>();

    public static void BindFeatures(BucketBuilder builder)
    {
        builder.Add<Rewards.IGiftService, Rewards.DefaultGiftManager>();
        // LobbyBindings.BindGameServices binds this interface as well, to ShowGiftService.
        builder.Add<Rewards.IShowGiftService, Rewards.LegacySprite2dShowGiftService>(unique: false);
    }

    public static void BindPlayerStatFeatures(BucketBuilder builder)
    {
        builder.Add<Rewards.IGetPlayerStat, Rewards.GetPlayerStat>()
            .Add<Rewards.IUpdatePlayerStat, Rewards.UpdatePlayerStat>()
            .Add<Rewards.IPlayerStatsService, Rewards.PlayerStatsService>();
    }

    /// <summary>
    /// Hands the builder on, so which leaderboard entries are added is decided in InitializeBucket
    /// and not here.
    /// </summary>
    public static void BindLeaderboards(BucketBuilder builder) => Rewards.LeaderboardsSubsystemHelper.InitializeBucket(builder);
}
