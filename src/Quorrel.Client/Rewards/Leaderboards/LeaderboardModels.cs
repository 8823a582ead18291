using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Quorrel.Rewards;

/// <summary>Which weekly board an entry belongs to.</summary>
public sealed class LeaderboardId
{
    [JsonProperty(WebRoutes.Leaderboards.LeaderboardIdKeys.IdVideoGame)] public int IdVideoGame { get; set; }

    [JsonProperty(WebRoutes.Leaderboards.LeaderboardIdKeys.Group)] public string Group { get; set; } = "";

    [JsonProperty(WebRoutes.Leaderboards.LeaderboardIdKeys.Week)] public int Week { get; set; }
}

/// <summary>One entry of a leaderboard; position 0 means the player has no place on it.</summary>
public sealed class ScoreDto
{
    [JsonProperty(WebRoutes.Leaderboards.ScoreKeys.LeaderboardId)] public LeaderboardId? Id { get; set; }

    [JsonProperty(WebRoutes.Leaderboards.ScoreKeys.IdUser)] public long UserId { get; set; }

    [JsonProperty(WebRoutes.Leaderboards.ScoreKeys.Points)] public long Points { get; set; }

    [JsonProperty(WebRoutes.Leaderboards.ScoreKeys.Position)] public int Position { get; set; }

    [JsonProperty(WebRoutes.Leaderboards.ScoreKeys.Nickname)] public string? Nickname { get; set; }
}

/// <summary>One league: the groups that play in it, its period and its prizes by position.</summary>
public sealed class LeagueDto
{
    [JsonProperty(WebRoutes.Leaderboards.LeagueKeys.StartDate)] private long startDate = 0;
    [JsonProperty(WebRoutes.Leaderboards.LeagueKeys.FinishDate)] private long finishDate = 0;

    [JsonProperty(WebRoutes.Leaderboards.LeagueKeys.IdVideoGame)] public int IdVideoGame { get; set; }

    [JsonProperty(WebRoutes.Leaderboards.LeagueKeys.Groups)] public string[]? Groups { get; set; }

    /// <summary>Keyed by position, written as a decimal integer.</summary>
    [JsonProperty(WebRoutes.Leaderboards.LeagueKeys.Prizes)] public Dictionary<string, RankingPrize[]>? Prizes { get; set; }

    [JsonIgnore] public DateTimeOffset Start { get; private set; }

    [JsonIgnore] public DateTimeOffset Finish { get; private set; }

    [OnDeserialized]
    internal void OnDeserialized(StreamingContext context)
    {
        Start = DateTimeOffset.FromUnixTimeMilliseconds(startDate);
        Finish = DateTimeOffset.FromUnixTimeMilliseconds(finishDate);
    }
}

public sealed class RankingPrize
{
    [JsonProperty(WebRoutes.Leaderboards.LeaguePrizeKeys.IdBenefit)] public string IdBenefit { get; set; } = "";

    /// <summary>Matched exactly against the prize slots of a row.</summary>
    [JsonProperty(WebRoutes.Leaderboards.LeaguePrizeKeys.Type)] public string Type { get; set; } = "";

    [JsonProperty(WebRoutes.Leaderboards.LeaguePrizeKeys.Amount)] public long Amount { get; set; }
}
