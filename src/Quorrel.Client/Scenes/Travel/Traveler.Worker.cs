/*
 * Runs one travel from start to end in TravelToWorker. Depart covers the screen and waits until
 * nothing blocks the travel, PassThroughTransition swaps the left scene for the transition scene
 * and releases its content, LoadTarget fetches the new content and opens the target scene, and
 * Arrive lets that scene set itself up and uncovers it. The steps share the interrupt flag, which
 * is read again after long waits, and one TravelProgress, which Depart creates. Arrive is skipped
 * when another travel is queued, while the last unload runs either way.
 */
using Korvane.SDK.Profiling.ScriptProfiler;
using Quorrel.Assets;

namespace KorvaneLib;

public partial class Traveler
{
    /// <summary>The transition scene, the unload, the addressable locations, the target scene and its additive scenes.</summary>
    private const int FixedProgressSteps = 5;

    private const float SettleSeconds = 0.1f;

    /// <summary>
    /// Made anew by InitProgress for each travel, so the loading methods must not run before it.
    /// </summary>
    private TravelProgress progress = null!;

    private static GameController? Controller => GameController.Current;

    private static bool TravelBlocked => GameClient.Current is { IsReconnecting: true } or { IsPauseInProgress: true };

    private async FrameTask TravelToWorker(TravelConfig travel)
    {
        var (from, to) = (SceneLoader.Active.Name, travel.SceneName);
        using var wholeTravel = ScriptProfiler.Scope<TravelStat>(to);
        CurrentTravel = travel;
        Log("Travel to scene started");
        LastScene = to;

        using (ScriptProfiler.Scope<TravelStatInitial>(to))
        {
            await Depart(travel, from);
        }

        using (ScriptProfiler.Scope<TravelStatMain>(to))
        {
            await PassThroughTransition(from, to);
            await LoadTarget(travel);
        }

        using (ScriptProfiler.Scope<TravelStatFinal>(to))
        {
            // A travel that has been replaced leaves the overlay up for the one that follows.
            if (pendingTravels.Count == 1 && travelState == TravelState.Outro && Controller is { } controller)
            {
                await Arrive(controller, travel, from);
            }

            await UnloadUnusedAssets(sceneLeft: false);
        }
    }

    private async FrameTask Depart(TravelConfig travel, string from)
    {
        // The code that builds the scene is compiled on another thread while the dim comes down, not in the frame that builds it.
        CodeReadAhead.StartForScene(travel.SceneName);
        foreach (var additive in ProjectSettings.SceneSettings.GetAdditiveScenesName(travel.SceneName))
        {
            CodeReadAhead.StartForScene(additive);
        }

        await While(() => TravelBlocked);
        travelState = TravelState.Intro;
        InitProgress(travel);

        // An overlay that is already up gets its own content first; a new one gets it once it shows.
        var overlayWasUp = IsLoadingShown && !SplashScreen.IsSplashVisible();
        // Decided before the intro, which brings the overlay up itself; asking again after it
        // would load the content twice.
        if (overlayWasUp)
        {
            await LoadLoadingBundles(travel.LoadingBundle);
        }

        Controller?.NotifyTravelStart(from, travel.SceneName);
        appEventService.Service.NotifyOnTravelStarted(from, travel.SceneName);
        Log("Level intro");
        await PerformIntroTask(travel.Style);
        await While(() => travel.WaitForGlobalServices && Controller is { GlobalServicesStarted: false });
        travelState = TravelState.Outro;

        if (!overlayWasUp && !SplashScreen.IsSplashVisible())
        {
            await LoadLoadingBundles(travel.LoadingBundle);
        }

        Log("Pre travel block");
        await While(() => IsPreTravelBlocked(travel));

        // Cleared so that the wait in LoadTarget sees the new scene and not the one being left.
        Controller?.CurrentScene = null;
        Controller?.NotifyTravelPreLoadScene(from, travel.SceneName);
    }

    private async FrameTask PassThroughTransition(string from, string to)
    {
        Log("Loading transition scene");
        await LoadScene(ProjectSettings.SceneSettings.TransitionScene.SceneName);
        progress.NextDownload();

        // Runs only once the transition scene has replaced the left one, which then no longer uses
        // the content released here.
        ReleasePreviousScene();
        Controller?.NotifyTravelTransition(from, to);
        appEventService.Service.NotifyOnTravelToTransition();
        await UnloadUnusedAssets(sceneLeft: true);
    }

    private async FrameTask LoadTarget(TravelConfig travel)
    {
        // Without a bundle manager the travel goes on and skips its bundles and addressable
        // content.
        if (!IsInterruptedBefore("[INTERRUPTED] Loading bundles") && AssetBundleManager.Current != null)
        {
            await LoadTargetAssets(travel);
        }

        if (!IsInterruptedBefore("[INTERRUPTED] Downloading room customization atlas")
            && travel.RoomCustomizationAtlasPath is { Length: > 0 } atlas && RemoteAtlasManager.Current is { } atlases)
        {
            await StartRoutine(atlases.LoadRemoteAtlas(atlas, travel.RoomCustomizationAtlasFallbackPath));
        }

        progress.NextDownload();
        if (IsInterruptedBefore("[INTERRUPTED] Loading scene"))
        {
            return;
        }

        Log("Loading scene");
        await LoadScene(travel.SceneName);
        // Additive scenes come after the target, since its Single load would unload them; they
        // then load side by side.
        await FrameTask.WhenAll(ProjectSettings.SceneSettings.GetAdditiveScenesName(travel.SceneName).Select(LoadAdditiveScene).ToList());
        progress.NextDownload();

        // The load can end before the controller knows its new scene, so this waits for it; an
        // interrupt or a missing controller ends the wait.
        await While(() => Controller is { CurrentScene: null } && !interrupt);
        await FrameTask.DelaySeconds(SettleSeconds);
        Log("Scene loaded");
    }

    private async FrameTask Arrive(GameController controller, TravelConfig travel, string from)
    {
        IsPreparingScene = true;
        controller.NotifyTravelNewSceneLoaded(from, travel.SceneName);

        // Set before the tasks start, as they may call back at once; set afterwards, it would undo
        // the callback's false and the wait below would last until an interrupt.
        var isSettingUp = controller.CurrentScene is not null;
        controller.CurrentScene?.BaseScene.StartTravelCompleteTasks(() =>
        {
            FinishSceneSetup(controller);
            isSettingUp = false;
        });
        await While(() => isSettingUp && !interrupt);
        if (interrupt)
        {
            return;
        }

        controller.NotifyTravelComplete(from, travel.SceneName);
        Log("Level outro");
        await PerformOutro();

        controller.NotifyTravelOutroComplete(from, travel.SceneName);
        appEventService.Service.NotifyOnTravelCompleted(from, travel.SceneName);
        progress.Complete();
        travel.OnFinished?.Invoke();
    }

    /// <summary>
    /// Errors go to Fatal and no further: an exception that escaped would keep the callback in
    /// Arrive from clearing isSettingUp, and the travel would wait until interrupted.
    /// </summary>
    private void FinishSceneSetup(GameController controller)
    {
        try
        {
            if (controller.CurrentScene is { } scene)
            {
                scene.BaseScene.TravelFinished();
                controller.ConsumeInitialConnection();
            }
        }
        catch (Exception exception)
        {
            Fatal("Scene travel finished with errors", exception);
        }
    }

    private async FrameTask LoadScene(string sceneName)
    {
        var load = Redirector.LoadSceneAsync(sceneName, SceneLoadMode.Single)
            ?? throw new InvalidOperationException($"The scene {sceneName} cannot be loaded");

        // Polled each frame instead of awaited, so that the bar can follow the load.
        while (!load.IsDone)
        {
            progress.Report(load.Progress);
            await FrameTask.NextFrame();
        }
    }

    private async FrameTask LoadAdditiveScene(string sceneName)
    {
        Log("Loading Additive Scene %s", sceneName);
        // A missing additive scene is logged and the travel goes on, whereas LoadScene throws for
        // a missing target.
        if (Redirector.LoadSceneAsync(sceneName, SceneLoadMode.Additive) is { } load)
        {
            await load;
            return;
        }

        KVLog.E(LogCat.Traveler, "Additive Scene ({0}) is not included in Build package so can't be loaded. Check is enabled or exist!", sceneName);
    }

    private void InitProgress(TravelConfig travel)
    {
        loadingBundle ??= travel.LoadingBundle;

        // With a style that shows loading, two scene bundles and three overlay bundles give 5 + 2
        // + 3 = 10 steps, a tenth of the bar each if it starts at 0. Under the splash it is 7, as
        // Depart does not load the overlay's bundles there.
        var steps = FixedProgressSteps + GetAllBundles(travel).Count;
        if (SplashScreen.IsSplashVisible())
        {
            SplashScreen.ShowLoadingBar();
        }
        else
        {
            steps += (loadingBundle?.BundleList?.Count ?? 0) + (travel.Style.ShowLoading ? 0 : 1);
        }

        progress = new TravelProgress(steps, travel.InitialProgress, ShowProgress);
        ShowProgress(progress.Initial);
    }

    /// <summary>
    /// Under the splash its own bar takes the value; with neither splash nor loading popup, as with
    /// the custom loading screen, the value is dropped.
    /// </summary>
    private void ShowProgress(float value)
    {
        if (SplashScreen.IsSplashVisible())
        {
            SplashScreen.UpdateLoadingProgress(value);
        }
        else if (loadingPopup != null)
        {
            loadingPopup.SetProgress(value);
        }
    }

    private bool IsInterruptedBefore(string warning)
    {
        if (interrupt)
        {
            Warn(warning);
        }

        return interrupt;
    }

    private static bool IsPreTravelBlocked(TravelConfig travel)
    {
        // Calling the delegate as a whole would return only the last handler's answer, so each is
        // asked in turn until one blocks. The wait in Depart repeats this while the travel is
        // blocked; with no handler nothing blocks.
        foreach (var blocks in Delegate.EnumerateInvocationList(OnPreTravelBlocked))
        {
            if (blocks(travel))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Waits frame by frame, and not at all when the condition is false to begin with.</summary>
    private static FrameTask While(Func<bool> condition) => condition() ? FrameTask.WaitWhile(condition) : FrameTask.Completed;
}
