/*
 * Opens the extra-bonus roulette from a VIP item, an ad ticket or a ready configuration. Each
 * entry point gathers the item, pack, ticket and minigame configuration it can get, partly through
 * chained server callbacks, and ends in OpenRoulettePopup. That method makes room on screen, fills
 * the popup and reports a campaign decision point when it closes. The decision point tells the
 * paid flow from the two ad flows.
 */
using Quorrel.Campaigns;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.Minigames;
using Quorrel.Rewards;
using Quorrel.Tutorial;

namespace Quorrel.Scenes;

// The extra-bonus roulette. A flow whose item, pack or configuration is missing simply ends.
public abstract partial class Scene
{
    private const string RouletteFolder = "Popups/Overrides";
    private const string PaidRouletteClosed = "CLOSE_EXTRA_BONUS_PAYMENT";
    private const string AdRouletteClosed = "CLOSE_EXTRA_BONUS_AD_REWARD";

    public virtual void OpenVipRoulette(int itemId) => BaseScene.RequestItem(itemId, item =>
    {
        // The item's own pack serves just for its Uid; the pack shown in the popup comes from the
        // answer to this request.
        if (item.CurrencyPack is { } pack)
        {
            PacksManager.RequestPackByUId(pack.Uid, packs => OpenVipRoulette(item, packs), null);
        }
    });

    public virtual void OpenAdRouletteByItem(int itemId, int benefitId) => BaseScene.GetAdTicketReward(itemId, benefitId, item =>
        MinigameApiRequests.GetMinigameConfigWithTicket(
            item.Id, config => OpenRoulettePopup(config, null, item, null, AdRouletteClosed).Forget(), null));

    public virtual void OpenAdRouletteByConfig(
        ConfigMinigameResponseWrapper config, EquipmentTypeSummary summary, CurrencyPack? currencyPack,
        Action<PopupDailyBonusRoulette>? onSuccess)
    {
        // The list pattern needs at least one entry and takes the first: of three tickets, the
        // other two are ignored.
        if (summary.PlayerInventory is [var ticket, ..])
        {
            OpenRoulettePopup(config, currencyPack, ticket.Item, ticket, AdRouletteClosed, onSuccess).Forget();
        }
    }

    protected virtual async FrameTask OpenRoulettePopup(
        ConfigMinigameResponseWrapper config, CurrencyPack? pack, EquipmentItem? item, EquipmentInventoryItem? ticket, string decisionPoint,
        Action<PopupDailyBonusRoulette>? onSuccess = null)
    {
        var views = viewService.Service;
        // The tutorial has precedence: the roulette is dropped, not queued, and onSuccess is not
        // called.
        if (views.IsViewOpen<TutorialView>())
        {
            return;
        }

        if (views.IsViewOpen<LegacySprite2dPopupView>())
        {
            // The roulette opens in this same type of view, so the closing is awaited first.
            // Otherwise the new request could meet the old view still on its way out.
            await views.CloseView<LegacySprite2dPopupView>();
        }

        OpenPopup<PopupDailyBonusRoulette>(RouletteFolder, popup =>
        {
            popup.OverrideIntroTween = false;
            // Init comes before onSuccess, so that the caller's callback receives a popup that
            // already has its configuration.
            popup.Init(config, ticket, pack, item);
            onSuccess.SafeInvoke(popup);
            popup.RouletteTemplate?.Minigame?.OpenedInCanvasExtraLogic();
            popup.OnClosed += _ => CampaignLaunch.KnockDecisionPoint(decisionPoint);
        });
    }

    private void OpenVipRoulette(EquipmentItem item, List<CurrencyPack>? packs)
    {
        // Looks at the first pack and that pack's first benefit alone. Missing or empty packs, no
        // benefits or a benefit without an item all fail the match, and nothing opens.
        if (packs is [{ FilterBenefits: [{ Benefit.Item: { } ticket }, ..] } pack, ..])
        {
            // The configuration is looked up by the benefit's ticket, while the popup is given the
            // VIP item that the flow started from.
            MinigameApiRequests.GetMinigameConfigWithTicket(
                ticket.Id, config => OpenRoulettePopup(config, pack, item, null, PaidRouletteClosed).Forget(), null);
        }
    }
}
