using Quorrel.Campaigns;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using KorvaneLib.REST.Minigames;
using Quorrel.Minigames;

namespace Quorrel.Rewards;

public enum ExtraBonusButtonMode
{
    Free = 0,
    Payment = 1,
    Reward = 2,
    Disabled = 3,
}

/// <summary>
/// The older lobby's extra bonus button: lit while the free roulette can be played, counting down to the next free play otherwise,
/// and opening the roulette popup. It asks the backend when it starts, after every gift collected and when its countdown ends.
/// </summary>
public class ExtraBonusButton : RouletteButton
{
    public const string VIP_BUTTON_PATH = "graphicsResources/mobile/{0}/widgets/extrabonus";
    public const string RewardTicket = "ticket.reward";
    public const string OpenedPoint = "OPEN_EXTRA_BONUS";
    private const string PremiumSuffix = "-premium";
    private const string DisabledSuffix = "-disabled";

    private ToolkitSprite? spriteDailyRoulette;
    private ToolkitSprite? spriteDailyRouletteCenter;
    private RemoteSprite? childRemoteSprite;

    public SceneObject? EnabledLayer { get; set; }

    public SceneObject? DisabledLayer { get; set; }

    public TimerWidget? Timer { get; set; }

    public ToolkitText? TimerLabel { get; set; }

    public SceneObject? labelExtraBonusTitle { get; set; }

    public SceneObject? labelExtraBonusDesc { get; set; }

    public ExtraBonusButtonMode Mode { get; private set; } = ExtraBonusButtonMode.Disabled;

    /// <summary>Asks for the extra bonus's state and takes the look it calls for.</summary>
    public void ChangeExtraBonusButtonMode() => Api.GetExtrabonus((success, state) =>
    {
        if (!IsAlive)
        {
            return;
        }

        if (!success || state is null)
        {
            ShowDisabled();
        }
        else if (state.CanCollect)
        {
            SetExtraBonusMode(ExtraBonusButtonMode.Free);
        }
        else
        {
            SetExtraBonusMode(ExtraBonusButtonMode.Payment);
            StartCountdown(state.NextCollect);
            TicketManager.GetTickets(RewardTicket, tickets =>
            {
                if (IsAlive && tickets.Count > 0)
                {
                    SetExtraBonusMode(ExtraBonusButtonMode.Reward);
                }
            }, error => KVLog.E(LogCat.Equipment, "Error receiving reward tickets: {0}", error));
        }
    });

    public void SetExtraBonusMode(ExtraBonusButtonMode mode)
    {
        Mode = mode;
        switch (mode)
        {
            case ExtraBonusButtonMode.Free or ExtraBonusButtonMode.Reward:
                ShowFree(mode);
                break;
            case ExtraBonusButtonMode.Payment:
                ShowPayment();
                break;
            default:
                ShowDisabled();
                break;
        }
    }

    /// <summary>What a tap in the payment mode, or a free play, offers next; nothing in this button.</summary>
    public virtual void TryOpenVipRoulette()
    {
    }

    /// <summary>What a tap in the reward mode opens; nothing in this button.</summary>
    public virtual void TryOpenNoCurrencyRoulette()
    {
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        spriteDailyRoulette = GetChildSprite("SpriteDailyRoulette");
        spriteDailyRouletteCenter = GetChildSprite("SpriteDailyRouletteCenter");
        childRemoteSprite = GetChildWidget<RemoteSprite>("RemoteLayer");
    }

    protected override void OnStart()
    {
        base.OnStart();
        ChangeExtraBonusButtonMode();
        AddEventListener<PostCollectGiftEvent>(_ => ChangeExtraBonusButtonMode());
    }

    private void ShowFree(ExtraBonusButtonMode mode)
    {
        EnabledLayer?.SetActive(true);
        DisabledLayer?.SetActive(false);
        Enable();
        Timer?.SetActive(false);
        TimerLabel?.Text = "";
        if (isNative || RemoteLayer == null)
        {
            ShowNativeFree(captions: false);
        }
        else
        {
            RemoteLayer.SetSpriteLocale(buttonConfig.GraphicResources.Path, onFinished: loaded =>
            {
                if (!loaded)
                {
                    ShowNativeFree(captions: true);
                }
                else
                {
                    ShowCaptions(false);
                }
            });
        }

        childRemoteSprite?.SetSprite(null);
        OnTouched = _ => OpenPopupCheck(mode);
    }

    private void ShowNativeFree(bool captions)
    {
        spriteDailyRoulette?.SetSprite("DailyBonusRoulette");
        spriteDailyRouletteCenter?.SetSprite("RouletteCenterBall");
        ShowCaptions(captions);
    }

    private void ShowPayment()
    {
        OnTouched = _ => OpenPopupCheck(ExtraBonusButtonMode.Payment);
        if (isNative || RemoteLayer == null)
        {
            ShowNativePayment(captions: false);
            return;
        }

        RemoteLayer.SetSpriteLocale(buttonConfig.GraphicResources.Path + PremiumSuffix, onFinished: loaded =>
        {
            if (!loaded)
            {
                ShowNativePayment(captions: true);
            }
            else
            {
                ShowCaptions(false);
            }
        });
    }

    private void ShowNativePayment(bool captions)
    {
        EnabledLayer?.SetActive(false);
        DisabledLayer?.SetActive(false);
        Enable();
        childRemoteSprite?.SetSprite(string.Format(Locales.CI, VIP_BUTTON_PATH, ProjectSettings.GetGameName()));
        RemoteLayer?.SetActive(true);
        ShowCaptions(captions);
    }

    private void ShowDisabled()
    {
        EnabledLayer?.SetActive(false);
        DisabledLayer?.SetActive(true);
        Disable();
        if (isNative || RemoteLayer == null)
        {
            ShowNativeDisabled(captions: false);
            return;
        }

        RemoteLayer.SetSprite(buttonConfig.GraphicResources.Path + DisabledSuffix, loaded =>
        {
            if (!loaded)
            {
                ShowNativeDisabled(captions: true);
            }
            else
            {
                ShowCaptions(false);
            }
        });
    }

    private void ShowNativeDisabled(bool captions)
    {
        spriteDailyRoulette?.SetSprite("Lobby_ExtraBonusRoulette-disabled");
        ShowCaptions(captions);
    }

    private void ShowCaptions(bool show)
    {
        labelExtraBonusTitle?.SetActive(show);
        labelExtraBonusDesc?.SetActive(show);
    }

    // One countdown to the next free play; at its end the state is asked for once again.
    private void StartCountdown(long nextCollect)
    {
        if (Timer is not { } timer)
        {
            return;
        }

        var now = TimeUtils.CurrentTimeMillis();
        timer.DefaultTime = now;
        timer.Init(TimerWidget.TimerMode.CountDown, now, nextCollect, TimerWidget.ProgressDirection.Right);
        timer.SetActive(true);
        timer.OnEnd -= ChangeExtraBonusButtonMode;
        timer.OnEnd += ChangeExtraBonusButtonMode;
    }

    private void OpenPopupCheck(ExtraBonusButtonMode mode)
    {
        if (CurrentScene is not { } scene || scene.IsPopupOpen<PopupDailyBonusRoulette>())
        {
            return;
        }

        switch (mode)
        {
            case ExtraBonusButtonMode.Free:
                ShowDisabled();
                scene.OpenPopupUniqueGame<PopupDailyBonusRoulette>(popup =>
                {
                    popup.Init((NewLobbyWidget?)null);
                    CampaignLaunch.KnockDecisionPoint(OpenedPoint);
                    popup.OnClosed += _ =>
                    {
                        ChangeExtraBonusButtonMode();
                        if (popup.RouletteTemplate?.Minigame is { UserHasPlayed: true })
                        {
                            TryOpenVipRoulette();
                        }
                    };
                });
                break;
            case ExtraBonusButtonMode.Payment:
                TryOpenVipRoulette();

                // This game sells no spins: the roulette opens on its wait, where a video earns one.
                OpenRoulette(scene);
                break;
            case ExtraBonusButtonMode.Reward:
                TryOpenNoCurrencyRoulette();
                break;
        }
    }

    // The roulette on its wait for the next free spin; the button asks for its state again once it closes.
    private void OpenRoulette(IScene scene) => scene.OpenPopupUniqueGame<PopupDailyBonusRoulette>(popup =>
    {
        popup.Init((NewLobbyWidget?)null);
        popup.OnClosed += _ =>
        {
            if (IsAlive)
            {
                ChangeExtraBonusButtonMode();
            }
        };
    });
}

/// <summary>The extra bonus button of the ads' container: a rewarded video watched to the end closes the roulette popups.</summary>
public class ExtraBonusAdButton : RouletteButton
{
    public void FinishAd()
    {
        CurrentScene?.ClosePopup<PopupDailyBonusRoulette>();
        TryOpenNoCurrencyRoulette();
    }

    /// <summary>What a finished video opens next: the roulette again, once the one that offered the video has gone, on the spin it earned.</summary>
    public virtual void TryOpenNoCurrencyRoulette()
    {
        if (CurrentScene is { } scene)
        {
            ReopenWhenClosed(scene).Forget();
        }
    }

    private static async FrameTask ReopenWhenClosed(IScene scene)
    {
        await FrameTask.WaitUntil(() => !scene.IsPopupOpen<PopupDailyBonusRoulette>());
        if (ReferenceEquals(GameController.GetCurrentScene(), scene))
        {
            scene.OpenPopupUniqueGame<PopupDailyBonusRoulette>(popup => popup.Init((NewLobbyWidget?)null));
        }
    }
}
