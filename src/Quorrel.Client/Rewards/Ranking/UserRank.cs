namespace Quorrel.Rewards;

/// <summary>One row of the weekly ranking. Place 0 marks the local player's own row, which has no place.</summary>
public sealed class UserRank(object? source = null) : SFSObjectWrapper<UserRank>(source)
{
    public long IdUser => GetLong(WebRoutes.Web.GameRankingKeys.IdUser, -1);

    public string Nickname => GetString(WebRoutes.Web.GameRankingKeys.Nickname, "JohnDoe") ?? "JohnDoe";

    public int WeekTrophies => GetInt(WebRoutes.Web.GameRankingKeys.WeekTrophies, 0);

    public int Position => GetInt(WebRoutes.Web.GameRankingKeys.Position, -1);
}
