using Quorrel.Lobby;

namespace Quorrel.Friends;

/// <summary>The other players met in matches, the most recent first; at most 15, kept on the device.</summary>
public interface IRecentPlayersService : IService
{
    List<RecentPlayer> GetRecentPlayers();

    void AddRecentPlayers(List<(long Id, string Nickname)> players);
}

[method: InjectionPoint]
public sealed class RecentPlayersService(ServiceBridge<ILobbyMode> lobbyMode) : IRecentPlayersService
{
    private readonly ILobbyMode lobby = lobbyMode.Service;

    public List<RecentPlayer> GetRecentPlayers() => QuorrelRecentPlayersUserSettings.RecentPlayers ?? [];

    public void AddRecentPlayers(List<(long Id, string Nickname)> players) =>
        QuorrelRecentPlayersUserSettings.AddRecentPlayers(players, lobby.GetPlayerKorvaneId());
}
