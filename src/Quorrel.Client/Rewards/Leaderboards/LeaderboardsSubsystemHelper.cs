namespace Quorrel.Rewards;

/// <summary>Binds the leaderboards service's requests; the loader calls it last as it builds its bucket.</summary>
public static class LeaderboardsSubsystemHelper
{
    public static void InitializeBucket(BucketBuilder builder) => builder
        .Add<IGetGroupLeaderboard, GetGroupLeaderboard>(unique: true)
        .Add<IGetGroupPlayerScore, GetGroupPlayerScore>(unique: true)
        .Add<IGetGroupTopPlayer, GetGroupTopPlayer>(unique: true)
        .Add<IGetLeagues, GetLeagues>(unique: true);
}
