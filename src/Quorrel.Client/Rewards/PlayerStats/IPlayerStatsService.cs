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
    [JsonProperty("idUser")] public long IdUser { get; set; }

    /// <summary>The stat was created by this request.</summary>
    public bool New { get; set; }

    public int Amount { get; set; }

    /// <summary>When it last changed, as the server writes it.</summary>
    public object? LastUpdate { get; set; }

    public string? Description { get; set; }

    [JsonProperty("idVideoGame")] public int? IdVideoGame { get; set; }
}

public sealed record PlayerStatParams(string StatName, int IdVideoGame);

public sealed record ChangePlayerStatParams(string StatName, long Amount, int IdVideoGame);
