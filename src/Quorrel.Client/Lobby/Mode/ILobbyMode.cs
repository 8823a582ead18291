namespace Quorrel.Lobby;

// TODO(lobby): the lobby's events, the rookie flag, the other-player test and the server commands of the lobby mode.
public interface ILobbyMode : IService
{
    long GetPlayerKorvaneId();
}

[method: InjectionPoint]
public class LobbyMode(ServiceBridge<ISmartFoxClient> client) : ILobbyMode
{
    public long GetPlayerKorvaneId() => client.Service.GetPlayerKorvaneId();
}
