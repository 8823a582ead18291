using Newtonsoft.Json;

namespace Quorrel.Rewards;

/// <summary>Named counters that the backend keeps for the player.</summary>
public interface IPlayerStatsService : IService
{
    FrameTask<PlayerStatDto> GetPlayerStat(string statName);

    FrameTask<PlayerStatDto> ChangePlayerStat(string statName, long amount);
}

/// <summary>A stat as the backend answers it.</summary>
public sealed class PlayerStatDto
{
    [JsonProperty(WebRoutes.Web.UserStatKeys.IdUser)] public long IdUser { get; set; }

    /// <summary>The stat was created by this request.</summary>
    [JsonProperty(WebRoutes.Web.UserStatKeys.New)] public bool New { get; set; }

    [JsonProperty(WebRoutes.Web.UserStatKeys.Amount)] public int Amount { get; set; }

    /// <summary>When it last changed, as the server writes it.</summary>
    [JsonProperty(WebRoutes.Web.UserStatKeys.LastUpdate)] public object? LastUpdate { get; set; }

    [JsonProperty(WebRoutes.Web.UserStatKeys.Description)] public string? Description { get; set; }

    [JsonProperty(WebRoutes.Web.UserStatKeys.IdVideoGame)] public int? IdVideoGame { get; set; }
}

public sealed record PlayerStatParams(string StatName, int IdVideoGame);

public sealed record ChangePlayerStatParams(string StatName, long Amount, int IdVideoGame);
