using Quorrel.Application.Signals;
using Quorrel.Missions;

namespace Quorrel.Scenes;

/// <summary>
/// The first scripted tutorial: two situations, each a timeline that plays while its object is active. The first runs only while the
/// newcomer's mission is open; the end of the second takes the player back to the lobby.
/// </summary>
public sealed class LudoTutorialNewbieScene : Scene
{
    public const string NEWBIE_TUTORIAL_ONE_MISSION_KEY = "NEWBIE_TUTORIAL";

    public ScenesGroupAsset? LobbySceneGroupAsset { get; init; }

    public SceneObject? SituationOneTimeline { get; init; }

    public SceneObject? SituationTwoTimeline { get; init; }

    public override SceneType GetSceneType() => SceneType.Game;

    public void SituationOneFinished()
    {
        signalBus.Service.Publish(new TutorialSituationOneFinishedSignal());
        SituationOneTimeline?.SetActive(false);
        SituationTwoTimeline?.SetActive(true);
    }

    public void SituationTwoStarted() => signalBus.Service.Publish(new TutorialSituationTwoStartedSignal());

    public void SituationTwoFinished()
    {
        signalBus.Service.Publish(new TutorialSituationTwoFinishedSignal());
        if (LobbySceneGroupAsset != null)
        {
            GoToSceneGroup(LobbySceneGroupAsset);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.OnTravelComplete += OnTravelComplete;
    }

    protected override void OnDie()
    {
        GameController.OnTravelComplete -= OnTravelComplete;
        base.OnDie();
    }

    private void OnTravelComplete(string previousScene, string newScene)
    {
        signalBus.Service.Publish(new TutorialSceneLoadedSignal());
        Traveler.Instance.HideLoadingPopup();
        var first = MissionsManager.IsUserMissionActive(NEWBIE_TUTORIAL_ONE_MISSION_KEY);
        (first ? SituationOneTimeline : SituationTwoTimeline)?.SetActive(true);
    }
}
