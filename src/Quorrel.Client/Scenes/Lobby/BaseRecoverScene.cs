using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Lobby;

namespace Quorrel.Scenes.Lobby;

/// <summary>A scene that only sends the player on, to the lobby or back into the running match.</summary>
public abstract class BaseRecoverScene : Scene
{
    [InjectionPoint] protected readonly ServiceBridge<IPlayGameRequest> playGameRequest = null!;
    [InjectionPoint] protected readonly ServiceBridge<IStatusProvider> statusProvider = null!;
    [InjectionPoint] protected readonly ServiceBridge<IExitGameRequest> exitGameRequest = null!;
    [InjectionPoint] protected readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] protected readonly ServiceBridge<IDestroyRookieRequest> destroyRookieRequest = null!;

    public override SceneType GetSceneType() => SceneType.Entry;
}
