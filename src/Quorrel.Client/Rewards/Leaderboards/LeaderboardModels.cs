using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Quorrel.Rewards;

/// <summary>Which weekly board an entry belongs to.</summary>
public sealed class LeaderboardId
{
    [JsonProperty("idVideoGame")] public int IdVideoGame { get; set; }

    [JsonProperty("group")] public string Group { get; set; } = "";

    [JsonProperty("week")] public int Week { get; set; }
}

/// <summary>One entry of a leaderboard; position 0 means the player has no place on it.</summary>
public sealed class ScoreDto
{
    [JsonProperty("leaderboardId")] public LeaderboardId? Id { get; set; }

    [JsonProperty("idUser")] public long UserId { get; set; }

    [JsonProperty("points")] public long Points { get; set; }

    [JsonProperty("position")] public int Position { get; set; }

    [JsonProperty("nickname")] public string? Nickname { get; set; }
}

/// <summary>One league: the groups that play in it, its period and its prizes by position.</summary>
public sealed class LeagueDto
{
    [JsonProperty("startDate")] private long startDate = 0;
    [JsonProperty("finishDate")] private long finishDate = 0;

    [JsonProperty("idVideoGame")] public int IdVideoGame { get; set; }

    [JsonProperty("groups")] public string[]? Groups { get; set; }

    /// <summary>Keyed by position, written as a decimal integer.</summary>
    [JsonProperty("prizes")] public Dictionary<string, RankingPrize[]>? Prizes { get; set; }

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
    [JsonProperty("idBenefit")] public string IdBenefit { get; set; } = "";

    /// <summary>Matched exactly against the prize slots of a row.</summary>
    [JsonProperty("type")] public string Type { get; set; } = "";

    [JsonProperty("amount")] public long Amount { get; set; }
}
