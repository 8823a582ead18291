namespace Quorrel.Match;

/// <summary>The match's one door to the game server.</summary>
public interface IGameService : IService
{
    IRoomVariables? RoomVariables { get; }

    WireObject? GetRoomVariables(string name);

    long GetPlayerKorvaneId();

    string GetPlayerNickName();
}
