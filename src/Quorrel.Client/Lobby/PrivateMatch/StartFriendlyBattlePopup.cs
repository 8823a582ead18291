/*
 * Runs the waiting room from opening to start or exit. Initialize picks the host or guest layout
 * and subscribes a guest to status changes, while PostInjection fills in the code and wires the
 * buttons. The owner's click goes through CheckPlayersCountBeforeStart, which either sends the
 * start or opens a warning first; a guest's view closes when a status shows that play has begun.
 * Requests switch the buttons off and back on only if they fail, since success closes the view.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Application.Signals;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Match;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>
/// The private match's waiting room over the board: its code to copy or share, who has joined, and for the owner the start. A guest
/// waits until the match's first status that is not a new game.
/// </summary>
public sealed class StartFriendlyBattlePopup : BaseUIView, IPostInjectionHook
{
    public const string IS_OWNER = "isOwner";
    public const string HELP_NAME = "PRIVATE_MODES";

    [InjectionPoint] private readonly ServiceBridge<IPrivateMatchDataHolder> holder = null!;
    [InjectionPoint] private readonly ServiceBridge<IExitGameRequest> exitGameRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayerStatusProvider> playerStatus = null!;

    internal Button exitButton = null!;
    internal Button? startButton;
    internal ShareMatchCode? shareMatchCode;
    internal DecisionPointButton? infoButton;
    internal CanvasText? codeText;
    internal SceneObject? hostLayout;
    internal SceneObject? guestLayout;
    internal StartMatchRequestView startMatchRequestView = null!;

    /// <summary>
    /// Set only while a guest is subscribed; null means there is nothing to detach.
    /// </summary>
    private SignalToken? statusToken;

    public void PostInjection()
    {
        if (codeText != null)
        {
            codeText.Text = LocalesExtensions.Digits(holder.Service.PrivateMatchModel?.Id ?? "");
        }

        if (startButton != null)
        {
            startButton.Clicked += CheckPlayersCountBeforeStart;
        }

        exitButton.Clicked += () => RequestExitGame().Forget();
        infoButton?.AddExtraParams(DecisionPointButton.HELP_NAME, HELP_NAME);
    }

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        // Without a boolean under this key the layouts stay as they are and no status is watched.
        if (parameters?.GetValueOrDefault(IS_OWNER) is bool isOwner)
        {
            hostLayout?.SetActive(isOwner);
            guestLayout?.SetActive(!isOwner);
            if (!isOwner)
            {
                statusToken = busSignal.Service.Subscribe<StatusChangeSignal>(OnStatusChanged);
            }
        }

        return base.Initialize(parameters);
    }

    public override void OnInputOutOfView()
    {
    }

    /// <summary>
    /// Takes the same path as the exit button, so the view closes only after the exit request has
    /// succeeded.
    /// </summary>
    public override bool OnBackButtonPressed()
    {
        RequestExitGame().Forget();
        return true;
    }

    public void OnStatusChanged(StatusChangeSignal signal)
    {
        if (signal.Status.IsNewGame)
        {
            return;
        }

        // Detached before anything else, so a further status cannot start the match a second time
        // while the view is closing.
        Unsubscribe();
        holder.Service.StartMatch();
        Quit().Forget();
    }

    /// <summary>
    /// Decides between starting at once and asking first. With a minimum of 2, two or three players
    /// open the warning and four start directly. In a pairs match the minimum is 4, so every count
    /// goes straight to the request and the warning is never opened. Without a status the click
    /// does nothing.
    /// </summary>
    public void CheckPlayersCountBeforeStart()
    {
        if (playerStatus.Service.Status?.Players is not { } players)
        {
            return;
        }

        var minimum = IsPairs(holder.Service) ? 4 : 2;
        if (players.Count < minimum || players.Count > 3)
        {
            RequestStartGame().Forget();
        }
        else
        {
            // The warning popup sends the start itself and closes this view if it succeeds.
            viewService.Service.OpenView(viewService.Service.CreateViewRequest<WarningNotAllPlayersPopup>()
                .AddViewParameter("OverridePath", FriendlyBattleRoomView.OVERRIDE_PATH)).Forget();
        }
    }

    public async FrameTask RequestStartGame()
    {
        ChangeAllButtonsInteractableState(false);
        if (await startMatchRequestView.RequestStartGame())
        {
            Quit().Forget();
        }
        else
        {
            ChangeAllButtonsInteractableState(true);
        }
    }

    /// <summary>
    /// A refusal and an exception end the same way: the view stays open and its buttons come back,
    /// so the player can try again. Success returns early and leaves them off while the view
    /// closes.
    /// </summary>
    public async FrameTask RequestExitGame()
    {
        ChangeAllButtonsInteractableState(false);
        try
        {
            if (await exitGameRequest.Service.SendAsync(true))
            {
                Quit().Forget();
                return;
            }
        }
        catch (Exception failure)
        {
            VevodizivLogger.Vevodiziv.Error(failure.Message);
        }

        ChangeAllButtonsInteractableState(true);
    }

    public void ChangeAllButtonsInteractableState(bool interactable)
    {
        startButton?.Interactable = interactable;
        exitButton.Interactable = interactable;
        shareMatchCode?.ToggleInteractable(interactable);
    }

    /// <summary>
    /// Shared by the waiting room's widgets so that they agree on what a pairs match is. The match
    /// is exact, in lower case, and a missing model or modifier list counts as not pairs.
    /// </summary>
    internal static bool IsPairs(IPrivateMatchDataHolder holder) => holder.PrivateMatchModel?.Modifiers?.Contains("pairs") == true;

    protected override void OnDie()
    {
        // Cleared however the view goes away, by start, by exit or by being destroyed.
        holder.Service.IsWaitingToStart = false;
        Unsubscribe();
        startButton?.RemoveClickListeners();
        exitButton.RemoveClickListeners();
        base.OnDie();
    }

    /// <summary>
    /// Can be called twice, as it is when a guest's match starts and the view is then destroyed:
    /// the token is cleared, so the second call does nothing.
    /// </summary>
    private void Unsubscribe()
    {
        if (statusToken is { } token)
        {
            busSignal.Service.Unsubscribe(token);
            statusToken = null;
        }
    }
}
