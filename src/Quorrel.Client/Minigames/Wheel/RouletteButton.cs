using Quorrel.Campaigns;
using Quorrel.Lobby;
using Quorrel.Rewards;

namespace Quorrel.Minigames;

/// <summary>The base of the lobby buttons that open a ticket roulette: it finds the player's ticket, the roulette it plays and its pack.</summary>
public class RouletteButton : LobbyButton
{
    public const string NoDecisionPoint = "NONE";
    public const string PaymentDecisionPoint = "OPEN_EXTRA_BONUS_PAYMENT";

    /// <summary>
    /// Opens the roulette that the player's first ticket of the type plays; without a ticket, knocks the decision point instead.
    /// </summary>
    protected void TryOpenNoCurrencyRoulette(
        string ticket, Action<PopupDailyBonusRoulette>? onSuccess, Action<string>? onError, string decisionPoint) =>
        StoreManager.RequestEquipmentTypeSummary(ticket, summary =>
        {
            if (FirstTicket(summary) is { } item)
            {
                MinigameApiRequests.GetMinigameConfigWithTicket(item.Id, config => OpenRoulettePopup(config, summary!, null, onSuccess), null);
            }
            else if (decisionPoint != NoDecisionPoint)
            {
                CampaignLaunch.KnockDecisionPoint(decisionPoint);
            }
        }, error =>
        {
            KVLog.E(LogCat.Equipment, "Error receiving tickets for no currency extra bonus: {0}", error);
            onError?.Invoke(error ?? "");
        });

    /// <summary>
    /// Opens the paid roulette of the player's first ticket of the type, with the pack that sells its spins; without a ticket, knocks
    /// the paid roulette's decision point and then reports it.
    /// </summary>
    protected void TryOpenVipRoulette(
        string ticket, Action<PopupDailyBonusRoulette>? onSuccess, Action<string>? onError, Action<bool>? onCampaignKnock) =>
        StoreManager.RequestEquipmentTypeSummary(ticket, summary =>
        {
            if (FirstTicket(summary) is { CurrencyPack: { } pack })
            {
                PacksManager.RequestPackByUId(pack.Uid, packs =>
                {
                    if (packs is [{ FilterBenefits: [{ Benefit.Item: { } spins }, ..] }, ..])
                    {
                        MinigameApiRequests.GetMinigameConfigWithTicket(spins.Id, config => OpenRoulettePopup(config, summary!, packs, onSuccess), null);
                    }
                }, null);
            }
            else if (FirstTicket(summary) is null)
            {
                CampaignLaunch.KnockDecisionPoint(PaymentDecisionPoint, onKnockCompleted: _ => onCampaignKnock.SafeInvoke(true));
            }
        }, error =>
        {
            KVLog.E(LogCat.Equipment, "Error receiving tickets for extra bonus payment: {0}", error);
            onError.SafeInvoke(error ?? "");
        });

    protected void OpenRoulettePopup(
        ConfigMinigameResponseWrapper config, EquipmentTypeSummary summary, List<CurrencyPack>? packs, Action<PopupDailyBonusRoulette>? onSuccess) =>
        CurrentScene?.OpenAdRouletteByConfig(config, summary, packs?.FirstOrDefault(), onSuccess);

    // The store item of the player's first ticket, when it carries one.
    private static EquipmentItem? FirstTicket(EquipmentTypeSummary? summary) =>
        summary?.PlayerInventory is [var first, ..] && first.ContainsKey("item") ? first.Item : null;
}
