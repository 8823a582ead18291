namespace Quorrel.Rewards;

/// <summary>A page of a group's board: the first with a limit, a later one with the token of the page before.</summary>
public readonly record struct GetGroupLeaderboardParams
{
    public GetGroupLeaderboardParams(string group) => Group = group;

    public GetGroupLeaderboardParams(string group, int limit) => (Group, Limit) = (group, limit);

    public GetGroupLeaderboardParams(string group, string next) => (Group, TokenNext) = (group, next);

    public string Group { get; }

    [QueryStringParam(WebRoutes.Leaderboards.BoardQueryKeys.Limit)] public int? Limit { get; }

    [QueryStringParam(WebRoutes.Leaderboards.BoardQueryKeys.Next)] public string? TokenNext { get; }
}

public readonly record struct GetGroupPlayerScoreParams(string Group);

public readonly record struct GetGroupTopPlayerParams(string Group);
