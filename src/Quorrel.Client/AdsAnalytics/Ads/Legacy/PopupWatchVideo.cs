using System.Globalization;
using Quorrel.Assets;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.AdsAnalytics;

/// <summary>
/// The older screens' offer of a rewarded video, over the game's own picture. A watched video becomes a mission atom; when that
/// completes a mission this popup collects its rewards and closes. It never pays anything itself.
/// </summary>
public class PopupWatchVideo : Popup
{
    public const string WATCH_VIDEO_BACKGROUND_PATH = "graphicsResources/mobile/{0}/aeroBox";
    public const int CONTAINER_ORDER_WATCH_VIDEO = 15;

    internal RemoteSprite? remoteSprite;

    public override int GetContainerSortingOrder() => CONTAINER_ORDER_WATCH_VIDEO;

    public void TryOpenAd() => AdsServiceHelper.ShowAd(AdPlacement.Rewarded, AdZone.AeroBox.ToString(), null, success =>
        AdUtils.HandleShowResult(success ? AdShowResultCode.Finished : AdShowResultCode.Failed, TypeAtom.WatchAd));

    protected override void OnAwake()
    {
        base.OnAwake();
        GetChildButton("ButtonWatchVideo")?.OnTouched = _ => TryOpenAd();
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        MissionsManager.OnUserMissionCompleted -= CollectMissionRewards;
        MissionsManager.OnUserMissionCompleted += CollectMissionRewards;
    }

    protected override void OnStart()
    {
        base.OnStart();
        remoteSprite?.SetSprite(string.Format(CultureInfo.InvariantCulture, WATCH_VIDEO_BACKGROUND_PATH, ProjectSettings.GetGameName()));
    }

    protected override void OnDie()
    {
        MissionsManager.OnUserMissionCompleted -= CollectMissionRewards;
        base.OnDie();
    }

    private void CollectMissionRewards(UserMission? mission)
    {
        if (mission is null || mission.DecisionPoint == DecisionPointType.FILLMETERS)
        {
            Close();
            return;
        }

        MissionsManager.CollectMissionRewards(mission, _ =>
        {
            Close();
            GameController.GetCurrentScene()?.CheckChests();
        }, null);
    }
}
