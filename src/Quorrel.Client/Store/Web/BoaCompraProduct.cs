using System.Globalization;
using Quorrel.Admin;

namespace Quorrel.Store;

/// <summary>
/// A currency pack paid on the web checkout instead of the device's store. It asks the backend to open an order for the pack, posts
/// the order to the checkout page, and reads the page's result. The backend credits the pack itself when the checkout confirms the
/// order, so the verification here has nothing left to check.
/// </summary>
[ServiceQualifier(PaymentMethod)]
public sealed class BoaCompraProduct : BaseProduct<BoaCompraProduct>, IProductPurchaser, IPurchaseVerifier
{
    public const string PaymentMethod = "BOACOMPRA";
    public const int TimeoutSeconds = 30;

    public override IProductPurchaser Purchaser => this;

    public override IPurchaseVerifier Verifier => this;

    public void Purchase(IProduct product, PaymentZone zone, OnPurchaseCompleteDelegate onComplete) =>
        RequestPaymentRequestParams(product, (result, parameters) =>
        {
            if (result != PurchaseResult.Success || parameters is null)
            {
                onComplete(PurchaseResult.ProductUnavailable, null);
                return;
            }

            KVLog.L(LogCat.Store, "[BoaCompra] Got request params");
            RequestPaymentIframe(parameters.Url ?? "", GetPostData(parameters), zone, onComplete);
        });

    public void Verify(PurchaseResult purchaseResult, IProduct product, IPurchaseReceipt receipt, PaymentZone zone, OnPurchaseCompleteDelegate onComplete) =>
        onComplete(PurchaseResult.Success, receipt);

    public void RequestPaymentRequestParams(IProduct product, OnRequestCompleteDelegate onComplete)
    {
        if (product.Data.Payload is not CurrencyPack pack || !IsPackValid(pack))
        {
            onComplete(PurchaseResult.ProductUnavailable, null);
            return;
        }

        if (ConnectionHelpers.GetAuthTokenString() is not { Length: > 0 } token)
        {
            onComplete(PurchaseResult.StoreNotReady, null);
            return;
        }

        var order = WebRoutes.Fill(WebRoutes.WebCheckout.Order, ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel(), pack.IdCurrencyPack, pack.IdCurrencyPackFilter);
        var url = (ProjectSettings.GetGameHost() + order).BuildURL(new Dictionary<string, string>
        {
            [WebRoutes.WebCheckout.OrderQueryKeys.CurrencyType] = pack.Currency,
            [WebRoutes.WebCheckout.OrderQueryKeys.PaymentMethod] = PaymentMethod,
            [WebRoutes.WebCheckout.OrderQueryKeys.Token] = token,
        });

        // The answer holds the order's key and the player's address, so neither it nor the address with the token is logged.
        HTTPClient.GetStatic(url, response =>
        {
            if (response.HasError)
            {
                KVLog.E(LogCat.Store, "[BoaCompra] Error: {0}", response.DisplayError);
                onComplete(PurchaseResult.ProductUnavailable, null);
                return;
            }

            var parameters = response.GetResultHash() is { } tree ? Hashable.CreateOrNull<BoaCompraRequestParams>(tree, dataOnly: true) : null;
            onComplete(parameters is null ? PurchaseResult.ProductUnavailable : PurchaseResult.Success, parameters);
        }, TimeoutSeconds);
    }

    public void RequestPaymentIframe(string url, string postData, PaymentZone zone, OnPurchaseCompleteDelegate onCompleted)
    {
        // Without a scene there is no page to pay on; the purchase still ends once.
        if (GameController.GetCurrentScene() is not { } scene
            || !scene.OpenPopup<PopupBoacompraWebview>(popup => popup.Init(url, postData,
                (result, paymentData) => onCompleted(result, new BoaCompraReceipt(this, paymentData, zone)))))
        {
            onCompleted(PurchaseResult.StoreNotReady, null);
        }
    }

    /// <summary>The checkout form, in the order the checkout reads it; the order's id for the provider stays out.</summary>
    public static string GetPostData(BoaCompraRequestParams parameters) => new List<KeyValuePair<string, string?>>
    {
        new("store_id", parameters.StoreId),
        new("return", parameters.Return),
        new("notify_url", parameters.NotifyUrl),
        new("currency_code", parameters.CurrencyCode),
        new("order_id", parameters.OrderId),
        new("order_description", parameters.OrderDescription),
        new("amount", parameters.Amount),
        new("client_email", parameters.ClientEmail),
        new("hash_key", parameters.HashKey),
        new("test_mode", AdminMenuStoreView.UseTestPurchase ? "1" : parameters.TestMode),
        new("language", parameters.Language),
        new("mobile", "1"),
    }.ToPostBody();

    public static bool IsPackValid(CurrencyPack? pack) =>
        pack is not null && !string.IsNullOrEmpty(pack.Currency) && !string.IsNullOrEmpty(pack.FormatPrice)
        && pack.IdCurrencyPack != -1 && pack.IdCurrencyPackFilter != -1;
}
