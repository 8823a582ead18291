using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.AdsAnalytics;

/// <summary>
/// Offers a rewarded video. A watched video becomes a mission atom, and when that completes a mission this screen collects its
/// rewards and closes; it never pays anything itself.
/// </summary>
public sealed class PopupWatchVideoCanvas : BaseUIView
{
    internal Quorrel.UI.Button openAdButton = null!;

    public void OpenAd()
    {
        openAdButton.ToggleInteractable(false);
        AdsServiceHelper.ShowAd(AdPlacement.Rewarded, null, null, success =>
        {
            AdUtils.HandleShowResult(success ? AdShowResultCode.Finished : AdShowResultCode.Failed, TypeAtom.WatchAd);
            if (!success && !openAdButton.IsDestroyed)
                openAdButton.ToggleInteractable(true);
        });
    }

    public void Exit() => Quit().Forget();

    protected override void OnAwake()
    {
        base.OnAwake();
        MissionsManager.OnUserMissionCompleted -= CollectMissionRewards;
        MissionsManager.OnUserMissionCompleted += CollectMissionRewards;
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
            Exit();
            return;
        }

        MissionsManager.CollectMissionRewards(mission, _ =>
        {
            Exit();
            GameController.GetCurrentScene()?.CheckChests();
        }, null);
    }
}
