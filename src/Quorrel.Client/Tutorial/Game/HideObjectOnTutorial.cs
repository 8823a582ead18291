using Quorrel.Lobby;

namespace Quorrel.Application.Tutorial;

/// <summary>Keeps its object hidden while the player's rookie tutorial runs; it decides once, when it starts.</summary>
public sealed class HideObjectOnTutorial : Actor
{
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;

    protected override void OnStart()
    {
        base.OnStart();
        SceneObject.SetActive(!lobbyMode.Service.IsTutorialActive());
    }
}
