using System.Collections;
using System.Globalization;

namespace Quorrel.Store;

/// <summary>The payments endpoints that sell packs. Their paths put the environment before the game.</summary>
public static class PacksApiRequests
{
    public static void GetCurrencyPacks(int currency, Action<string?>? onSuccess, Action<string?>? onError) => RESTClient.Get(
        WebRoutes.Fill(WebRoutes.Web.PaymentPacks, ProjectSettings.GetEnvironmentLabel(), ProjectSettings.GetGameName()),
        new() { [WebRoutes.Web.PaymentPacksQueryKeys.CurrencyType] = currency.ToString(CultureInfo.InvariantCulture) }, null, BackendWebService.WebApi,
        response => RESTClient.LegacyResponse(response, onSuccess, onError));

    /// <summary>A failed answer goes to <paramref name="onError"/>, whatever its error text says.</summary>
    public static void GetPackByUId(string packToRequestUId, Action<Hashtable?>? onSuccess, Action<string?>? onError) => RESTClient.Get(
        WebRoutes.Fill(WebRoutes.Web.PaymentPackByUid, ProjectSettings.GetEnvironmentLabel(), ProjectSettings.GetGameName(), packToRequestUId), null, null,
        BackendWebService.WebApi, response => RESTClient.LegacyResponse(response, onSuccess, onError));
}
