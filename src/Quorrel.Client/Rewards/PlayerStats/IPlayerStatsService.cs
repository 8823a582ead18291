namespace Quorrel.Rewards;

// TODO(rewards): the service's two requests, GET and POST "/user/stat/{name}", with PlayerStatsService bound behind it.
/// <summary>Named counters that the backend keeps for the player.</summary>
public interface IPlayerStatsService : IService
{
    FrameTask<PlayerStatDto> GetPlayerStat(string statName);

    FrameTask<PlayerStatDto> ChangePlayerStat(string statName, long amount);
}

// TODO(rewards): the answer's other fields (idUser, LastUpdate, Description, idVideoGame).
/// <summary>A stat as the backend answers it.</summary>
public sealed class PlayerStatDto
{
    /// <summary>The stat was created by this request.</summary>
    public bool New { get; set; }

    public int Amount { get; set; }
}
