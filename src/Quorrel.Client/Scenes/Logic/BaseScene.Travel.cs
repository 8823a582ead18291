using System.Collections;
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Scenes;

public sealed partial class BaseScene
{
    private const string ConnectingMessage = "PopupLoading.connecting";
    private const string DefaultLobbyScene = "LobbyScene";

    private RoutineJobQueue? InitialJobQueue { get; set; }

    /// <summary>
    /// The older screens' campaigns that the login asked for, which a lobby waits for under the older campaign system and opens as its
    /// arrival ends (<see cref="Campaigns.PopupCampaign.OpenListed"/>); none until the answer comes.
    /// </summary>
    public static IList? CampaignList { get; set; }

    /// <summary>Set, for good, when a travel away from the scene starts.</summary>
    public bool ClearListenersOnNextTick { get; set; }

    /// <summary>The scene of the last game mode played, or the project's game scene when there was none; empty without a client.</summary>
    public static string GetGameSceneName()
    {
        if (GameClient.Current is not { } client)
        {
            return "";
        }

        var name = client.LastGameMode?.GetGameSceneName() ?? ProjectSettings.SceneSettings.GameSceneName;
        CoreLogger.Traveler.Info("Loading game scene: {0}", name);
        return name;
    }

    public void TravelToScene(string? sceneName, string? loadingMessage = null, params object?[]? messageArgs) =>
        CurrentScene?.FinishTravelToScene(sceneName, loadingMessage, messageArgs);

    public void GoToLobby() =>
        TravelToScene(ProjectSettings.SceneSettings.LobbySceneName is { Length: > 0 } name ? name : DefaultLobbyScene, ConnectingMessage);

    public void GoToGame() => TravelToScene(GetGameSceneName(), ConnectingMessage);

    public void OnClearListeners()
    {
        if (ClearListenersOnNextTick)
        {
            ClearServerListeners();
        }
    }

    public void ClearServerListeners() => GameClient?.UnregisterServerListener(this);

    /// <summary>Runs the scene's travel-complete tasks one after another, and then calls back.</summary>
    public void StartTravelCompleteTasks(Action onFinished)
    {
        if (GameController.GetCurrentScene()?.GetTravelCompleteTasks() is not { Count: > 0 } tasks)
        {
            onFinished();
            return;
        }

        InitialJobQueue = new RoutineJobQueue(owner)
            .EnqueueJobs(tasks)
            .EnqueueJob(RoutineExtensions.Do(() => CurrentScene?.OnTravelCompleteTasksFinished(true)))
            .EnqueueJob(RoutineExtensions.Do(() =>
            {
                InitialJobQueue?.Stop();
                InitialJobQueue = null;
                onFinished();
            }));
        InitialJobQueue.Start();
    }

    public IEnumerator WaitForThemeManager()
    {
        yield return Wait.Until(() => ThemeManager.Instance.IsReady);
    }

    public void TravelFinished()
    {
        IsSceneReady = true;
        try
        {
            CurrentScene?.TravelTransitionFinished();
        }
        finally
        {
            // A scene whose welcome fails is still playable, but not from beneath the splash.
            SplashScreen.HideSplash();
            DefaultStatHandles.EntryToLobbyOrGameStat.Stop();
            DefaultStatHandles.StartupStat.Stop();
        }
    }
}
