using Quorrel.UI;

namespace Quorrel.AdsAnalytics;

// TODO(ads-analytics): HandleShowResult and HandleAdMission, with the older ad screens that call them.
public static class AdUtils
{
    /// <summary>Tells the player that there is no video to watch now.</summary>
    public static void HandleNoVideosAvailable() => ToastManager.FireInfoToast("", Locales.Get("Toast.NoAds"));
}
