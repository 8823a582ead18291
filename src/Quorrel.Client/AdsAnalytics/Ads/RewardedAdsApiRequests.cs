using Quorrel.Inventory;

namespace Quorrel.AdsAnalytics;

// TODO(ads-analytics): the requests of the rewarded ads; this one always fails.
public static class RewardedAdsApiRequests
{
    public static void GetDoubleReward(string zone, BenefitWrapper benefit, Action<string> onSuccess, Action<string>? onError) =>
        onError.SafeInvoke("Rewarded ads are not available");
}
