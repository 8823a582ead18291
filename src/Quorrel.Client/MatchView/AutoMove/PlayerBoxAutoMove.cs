using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;
using Quorrel.Match;

namespace Quorrel.MatchView;

/// <summary>
/// The switch on the local player's box that shows while the server plays for them. A tap takes the turns back: in the player's own
/// turn through the auto-move machine, otherwise by asking the server, again and again until it agrees.
/// </summary>
public sealed class PlayerBoxAutoMove : Actor
{
    public const int WAIT_INTERACTION_TIME = 750;

    internal CanvasButton? autoMoveButton;
    internal SceneObject? autoMoveArrowIndicator;
    internal TweenSequencer? autoMoveArrowIndicatorTween;
    internal PlayerBoxMainPlayer? playerBox;

    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<IManualAbsentRequest> manualAbsentRequest = new();
    private readonly OnDemandServiceBridge<IAutoMoveProvider> autoMoveProvider = new();
    private readonly OnDemandServiceBridge<IPlayerStatusProvider> playerStatusProvider = new();
    private readonly OnDemandServiceBridge<IAutoMoveDataTransport> autoMoveDataTransport = new();
    private readonly ManualAutoMoveDeactivationSignal manualAutoMoveDeactivationSignal = new();
    private readonly CancellationTokenSource destroyed = new();
    private SignalToken? finishedGameToken;
    private SignalToken? changeAutoMoveStateToken;
    private SignalToken? recoveredToken;
    private bool subscribedToProvider;
    private bool isTurnActive;
    private bool canManuallyDisable;
    private bool hasManuallyDeactivated;

    public bool IsAutoMoveActive { get; private set; }

    public bool CanManuallyDisable => canManuallyDisable;

    public void SubscribeToLocalPlayerEvents()
    {
        changeAutoMoveStateToken ??= signalBus.Service.Subscribe<ChangeAutoMoveStateSignal>(signal =>
        {
            if (signal.Activate)
            {
                EnableAutoMove();
            }
            else
            {
                Disable();
            }
        });
        recoveredToken ??= signalBus.Service.Subscribe<RecoveredFromBackgroundSignal>(_ =>
        {
            if (autoMoveProvider.Service.AutoMove)
            {
                Enable();
                DelayManualDisableActivation().Forget();
            }
        });
        if (!subscribedToProvider)
        {
            autoMoveProvider.Service.AutoMoveChange.AddListener(OnAutoMoveChange);
            subscribedToProvider = true;
        }
    }

    public void StartTurn()
    {
        isTurnActive = true;
        try
        {
            finishedGameToken ??= signalBus.Service.Subscribe<FinishedGameSignal>(_ => OnFinishedGame());
        }
        catch (Exception exception)
        {
            CoreLogger.Core.Debug("Exception: {0}, Message: {1}", exception.GetType().Name, exception.Message);
        }

        // A turn that the server still plays for the player: a switch-off that never reached it did not count, so the switch shows
        // again for the player to take the turns back.
        if (!IsAutoMoveActive && IsServerPlayingLocalPlayer())
        {
            EnableAutoMove();
        }
    }

    public void EndTurn()
    {
        CheckToDisable();
        hasManuallyDeactivated = false;
        isTurnActive = false;
        Release(ref finishedGameToken);
    }

    /// <summary>A switch that the player tapped in this turn goes away when the turn does.</summary>
    public void CheckToDisable()
    {
        if (hasManuallyDeactivated && IsAutoMoveActive)
        {
            hasManuallyDeactivated = false;
            Disable();
        }
    }

    /// <summary>What a tap on the switch does.</summary>
    public void OnAutoMoveTapped()
    {
        if (!canManuallyDisable)
        {
            return;
        }

        hasManuallyDeactivated = true;
        HandBack().Forget();
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        StopListening();
        EndTurn();
        base.OnDie();
    }

    private void OnAutoMoveChange(bool active, int zone)
    {
        if (active && zone == playerStatusProvider.Service.GetLocalPlayerZone())
        {
            EnableAutoMove();
        }
    }

    private bool IsServerPlayingLocalPlayer() => autoMoveProvider.Service is { AutoMove: true } provider
        && provider.AutoMovePlayerZone == playerStatusProvider.Service.GetLocalPlayerZone();

    private void EnableAutoMove()
    {
        Enable();
        DelayManualDisableActivation().Forget();
    }

    private void Enable()
    {
        hasManuallyDeactivated = false;
        IsAutoMoveActive = true;
        playerBox?.HideArrow();
        autoMoveButton?.SceneObject.SetActive(true);
        autoMoveArrowIndicator?.SetActive(true);
        if (autoMoveButton is { } button)
        {
            button.RemoveClickListeners();
            button.Clicked += OnAutoMoveTapped;
        }

        autoMoveArrowIndicatorTween?.ExecuteAsync(destroyed.Token).Forget();
    }

    private void Disable()
    {
        IsAutoMoveActive = false;
        autoMoveButton?.SceneObject.SetActive(false);
        autoMoveArrowIndicatorTween?.Stop();
        autoMoveArrowIndicatorTween?.ResetTransform();
        autoMoveButton?.RemoveClickListeners();
        autoMoveArrowIndicator?.SetActive(false);
    }

    /// <summary>A switch that has just appeared cannot be hit by a tap that was meant for the dice.</summary>
    private async FrameTask DelayManualDisableActivation()
    {
        canManuallyDisable = false;
        await FrameTask.DelayMilliseconds(WAIT_INTERACTION_TIME);
        canManuallyDisable = true;
    }

    /// <summary>
    /// Asks until the server agrees, but only while this box lives: a box that a reload after a lost connection or the end of the
    /// match has removed leaves the asking to the box that replaces it, whose game may have other rules and services.
    /// </summary>
    private async FrameTask HandBack()
    {
        var gone = destroyed.Token;
        while (true)
        {
            canManuallyDisable = false;
            autoMoveButton?.Interactable = false;
            if (isTurnActive)
            {
                signalBus.Service.Publish(manualAutoMoveDeactivationSignal);
                break;
            }

            var agreed = await manualAbsentRequest.Service.SendAsync(false);
            if (gone.IsCancellationRequested)
            {
                return;
            }

            if (agreed)
            {
                break;
            }

            await DelayManualDisableActivation();
            if (gone.IsCancellationRequested)
            {
                return;
            }
        }

        autoMoveDataTransport.Service.IsInAutoMove = false;
        Disable();
        autoMoveButton?.Interactable = true;
    }

    private void OnFinishedGame()
    {
        EndTurn();
        Disable();
        StopListening();
    }

    // The switch, the signals and the provider stop reaching the box, once the match is over or the box is gone.
    private void StopListening()
    {
        autoMoveButton?.RemoveClickListeners();
        Release(ref changeAutoMoveStateToken);
        Release(ref recoveredToken);
        if (subscribedToProvider)
        {
            autoMoveProvider.Service.AutoMoveChange.RemoveListener(OnAutoMoveChange);
            subscribedToProvider = false;
        }
    }

    private void Release(ref SignalToken? token)
    {
        if (token is { } held)
        {
            signalBus.Service.Unsubscribe(held);
            token = null;
        }
    }
}
