using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.AdsAnalytics;

/// <summary>What the older ad screens do with a video's outcome: a watched video counts towards missions, a missing one says so.</summary>
public static class AdUtils
{
    public static void HandleShowResult(AdShowResultCode result, TypeAtom atom)
    {
        switch (result)
        {
            case AdShowResultCode.Failed:
                HandleNoVideosAvailable();
                break;
            case AdShowResultCode.Finished:
                HandleAdMission(atom);
                break;
        }
    }

    /// <summary>The reward of a video comes only through the missions: the screen never credits anything itself.</summary>
    public static void HandleAdMission(TypeAtom atom)
    {
        MissionsManager.UnmuteNotifications(false);
        MissionsManager.CreateNewAtoms(atom, 1, false);
    }

    /// <summary>Tells the player that there is no video to watch now.</summary>
    public static void HandleNoVideosAvailable() => ToastManager.FireInfoToast("", Locales.Get("Toast.NoAds"));
}
