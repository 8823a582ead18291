/*
 * Holds back the client-ready message until the missions are in, by means of a one-shot completion
 * source that OnAwake creates and RequestMissions completes. RequestClientReady starts the wait
 * and returns at once; the message goes out at the end of WaitForMissions. A complete settings
 * sync and a successful merge both lead to RequestMissions. Where the project has no mission
 * system, the system and the source stay null and the message is sent without waiting.
 */
using System.Collections;
using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.Domain.Settings;
using Quorrel.Fx;
using Quorrel.Missions;
using Quorrel.Pets;
using Quorrel.Tutorial;

namespace Quorrel.Scenes;

/// <summary>
/// The game's own game client. It tells the server that the client is ready only once the player's missions have been asked for and
/// have arrived, asks for them after each complete sync of the user settings and after a merge, and loads the bundles of the room
/// settings' scenes on every travel.
/// </summary>
public class DuroredGameClient : GameClient
{
    [InjectionPoint] private readonly ServiceBridge<ITutorialManagerService> tutorialManager = null!;
    [InjectionPoint] private readonly ServiceBridge<IDailyMissionsCacheProgress> dailyMissionsCache = null!;
    [InjectionPoint] private readonly ServiceBridge<IUserPetDataProvider> userPetData = null!;
    [InjectionPoint] private readonly ServiceBridge<IConnectionEventService> connectionEvents = null!;

    private MissionSystem? missionSystem;
    /// <summary>
    /// Pending from OnAwake until the first RequestMissions, then null, which WaitForMissions takes
    /// to mean that the missions have been asked for.
    /// </summary>
    private FrameTaskSource? missionsAskedCompletionSource;

    /// <summary>
    /// The limit is inclusive: with NewbieGamesPlayed at 10, a player with 10 games is still a
    /// newbie and one with 11 is not.
    /// </summary>
    public bool IsNewbiePlayer => Player.UserVariables.GamesPlayed <= QuorrelGameSettings.Instance.NewbieGamesPlayed;

    public MissionSystem? Missions => missionSystem;

    public override bool RequestClientReady()
    {
        // True tells the caller that the wait has begun, not that the server has been told.
        WaitForMissions().Forget();
        return true;
    }

    public void RequestMissions()
    {
        // The request goes before the completion, so that WaitForMissions reads the tasks to wait
        // for after the request was made. Later calls ask again but find no source left to
        // complete.
        missionSystem?.RequestAllUserMissions();
        missionsAskedCompletionSource?.TrySetResult();
        missionsAskedCompletionSource = null;
    }

    /// <summary>Called by the currency display when the currency it watches changes.</summary>
    public void OnCurrencyUpdated()
    {
        // The pattern also fails when the service is null or another implementation, and then
        // nothing is requested.
        if (tutorialManager.Service is not TutorialManager { RequestTutorialMissionsOnCurrencyUpdate: true } manager)
        {
            return;
        }

        missionSystem?.RequestUserMissionTutorial();
        // Lowering the flag limits this to one request each time it is raised; otherwise every
        // further currency change would ask again.
        manager.RequestTutorialMissionsOnCurrencyUpdate = false;
    }

    public void MergeCompletionReceived(bool success)
    {
        if (success)
        {
            RequestMissions();
        }
    }

    public override TravelConfig OnTravelToScene(TravelConfig travelConfig)
    {
        if (RoomSettings.Current is null || RoomSettings.GetSceneByName(travelConfig.SceneName) is not { } scene)
        {
            return travelConfig;
        }

        foreach (var name in scene.SceneBundleNames ?? [])
        {
            // A name without a master bundle is passed over, and the travel goes on with the
            // bundles that were found.
            if (GameBundleHelper.GetMasterBundle(name) is { } bundle)
            {
                travelConfig.AddMasterBundle(bundle);
            }
        }

        if (!string.IsNullOrEmpty(scene.LoadingBundleName) && GameBundleHelper.GetMasterBundle(scene.LoadingBundleName) is { } loading)
        {
            travelConfig.SetLoadingBundle(loading);
        }

        return travelConfig;
    }

    public override Hashtable GameDefaultClientData()
    {
        var data = base.GameDefaultClientData();
        foreach (var (key, value) in userPetData.Service.GetCachedUserPetData() ?? [])
        {
            // The base's entries win: pet data fills in missing keys and does not overwrite one
            // that is already there.
            if (!data.ContainsKey(key))
            {
                data[key] = value;
            }
        }

        return data;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _ = tutorialManager.Service;
        _ = dailyMissionsCache.Service;
        connectionEvents.Service.OnPostMerge.AddListener(OnPostMerge);
        if (ProjectSettings.HasGameMissionSystem)
        {
            // The two are created together. A source without a mission system would keep
            // WaitForMissions waiting, because the settings sync would not ask for missions and so
            // would not complete it.
            missionSystem = SceneObject.Add<MissionSystem>();
            missionsAskedCompletionSource = new FrameTaskSource();
        }
    }

    protected override void UserSettingsCompleteSync()
    {
        base.UserSettingsCompleteSync();
        if (ProjectSettings.HasGameMissionSystem)
        {
            RequestMissions();
        }
    }

    protected override IShouter? SpawnShouter() => DuroredShouter.GetInstance();

    protected override void OnShutdown()
    {
        // Undoes the AddListener of OnAwake, so that the event service does not go on calling a
        // client that has shut down.
        connectionEvents.Service.OnPostMerge.RemoveListener(OnPostMerge);
        base.OnShutdown();
    }

    // Only a merge into another account brings new missions; the other answers leave the player where they were.
    private void OnPostMerge(UserMergeResponse result) =>
        MergeCompletionReceived(result is UserMergeResponse.NEW_USER or UserMergeResponse.EXIST_USER);

    private async FrameTask WaitForMissions()
    {
        // The pattern copies the field into a local, since RequestMissions sets the field to null
        // while this method is waiting.
        if (missionsAskedCompletionSource is { } asked)
        {
            await asked.Task;
        }

        if (missionSystem is not null)
        {
            await FrameTask.WhenAll(missionSystem.MissionsReceivedTasks);
        }

        SendExtensionRequest(CreateExtensionRequest(Commands.Lobby.ClientReady, new WireObject()));
    }
}
