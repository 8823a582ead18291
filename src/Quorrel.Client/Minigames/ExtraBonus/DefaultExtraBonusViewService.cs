using Quorrel.Campaigns;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Quorrel.UI;
using Api = KorvaneLib.REST.Minigames.Api;
using static Quorrel.Minigames.IExtraBonusViewService;

namespace Quorrel.Minigames;

/// <summary>
/// Opens the free extra bonus in the roulette popup and keeps track of what the extra bonus offers now: the free roulette while it
/// can be collected, the paid one after it, or nothing when the state cannot be read. A game that sells its own paid roulette
/// overrides the two paid hooks; here the paid roulette counts as available and opening it does nothing.
/// </summary>
public class DefaultExtraBonusViewService : IExtraBonusViewService
{
    public const string OpenedPoint = "OPEN_EXTRA_BONUS";
    public const string PopupFolder = "Popups/Overrides";

    private readonly IUIViewService viewService = new OnDemandServiceBridge<IUIViewService>().Service;

    public virtual ExtraBonusMode CurrentExtraBonusMode { get; private set; } = ExtraBonusMode.Free;

    public virtual void OpenExtraBonus()
    {
        switch (CurrentExtraBonusMode)
        {
            case ExtraBonusMode.Payment:
                OpenVipRoulette().Forget();
                break;
            case ExtraBonusMode.Free when CampaignLaunch.Service is not null:
                CampaignLaunch.KnockDecisionPoint(OpenedPoint, onKnockCompleted: _ => OpenExtraBonusPopup());
                break;
            case ExtraBonusMode.Free:
                OpenExtraBonusPopup();
                break;
        }
    }

    public virtual async FrameTask UpdateExtraBonusMode()
    {
        var (success, state) = await Api.GetExtrabonus();
        CurrentExtraBonusMode = !success ? ExtraBonusMode.Disabled
            : state.CanCollect ? ExtraBonusMode.Free
            : IsVipRouletteAvailable() ? ExtraBonusMode.Payment
            : ExtraBonusMode.Disabled;
    }

    public virtual bool IsVipRouletteAvailable() => true;

    public virtual void OpenExtraBonusPopup() => viewService.CreateLegacyViewRequest<LegacySprite2dPopupView, PopupDailyBonusRoulette>()
        .AddViewParameter("PopupPath", PopupFolder)
        .AddViewParameter<Action<PopupDailyBonusRoulette>>("InitAction", SetUp)
        .Execute(viewService)
        .Forget();

    public virtual FrameTask OpenVipRoulette() => FrameTask.Completed;

    private void SetUp(PopupDailyBonusRoulette popup)
    {
        popup.OverrideIntroTween = false;
        popup.Init((Lobby.NewLobbyWidget?)null);
        popup.RouletteTemplate?.Minigame?.OpenedInCanvasExtraLogic();
        popup.OnClosed += _ =>
        {
            UpdateExtraBonusMode().Forget();
            if (popup.RouletteTemplate?.Minigame is { UserHasPlayed: true })
            {
                OpenVipRoulette().Forget();
            }
        };
    }
}
