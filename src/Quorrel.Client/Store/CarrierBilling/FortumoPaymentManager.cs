using Quorrel.LegacyUI;

namespace Quorrel.Store;

/// <summary>
/// Opens the carrier-billing paywall: the backend signs this player's paywall request, and the page opens in the in-app web view.
/// The client sells nothing here; whatever the paywall sells, the backend credits.
/// </summary>
public sealed class FortumoPaymentManager : Singleton<FortumoPaymentManager>
{
    public const string StoreNotReadyKey = "PopupError.PurchaseStoreNotReady.ANDROID";

    public void RequestOpenFortumoPaywall() =>
        FortumoApiRequests.GetPaywallInfo(info =>
        {
            if (info is null)
            {
                ShowStoreNotReady();
                return;
            }

            Utils.OpenInWebView(BuildPaywallUrl(PaymentsServerSettings.FortumoConfiguration.Url, info),
                transparent: false, showCloseButton: true, showDim: true, fullscreen: false, enableEscapeKey: true);
        }, _ => ShowStoreNotReady());

    /// <summary>The values go in as the backend sent them: it made the signature over exactly those.</summary>
    public static string BuildPaywallUrl(string baseUrl, FortumoPaywallInfo info) =>
        baseUrl + "/" + info.ServiceId + "?credit_name=" + info.CreditName + "&cuid=" + info.Cuid + "&sig=" + info.Sig;

    // The response's own error text is not for the player.
    private static void ShowStoreNotReady() =>
        GameController.GetCurrentScene()?.ShowErrorMessage(Locales.Get(StoreNotReadyKey), PopupError.FeedbackType.Error);
}
