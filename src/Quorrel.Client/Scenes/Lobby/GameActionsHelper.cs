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
    /// How long a player who closes the game in a match waits for the server to hear that they leave: a leave that is never
    /// answered, as on a lost connection, does not keep the game open.
    /// </summary>
    private const double LeaveBeforeQuittingSeconds = 5;

    private bool isAskingToLeave;

    /// <summary>The match's own actions: closing the game then asks first, as the match menu's Exit does.</summary>
    public bool AsksBeforeQuitting { get; init; }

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

        AskToLeave(() => exitGameRequest.Service.SendAsync(false).Forget());
    }

    private void AskToLeave(Action leave)
    {
        isAskingToLeave = true;
        var question = new GenericPopup.GenericPopupParams();
        question.Initialize(
            hasCancel: true, hasClose: false, ExitTitleKey, ExitMessageKey, ExitConfirmKey, ExitCancelKey, hasCustomDim: false, hasTitle: true,
            GenericPopup.FeedbackType.Neutral, onClosed: () => isAskingToLeave = false, onAccepted: leave, onCancelled: null);
        question.IsConfirmDestructive = true;
        popups.Service.Show(question);
    }

    /// <summary>
    /// The player closes the game in a match: asked as by the menu's Exit, a player who stays goes on playing, and one who leaves
    /// leaves the match as Exit has them do before the game quits. A second close while the question shows changes nothing.
    /// </summary>
    private bool AskBeforeQuitting()
    {
        if (!isAskingToLeave)
        {
            // The question is the close box's, not the match menu's: a player who stays is back at the board.
            SceneObject.FindFirst<BurgerMenu>()?.Hide();
            AskToLeave(() => LeaveAndQuit().Forget());
        }

        return true;
    }

    private async FrameTask LeaveAndQuit()
    {
        LeftMatchNotice.Note();
        try
        {
            await FrameTask.WhenAny(exitGameRequest.Service.SendAsync(false), FrameTask.DelaySeconds(LeaveBeforeQuittingSeconds));
        }
        finally
        {
            AppRuntime.Quit();
        }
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
        if (AsksBeforeQuitting)
        {
            AppRuntime.QuitRequested += AskBeforeQuitting;
        }
    }

    protected override void OnDie()
    {
        AppRuntime.QuitRequested -= AskBeforeQuitting;
        if (roomsLoadedToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        base.OnDie();
    }
}
