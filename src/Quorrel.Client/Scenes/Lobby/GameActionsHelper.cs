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
    [InjectionPoint] private readonly ServiceBridge<IGenericPopupService> popups = null!;

    public const string ExitTitleKey = "PopupExitGame.Title";
    public const string ExitMessageKey = "PopupExitGame.Message";
    public const string ExitConfirmKey = "PopupExitGame.Yes";
    public const string ExitCancelKey = "PopupExitGame.No";

    private readonly BackToModesSignal backToModesSignal = new();
    private SignalToken? roomsLoadedToken;
    private bool areRoomsLoaded;

    public bool AreRoomsLoaded => areRoomsLoaded;

    /// <summary>
    /// Leaves the match. Leaving one under way forfeits the stake, as closing the window does, so the player is asked first, in the
    /// words of the older match screen's own question.
    /// </summary>
    public void Exit(bool playing)
    {
        if (!playing)
        {
            exitGameRequest.Service.SendAsync(true).Forget();
            return;
        }

        var question = new GenericPopup.GenericPopupParams();
        question.Initialize(
            hasCancel: true, hasClose: false, ExitTitleKey, ExitMessageKey, ExitConfirmKey, ExitCancelKey, hasCustomDim: false, hasTitle: true,
            GenericPopup.FeedbackType.Neutral, onClosed: null, onAccepted: () => exitGameRequest.Service.SendAsync(false).Forget(),
            onCancelled: null);
        popups.Service.Show(question);
    }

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
