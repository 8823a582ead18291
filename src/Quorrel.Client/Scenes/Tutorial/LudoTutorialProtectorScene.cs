using Quorrel.Application.ServerRequests;
using Quorrel.Application.Signals;
using Quorrel.Lobby;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Scenes;

/// <summary>
/// The protector's scripted tutorial: one timeline, after which the server is asked for a real tutorial match in the room that the
/// tutorial chose; its room join takes the player to the match.
/// </summary>
public sealed class LudoTutorialProtectorScene : Scene
{
    [InjectionPoint] private readonly ServiceBridge<IPlayGameRequest> playGameRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<ITutorialRoomProvider> tutorialRoomProvider = null!;

    public ScenesGroupAsset? GameSceneGroupAsset { get; init; }

    public SceneObject? Timeline { get; init; }

    public override SceneType GetSceneType() => SceneType.Game;

    public void TimelineFinished() => Play().Forget();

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

    protected override void OnRoomJoin()
    {
        base.OnRoomJoin();
        if (GameSceneGroupAsset != null)
        {
            GoToSceneGroup(GameSceneGroupAsset);
        }
    }

    private void OnTravelComplete(string previousScene, string newScene)
    {
        signalBus.Service.Publish(new TutorialSceneTwoLoadedSignal());
        Traveler.Instance.HideLoadingPopup();
        Timeline?.SetActive(true);
    }

    private async FrameTask Play()
    {
        var rooms = tutorialRoomProvider.Service;
        // A mode name that is not exactly one of the enum's fails the attempt before anything is sent.
        var mode = Enum.Parse<GameMode>(rooms.SelectedGameMode ?? "", ignoreCase: false);
        var data = new PlayGameRequestData(rooms.Token ?? "", mode);
        if (!await playGameRequest.Service.SendAsync(data))
        {
            VevodizivLogger.Vevodiziv.Error("Cannot be possible to load real gameplay for tutorial");
        }
    }
}
