/*
 * Asks for confirmation before a start with free seats, opened by the waiting room's start button.
 * Confirming sends the same request as the waiting room does, through this popup's own
 * StartMatchRequestView, and success closes both views. Cancelling or closing only quits this
 * popup, which leaves the waiting room as it was.
 */
using Quorrel.Application.DataProviders;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>Asks the owner whether to start a match whose seats are not all taken.</summary>
public sealed class WarningNotAllPlayersPopup : BaseUIView, IPostInjectionHook
{
    public const string DESCRIPTION = "PrivateRooms.StartBattlePopDescription";
    public const string START = "PrivateRooms.StartBattleButton";
    public const string WAIT = "PrivateRooms.WaitBattleButton";

    [InjectionPoint] private readonly ServiceBridge<IPlayerStatusProvider> playerStatus = null!;

    internal Button startButton = null!;
    internal Button cancelButton = null!;
    internal Button? closeButton;
    internal CanvasText? startText;
    internal CanvasText? cancelText;
    internal CanvasText? descriptionText;
    internal StartMatchRequestView startMatchRequestView = null!;

    public void PostInjection()
    {
        startButton.Clicked += () => RequestStartGame().Forget();
        cancelButton.Clicked += () => Quit().Forget();
        if (closeButton != null)
        {
            closeButton.Clicked += () => Quit().Forget();
        }

        startText?.Text = Locales.Get(START);
        cancelText?.Text = Locales.Get(WAIT);
    }

    /// <summary>
    /// Switches the buttons off for the length of the request, so a second click cannot send
    /// another start. They come back only after a failure.
    /// </summary>
    public async FrameTask RequestStartGame()
    {
        SetButtons(false);
        if (await startMatchRequestView.RequestStartGame())
        {
            Quit().Forget();
            // The waiting room only opened this popup and does not learn the result, so it has to
            // be closed from here.
            viewService.Service.CloseView<StartFriendlyBattlePopup>().Forget();
        }
        else
        {
            SetButtons(true);
        }
    }

    /// <summary>
    /// Rewrites the description each time the popup is switched on or off, so that it shows the
    /// current number of players. Without a status the old text stays.
    /// </summary>
    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (playerStatus.Service.Status?.Players is { } players && descriptionText != null)
        {
            // With three players seated the text is given 4, 3 and 4.
            descriptionText.Text = Locales.Get(DESCRIPTION, 4, players.Count, 4);
        }
    }

    /// <summary>
    /// The click handlers are lambdas that cannot be detached one by one, so all listeners are
    /// removed.
    /// </summary>
    protected override void OnDie()
    {
        startButton.RemoveClickListeners();
        cancelButton.RemoveClickListeners();
        closeButton?.RemoveClickListeners();
        base.OnDie();
    }

    private void SetButtons(bool interactable)
    {
        startButton.Interactable = cancelButton.Interactable = interactable;
        closeButton?.Interactable = interactable;
    }
}
