using System.Globalization;
using Quorrel.Inventory;

namespace Quorrel.AdsAnalytics;

/// <summary>Asks the backend to double a benefit after a rewarded ad, with the ticket that the ad's end gave.</summary>
public static class RewardedAdsApiRequests
{
    public static void GetDoubleReward(string zone, BenefitWrapper benefit, Action<string>? onSuccess, Action<string>? onError) =>
        GetDoubleReward(zone, [benefit], onSuccess, onError);

    public static void GetDoubleReward(string zone, IReadOnlyList<BenefitWrapper> benefits, Action<string>? onSuccess, Action<string>? onError) =>
        GetDoubleReward(zone, benefits.Select(benefit => benefit.GetLong(WebRoutes.Web.BenefitKeys.Id).ToString(CultureInfo.InvariantCulture)).ToList(), onSuccess, onError);

    public static void GetDoubleReward(string zone, IReadOnlyList<string> benefitIds, Action<string>? onSuccess, Action<string>? onError)
    {
        // The login travels in the request's header as on every call; a token in the address would be written into logs and caches.
        var parameters = new Dictionary<string, object>
        {
            [WebRoutes.Web.GameVessaAdsDoubleQueryKeys.Zone] = zone,
            [WebRoutes.Web.GameVessaAdsDoubleQueryKeys.IdBenefits] = benefitIds.ToList(),
            [WebRoutes.Web.GameVessaAdsDoubleQueryKeys.Ticket] = RewardedAdTicket.Take(),
        };
        RESTClient.Get(
            WebRoutes.Fill(WebRoutes.Web.GameVessaAdsDouble, ProjectSettings.GetGameId()), parameters, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, answer => onSuccess.SafeInvoke(answer ?? ""), error => onError.SafeInvoke(error ?? "")));
    }
}
