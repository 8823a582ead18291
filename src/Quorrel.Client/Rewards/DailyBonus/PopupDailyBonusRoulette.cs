using Quorrel.Campaigns;
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Minigames;
using Quorrel.Missions;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>
/// The popup that carries the extra-bonus roulette. It slides in from the right and out to it; closing it tells the lobby widget that
/// opened it to look for the daily gift, and the missions that the extra bonus was closed.
/// </summary>
public class PopupDailyBonusRoulette : Popup
{
    public const float ATOM_TRIGGER_DELAY = 1.0f;
    public const string ClosedPoint = "CLOSE_EXTRA_BONUS";
    public const string PaidClosedPoint = "CLOSE_EXTRA_BONUS_PAYMENT";
    private const float IntroSeconds = 0.8f;

    private Button? buttonClose;
    private NewLobbyWidget? lobbyWidget;
    private bool overrideIntroTween = true;
    private Vector2 defaultPosition;

    public bool OverrideIntroTween
    {
        set
        {
            overrideIntroTween = value;
            RouletteTemplate?.Minigame?.DoIntroAnim = value;
        }
    }

    public DailyBonusRouletteTemplate? RouletteTemplate { get; private set; }

    public override void PreInit()
    {
        base.PreInit();
        defaultPosition = Transform.Position.XY();
    }

    public void Init(NewLobbyWidget? lobbyWidget)
    {
        this.lobbyWidget = lobbyWidget;
        Init(null, null, null, null);
    }

    public void Init(ConfigMinigameResponseWrapper? config, EquipmentInventoryItem? ticket, CurrencyPack? pack, EquipmentItem? packTicket)
    {
        RouletteTemplate?.Init(config, ticket, pack, packTicket);
        if (RouletteTemplate?.Minigame is not { } minigame)
        {
            return;
        }

        if (minigame.IsAdRoulette)
        {
            buttonClose?.SetActive(false);
            Closable = false;
        }
        else if (config is null)
        {
            // The free roulette, which may be waiting for its time: a video can earn the spin meanwhile.
            GetComponentInChildren<AdsAnalytics.AdContainer>(includeInactive: true)?.OfferWhileWaiting();
        }

        OnClosed += _ =>
        {
            if (minigame.IsPaymentRoulette)
            {
                CampaignLaunch.KnockDecisionPoint(minigame.UserHasPlayed ? PaidClosedPoint : ClosedPoint);
            }
        };
    }

    public void ResetMinigame() => RouletteTemplate?.ResetMinigame(null);

    public override NodeAction GetIntoTween()
    {
        if (!overrideIntroTween)
        {
            return base.GetIntoTween();
        }

        // The sheet and its dim cover the screen of the camera that draws them, in whichever scene: it comes to rest at that camera's
        // centre, where a place kept from another scene's world would leave all but a corner of it off the screen.
        var home = ScreenUtils.GetSprite2dCamera() is { } camera ? camera.Transform.Position.XY() : defaultPosition;
        Transform.Position = new Vector3(home.X + OffScreenX, home.Y, 0);
        return NodeActionMoveTo.Create(IntroSeconds, home, absolut: true, Interpolator.Elastic06OutInst);
    }

    public override NodeAction GetOutroTween() =>
        NodeActionMoveTo.Create(outroAnimation.Duration, new Vector2(OffScreenX, Transform.Position.Y), absolut: true, Interpolator.Elastic06InInst);

    public override void Close()
    {
        base.Close();
        lobbyWidget?.CheckForDailyGift();
        if (ProjectSettings.DefaultTemplatesSettings?.AtomInventory?.CloseExtraBonus?.QuestAtom is { } atom)
        {
            TaskRunner.QueueOnMainThread(() => MissionsManager.ProcessNewAtoms([atom], false), ATOM_TRIGGER_DELAY);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        buttonClose = GetChildButton("ButtonClose");
        RouletteTemplate = GetComponent<DailyBonusRouletteTemplate>();
        buttonClose?.OnTouched = _ => Close();
    }

    private static float OffScreenX => ScreenUtils.GetSprite2dCamera()?.ScreenExtents.Width ?? Display.Size.X;
}
