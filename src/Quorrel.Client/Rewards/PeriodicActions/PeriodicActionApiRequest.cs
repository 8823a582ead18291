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
            [WebRoutes.Web.PeriodicActionQueryKeys.IdBenefit] = idBenefit.ToString(CultureInfo.InvariantCulture),
            [WebRoutes.Web.PeriodicActionQueryKeys.IncAmount] = incAmount.ToString(CultureInfo.InvariantCulture),
            [WebRoutes.Web.PeriodicActionQueryKeys.GiftForce] = "true",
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
