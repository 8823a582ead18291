using Quorrel.Data;
using Quorrel.Lobby;
using Quorrel.UI;
using Quorrel.Application.ServerRequests;

namespace Quorrel.Scenes.Lobby;

/// <summary>What the buttons of the lobby and the match are bound to: leave the match, back to the modes, the game's settings.</summary>
public sealed class GameActionsHelper : Actor
{
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IExitGameRequest> exitGameRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;

    private readonly BackToModesSignal backToModesSignal = new();
    private SignalToken? roomsLoadedToken;
    private bool areRoomsLoaded;

    public bool AreRoomsLoaded => areRoomsLoaded;

    public void Exit(bool playing) => exitGameRequest.Service.SendAsync(!playing).Forget();

    public void BackToGameModes()
    {
        if (!areRoomsLoaded)
        {
            return;
        }

        areRoomsLoaded = false;
        signalBus.Service.Publish(backToModesSignal);
    }

    public void OpenGameSettingsPopup() => viewService.Service.OpenView(viewService.Service.CreateViewRequest<GameSettingsPopup>()).Forget();

    protected override void OnStart()
    {
        base.OnStart();
        roomsLoadedToken = signalBus.Service.Subscribe<RoomsLoadedSignal>(_ => areRoomsLoaded = true);
    }

    protected override void OnDie()
    {
        if (roomsLoadedToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        base.OnDie();
    }
}
