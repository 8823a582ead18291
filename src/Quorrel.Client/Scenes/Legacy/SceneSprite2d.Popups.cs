/*
 * Opens the popups shared by the older scenes, mostly by handing the opener a callback that fills
 * the popup in. The level-up popup takes its data from paramsLevelUp, which OnReceivedLevelUp
 * stores. The roulette methods differ in how they come by a configuration and a ticket, then all
 * meet in OpenRoulette, which sets the popup up and reports its closing under the paid or the ad
 * decision point.
 */
using Quorrel.Account;
using Quorrel.Campaigns;
using Quorrel.Data;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Minigames;
using Quorrel.Rewards;
using Quorrel.Store;
using Quorrel.UI;

namespace KorvaneLib;

// The popups that every older scene opens by itself or for other screens. Their looks belong to their own features.
public abstract partial class SceneSprite2d
{
    private const string PaidRouletteClosed = "CLOSE_EXTRA_BONUS_PAYMENT";
    private const string AdRouletteClosed = "CLOSE_EXTRA_BONUS_AD_REWARD";

    protected readonly OnDemandServiceBridge<IPurchaseFeedbackViewService> purchaseFeedbackView = new();

    /// <summary>Replaces any level-up popup with one for the last level-up the server sent.</summary>
    public virtual void OpenPopupLevelUp()
    {
        ClosePopup<PopupLevelUp>();
        // The field is read inside the callback, so a level-up that arrives before the popup is
        // set up is the one it shows.
        OpenPopup<PopupLevelUp>(popup => popup.InitPopup(paramsLevelUp, gameClient?.Player.Friends));
    }

    /// <summary>Another player's profile, unless the server hides it in rookie rooms and this is one.</summary>
    public virtual void OpenUserProfile(WireObject? parameters)
    {
        // Without a game client the room cannot be checked, and the profile opens even when the
        // setting is on.
        if (DefaultGameServerSettings.Options.RookieHideButtons && gameClient != null && gameClient.GetRoomRookie())
            return;
        OpenPopupUnique<PopupUserProfile>(popup => popup.InitPopup(parameters));
    }

    public virtual void OpenInbox()
    {
        if (!BaseScene.IsLobby && !BaseScene.IsGame)
            return;
        // An inbox already open is closed first, so the player gets a fresh one.
        ClosePopup<PopupInbox>();
        OpenPopup<PopupInbox>();
    }

    /// <summary>Plays at once when the game has nothing to choose between; otherwise asks how.</summary>
    public virtual void OnPlayNowRequest()
    {
        // A missing client also leads to the popup.
        if (gameClient is { } client && !client.FeaturesLocalizedRooms && !client.FeaturesGameModes)
            client.RequestPlayNow(modeName: null, players: null, pairs: null);
        else
            OpenPopup<PopupPlayNow>(popup => popup.Init());
    }

    public virtual void ShowExpiredMessage() =>
        ShowMessage(Locales.Get("PopupSystem.ExpiredMessage"), Locales.Get("PopupSystem.ExpiredTitle"), hasButton: true, hasCloseButton: true);

    public virtual bool CanHandleGifts() => !IsPopupOpen<PopupSystem>() && !IsPopupOpen<PopupLoading>();

    public bool IsAnyPopupWebviewOpen() =>
        IsPopupOpen<PopupStoreWebview>() || IsPopupOpen<PopupBoacompraWebview>() || IsPopupOpen<Quorrel.Support.PopupWebview>() || IsPopupOpen<Quorrel.Campaigns.PopupCampaignWebview>();

    // The extra-bonus roulettes. A flow whose item, pack, benefit or configuration is missing simply ends.

    public virtual void OpenVipRoulette(int itemId)
    {
        // The chain runs from the item to its currency pack, to the pack's ticket, to the ticket's
        // configuration, each step inside the callback of the one before.
        ClosePopup<PopupDailyBonusRoulette>();
        BaseScene.RequestItem(itemId, item =>
        {
            if (item.CurrencyPack is not { } pack)
                return;
            PacksManager.RequestPackByUId(pack.Uid, packs =>
            {
                // Only the first pack and its first filter benefit count: with packs A and B, the
                // ticket is the item of A's first benefit. An empty list or a benefit without an
                // item fails the match.
                if (packs is [{ FilterBenefits: [{ Benefit.Item: { } ticket }, ..] } first, ..])
                {
                    MinigameApiRequests.GetMinigameConfigWithTicket(
                        ticket.Id, config => OpenRoulette(config, null, first, item, PaidRouletteClosed, null), null);
                }
            }, null);
        });
    }

    public virtual void OpenAdRouletteByConfig(
        ConfigMinigameResponseWrapper config, EquipmentTypeSummary summary, CurrencyPack? currencyPack,
        Action<PopupDailyBonusRoulette>? onSuccess)
    {
        // An empty inventory gives a null ticket and a null item, and the roulette still opens
        // with them.
        var ticket = summary.PlayerInventory.FirstOrDefault();
        OpenRoulette(config, ticket, null, ticket?.Item, AdRouletteClosed, onSuccess);
    }

    /// <summary>
    /// The item that comes back is itself the ticket: its id asks for the configuration, and no
    /// inventory ticket is passed on.
    /// </summary>
    public virtual void OpenAdRouletteByItem(int itemId, int benefitId) => BaseScene.GetAdTicketReward(itemId, benefitId, item =>
        MinigameApiRequests.GetMinigameConfigWithTicket(item.Id, config => OpenRoulette(config, null, null, item, AdRouletteClosed, null), null));

    private void OpenRoulette(
        ConfigMinigameResponseWrapper config, EquipmentInventoryItem? ticket, CurrencyPack? pack, EquipmentItem? item, string closedPoint,
        Action<PopupDailyBonusRoulette>? onSuccess) =>
        OpenPopupUniqueGame<PopupDailyBonusRoulette>(popup =>
        {
            popup.Init(config, ticket, pack, item);
            // Attached before onSuccess runs, so the closing is reported even if the caller closes
            // the popup there.
            popup.OnClosed += _ => CampaignLaunch.KnockDecisionPoint(closedPoint);
            onSuccess?.Invoke(popup);
        });
}
