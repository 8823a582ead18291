using System.Collections;
using System.Globalization;

namespace Quorrel.Rewards;

/// <summary>Reports one periodic action to the backend, which counts it and says whether it paid.</summary>
public static class PeriodicActionApiRequest
{
    public static string GetUrl(string periodicActionDesc) =>
        WebRoutes.Fill(WebRoutes.Web.GamePeriodicAction, ProjectSettings.GetGameId(), periodicActionDesc);

    public static void PostPeriodicAction(
        string periodicActionDesc, int idBenefit, int incAmount, Action<Hashtable?>? onSuccess, Action<string?>? onError)
    {
        var parameters = new Dictionary<string, object>
        {
            ["idBenefit"] = idBenefit.ToString(CultureInfo.InvariantCulture),
            ["incAmount"] = incAmount.ToString(CultureInfo.InvariantCulture),
            ["giftForce"] = "true",
        };
        RESTClient.Post(GetUrl(periodicActionDesc), parameters, null, null, BackendWebService.WebApi, response =>
        {
            // A refusal may come without words: the answer's own code decides, not whether it explained itself.
            if (response.IsSuccess)
            {
                onSuccess.SafeInvoke(response.GetResultHash());
            }
            else
            {
                onError.SafeInvoke(response.Result.Message);
            }
        });
    }
}
