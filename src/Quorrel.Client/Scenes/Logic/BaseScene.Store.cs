/*
 * Announces payments, passes currency answers to the scene and claims doubled ad rewards. Payment
 * notices either carry the payment or prompt RequestLatestPayment, whose answer reaches
 * OnReceivedUserPayments; all of these routes end in NotifyPayment, which filters out repeats.
 * GetAdTicketReward looks the item up first and then asks for the reward, so its callback runs
 * only when both requests succeed.
 */
using System.Collections;
using Quorrel.AdsAnalytics;
using Quorrel.Inventory;

namespace Quorrel.Scenes;

public sealed partial class BaseScene
{
    private const string ExtraBonusAdZone = "ExtraBonusAd";

    /// <summary>Has the backend double an ad's benefit, and calls back with the catalogue item that is its ticket.</summary>
    public void GetAdTicketReward(int itemId, int benefitId, Action<EquipmentItem> onSuccess) => RequestItem(itemId, item =>
        RewardedAdsApiRequests.GetDoubleReward(
            ExtraBonusAdZone,
            [benefitId.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            _ => onSuccess(item),
            error => CoreLogger.Http.Error("{0}", error)));

    /// <summary>
    /// A failed lookup is only logged and onFound is not called, so a caller waiting for the item
    /// is not told.
    /// </summary>
    internal static void RequestItem(int itemId, Action<EquipmentItem> onFound) => StoreManager.RequestItemById(
        itemId, item => item.Map(onFound!), error => CoreLogger.Http.Info("Error requesting item id: {0}", error));

    // The lobby and the scene may each ask for the latest payment after one notice, so the same payment can be answered twice;
    // it is announced once.
    private static readonly HashSet<(long Date, string Sku)> announcedPayments = [];

    private static void NotifyPayment(Payment? payment)
    {
        // Add returns false for a date and SKU already held, so the second answer about one
        // purchase raises no event. The same SKU bought at another date is a new pair and is
        // announced. The set is static, so it outlives the scene.
        if (payment is not null && announcedPayments.Add((payment.Date, payment.Pack.PaymentUID)))
        {
            GlobalEventManager.TriggerEvent(new StoreControllerOnPurchaseReceivedEvent(payment));
        }
    }

    private static void OnReceivedUserPayments(WireObject? parameters)
    {
        // Matches only when there is a first payment and it has a pack, whose PaymentUID
        // NotifyPayment reads.
        if (UserPayments.CreateOrEmpty(parameters).Payments is [{ Pack: not null } latest, ..])
        {
            NotifyPayment(latest);
        }
    }

    private static void OnLoginUserPayments(WireObject? parameters) =>
        Payment.CreateFromArray(parameters.GetArray(Commands.LoginPendingPaymentsAnswerKeys.PendingPayments, null)).ForEach(NotifyPayment);

    private void OnUserPayment(WireObject? parameters)
    {
        if (DefaultGameServerSettings.Options.UseLobbyPayments)
        {
            // The lobby setting decides the source: here the payment is requested from the server,
            // while the other branch reads it from the notice itself, and only if this user is the
            // receiver.
            RequestLatestPayment();
        }
        else if (parameters.GetLong(ServerEvents.Lobby.PaymentKeys.Receiver, 0) == GameClient?.IdUser)
        {
            NotifyPayment(Payment.CreateOrNull(parameters.GetObject(ServerEvents.Lobby.PaymentKeys.Payment, null)));
        }
    }

    private void RequestLatestPayment() => GameClient?.RequestUserPayments(firstResult: 0, maxResults: 1);

    private void OnReceivedCurrencyPacks(IServerCommand command)
    {
        // The packs of a zone are for the store screens.
        if (command.GetParams() is { } parameters && !parameters.ContainsKey(Commands.Currency.PacksAnswerKeys.Zone))
        {
            CurrentScene?.RefreshStore(parameters);
        }
    }

    private void OnReceivedDeleteCurrencyEvent(IServerCommand command)
    {
        var parameters = command.GetParams();
        // The scene is told only of a valid deletion that gives a reason. A missing amount does
        // not stop it and is passed on as 0.
        if (parameters.GetBool(Commands.Lobby.DeleteCurrencyAnswerKeys.Valid, false) && parameters.GetString(Commands.Lobby.DeleteCurrencyAnswerKeys.Reason, "") is { Length: > 0 } reason)
        {
            CurrentScene?.OnReceivedDeleteCurrency(reason, parameters.GetLong(Commands.Lobby.DeleteCurrencyAnswerKeys.Amount, 0));
        }
    }
}
