/*
 * Posts a purchase receipt to the payments endpoint as a form and turns the answer into a
 * PurchaseResult. Verify builds the address and the form, ReadAnswer judges the response, and the
 * completion callback gets the result with the same receipt. An answer that does not clearly allow
 * consuming yields PendingVerify, not a refusal, so a network failure does not count as a rejected
 * purchase.
 */
using System.Globalization;
using System.Text;

namespace Quorrel.Store;

/// <summary>Asks the backend's payments service whether a receipt is genuine and may be consumed. The backend credits the goods.</summary>
public class BackendVerifier : IPurchaseVerifier
{
    public const string ReceiptVersion = "5";
    public const int TimeoutSeconds = 60;

    private readonly OnDemandServiceBridge<IFeatureService> features = new();
    private readonly OnDemandServiceBridge<IBackendWebServiceEndpointResolverService> endpoints = new();

    public virtual void Verify(
        PurchaseResult purchaseResult, IProduct product, IPurchaseReceipt receipt, PaymentZone zone, OnPurchaseCompleteDelegate onComplete)
    {
        var url = $"{ResolvePaymentsEndpoints()}/{ProjectSettings.GetPaymentEndpoint()}/{ProjectSettings.GetGameName()}/";
        var form = new Dictionary<string, object>
        {
            [WebRoutes.Payments.PaymentKeys.Data] = receipt.Payload ?? "",
            [WebRoutes.Payments.PaymentKeys.IdUser] = receipt.UserId.ToString(CultureInfo.InvariantCulture),
            [WebRoutes.Payments.PaymentKeys.TransactionId] = receipt.TransactionId,
            ["product"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(product.Data.Serialize().ToJSONString())),
            ["receiptVersion"] = ReceiptVersion,
        };

        // The receipt itself stays out of the log: the transaction names the purchase well enough.
        KVLog.L(LogCat.Store, "Verify receipt with backend {0}", receipt.TransactionId);
        HTTPClient.SendFormStatic(url, form, response => onComplete(ReadAnswer(response), receipt), null, TimeoutSeconds);
    }

    public string ResolvePaymentsEndpoints()
    {
        // The feature switch is asked on each call, so flipping it moves the next verification to
        // the general web API without a restart.
        if (DisableZrPaymentsEndpoint())
        {
            return endpoints.Service.ResolveEndpoint(BackendWebService.WebApi);
        }

        try
        {
            // A null reference while resolving the dedicated endpoint falls back to the general
            // web API; other exceptions pass through to the caller.
            return endpoints.Service.ResolveEndpoint(BackendWebService.ZrPayments);
        }
        catch (NullReferenceException)
        {
            KVLog.E(LogCat.Store, "Failed to use ZR payments endpoint");
            return endpoints.Service.ResolveEndpoint(BackendWebService.WebApi);
        }
    }

    /// <summary>
    /// The switch's name contains the environment in lower case, so each environment can be
    /// switched separately.
    /// </summary>
    public bool DisableZrPaymentsEndpoint() =>
        features.Service.IsEnabled($"inapps.{ProjectSettings.Environment.ToString().ToLowerInvariant()}.disable.zrpayments");

    private static PurchaseResult ReadAnswer(IWebResponse response)
    {
        if (!response.HasData)
        {
            return PurchaseResult.PendingVerify;
        }

        var answer = response.GetResultHash();
        // Only a boolean true counts as consent; a missing key, a number or the text "true" leads
        // to PendingVerify. With consent, status 409 means DuplicateTransaction and any other
        // status Success.
        if (answer?[WebRoutes.Payments.PaymentAnswerKeys.Consume] is true)
        {
            return response.ResponseCode == 409 ? PurchaseResult.DuplicateTransaction : PurchaseResult.Success;
        }

        KVLog.E(LogCat.Store, "Failed to verify receipt with backend due to: {0}", answer?[WebRoutes.Payments.PaymentAnswerKeys.Error] as string ?? response.GetResultString());
        return PurchaseResult.PendingVerify;
    }
}
